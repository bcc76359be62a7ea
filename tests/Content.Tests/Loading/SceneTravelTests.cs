/*
 * Travels from the yard to feeding and back, by button and by Escape, and checks the loading
 * screen, its progress and the fade on the way. Clicks go through the input at a button's centre,
 * so a cover lying over the button can take them. StepUntil puts a time limit on each load, so a
 * scene that never arrives fails the test.
 */
using System.Numerics;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.LevelManagement;

namespace Hoofbeat.Content.Tests.Loading;

public sealed class SceneTravelTests
{
    private static Button FindButton(World world, string name) =>
        world.FindAllActive<Button>().Single(b => b.Name == name);

    private static Vector2 Centre(Component c) => c.SceneObject.RectTransform!.WorldRect.Center;

    [Fact]
    public void The_feed_button_leads_through_the_loading_screen_to_feeding_and_home_leads_back()
    {
        using var game = new ContentWorld();
        var manager = StuntSceneManager.Instance!;
        var screen = manager.loadingScreens[LoadingScreens.Activity];
        var percent = screen.FindChild("Percent")!.GetComponent<Label>()!;
        var fill = screen.FindChild("Progress Track/Progress Fill")!.GetComponent<Image>()!;

        game.Input.Click(Centre(FindButton(game.World, "Feed Button")));
        Assert.True(screen.ActiveSelf, "the activity loading screen is up");
        // Halfway through the care scenes' minimum loading time.
        game.Seconds(LoadingScreens.ActivitySeconds / 2);
        Assert.Equal("MainMenu", game.World.Scenes.ActiveScene!.Name);
        Assert.InRange(fill.FillAmount, 0.4f, 0.6f);
        // The label must round as this line does, with halves going to the even number: 50.5
        // becomes "50%" and 51.5 becomes "52%".
        Assert.Equal(((int)Math.Round(fill.FillAmount * 100, MidpointRounding.ToEven)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%", percent.Text);

        Assert.True(game.StepUntil(() => game.World.Scenes.ActiveScene!.BuildIndex == (int)SceneType.Feed, 4));
        game.Frame(2);
        Assert.False(screen.ActiveSelf, "the screen hides once the scene is there");
        Assert.True(game.World.Scenes.ActiveScene!.Name == "Feed");

        // The scene fades up from the cover, which takes the clicks only until it is clear.
        Assert.True(Fader.Instance!.IsFading);
        game.Input.Click(Centre(FindButton(game.World, "Home Button")));
        Assert.False(manager.IsLoading);
        // The cover has to be gone within 0.3 seconds; only then can the second click on Home
        // count.
        Assert.True(game.StepUntil(() => !Fader.Instance.IsFading, 0.3));
        Assert.Equal(0f, Fader.Instance.CanvasGroup!.Alpha);

        game.Input.Click(Centre(FindButton(game.World, "Home Button")));
        Assert.True(game.StepUntil(() => game.World.Scenes.ActiveScene!.BuildIndex == (int)SceneType.MainMenu, 7));
        // The same manager outlives both loads, which is why the screen and manager taken at the
        // start can be used throughout.
        Assert.Same(manager, StuntSceneManager.Instance);
    }

    [Fact]
    public void Escape_in_an_activity_goes_home_and_every_game_scene_is_registered_in_order()
    {
        using var game = new ContentWorld(scene: (int)SceneType.Feed);
        game.Input.TapKey(Hoofbeat.Engine.Input.Key.Escape);
        Assert.True(game.StepUntil(() => game.World.Scenes.ActiveScene!.BuildIndex == 0, 7));
        // Each SceneType value must be the build index of a scene with the same name. A value with
        // no scene gives null here and fails, so a new scene needs both entries in step.
        foreach (var type in Enum.GetValues<SceneType>())
            Assert.Equal(type.ToString(), game.World.Scenes.GetDefinition((int)type)?.Name);
    }
}
