/*
 * Supplies the tutorial tests with wired steps and players inside one loaded scene. The
 * constructor builds the widgets and a Host object; Step adds its components to Host, while Player
 * puts a TutorialPlayer on an object of its own. Steps and players append to the same Events list,
 * so Log gives their relative order as one string.
 */
using System.Numerics;
using Game.Tutorials;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Game.Tests.guidance;

/// <summary>A world with a canvas, a button, a slider and an event trigger for tutorial steps to watch, and a record of what each step raised.</summary>
public sealed class TutorialFixture : IDisposable
{
    public TutorialFixture()
    {
        Test.LoadScene("Tutorial", _ =>
        {
            var canvas = UiFactory.Canvas();
            Button = UiFactory.Button(canvas.SceneObject, "Feed", Vector2.Zero, new Vector2(200, 80));
            Slider = UiFactory.Slider(canvas.SceneObject, new Vector2(0, 200), new Vector2(400, 30), 0f, 10f, 5f);
            Trigger = new SceneObject("Horse").AddComponent<EventTrigger>();
            Host = new SceneObject("Tutorials");
        });
    }

    /// <summary>
    /// Property initialisers run before the constructor body, which already needs this world to
    /// load its scene.
    /// </summary>
    public TestWorld Test { get; } = new();
    public Button Button { get; private set; } = null!;
    public Slider Slider { get; private set; } = null!;
    public EventTrigger Trigger { get; private set; } = null!;
    public SceneObject Host { get; private set; } = null!;
    public List<string> Events { get; } = new();

    /// <summary>A step of type <typeparamref name="T"/> with its own tutorial object (inactive) and its events recorded under <paramref name="label"/>.</summary>
    public T Step<T>(string label) where T : Tutorial, new()
    {
        var step = Host.AddComponent<T>();
        var shown = new SceneObject(label + " Pointer");
        shown.SetActive(false);
        step._tutorialObject = shown;
        // The event field and the listener added in code get different labels, so the log shows
        // that both were raised and in which order: "a start, a start (code)".
        step.onStart.AddListener(() => Events.Add(label + " start"));
        step.AddOnStartListener(() => Events.Add(label + " start (code)"));
        step.onComplete.AddListener(() => Events.Add(label + " done"));
        step.AddOnCompleteListener(() => Events.Add(label + " done (code)"));
        return step;
    }

    public ButtonTutorial ButtonStep(string label)
    {
        var s = Step<ButtonTutorial>(label);
        // Steps made here watch the one shared Button, so a single press reaches each of them that
        // is listening.
        s._button = Button;
        return s;
    }

    public CustomTutorial CustomStep(string label) => Step<CustomTutorial>(label);

    public TutorialPlayer Player(params Tutorial[] steps)
    {
        var p = new SceneObject("Player");
        // Inactive before the component is added, so play cannot begin until the test activates
        // the object, and settings such as playOnEnable can still be changed.
        p.SetActive(false);
        var player = p.AddComponent<TutorialPlayer>();
        player.tutorials = steps;
        player.onStart.AddListener(() => Events.Add("player start"));
        player.onComplete.AddListener(() => Events.Add("player done"));
        return player;
    }

    public string Log() => string.Join(", ", Events);

    public void Dispose() => Test.Dispose();
}
