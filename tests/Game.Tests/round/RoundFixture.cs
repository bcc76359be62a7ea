using System.Numerics;
using Game;
using Hoofbeat.Engine.Ui;
using Hoofbeat.Game.Tests.game;
using Hoofbeat.Game.Tests.levels;
using VOVIZUZ.LevelManagement;
using GameManager = Game.GameManager;

namespace Hoofbeat.Game.Tests.round;

/// <summary>
/// A championship course: the game manager and its horse, a gameplay screen with the slider and
/// three hidden pop-ups, a stage manager that has built its stage, and jump zones 1000 units apart
/// on the X axis. Windows: good 0.2..0.6, perfect 0.3..0.4.
/// </summary>
internal sealed class RoundFixture
{
    public const float PerfectTap = 0.35f;
    public const float GoodTap = 0.5f;
    public const float BadTap = 0.9f;

    public GameManager Manager = null!;
    public Horse Horse = null!;
    public HorseDataSO HorseData = null!;
    public GameplayCore Core = null!;
    public Slider Slider = null!;
    public SceneObject Controls = null!, Perfect = null!, Good = null!, Bad = null!;
    public LevelsData Stages = null!;
    public Level Level = null!;
    public bool LevelWon, LevelLost, PerfectRaised;

    public static RoundFixture Load(TestWorld t, int zones = 5, bool playing = true, Action<RoundFixture>? extra = null)
    {
        var f = new RoundFixture();
        f.HorseData = HorseFixture.AddHorseData(t, "Round Horse");
        f.Stages = StageFixture.Levels(t, "Cup", 3, design: (l, i) => l.isUnlocked = i == 0);
        var horse = HorseFixture.Load(t, new[] { f.HorseData }, () =>
        {
            var canvas = UiFactory.Canvas("Gameplay Canvas");
            f.Core = canvas.SceneObject.AddComponent<GameplayCore>();
            f.Controls = canvas.SceneObject.CreateChild("Controls");
            f.Slider = UiFactory.Slider(f.Controls, Vector2.Zero, new Vector2(400, 40), name: "Jump Slider");
            f.Slider.SceneObject.AddComponent<JumpSlider>();
            f.Perfect = PopUp(canvas.SceneObject, "Perfect");
            f.Good = PopUp(canvas.SceneObject, "Good");
            f.Bad = PopUp(canvas.SceneObject, "Bad");
            (f.Core.gameplayUI, f.Core.jumpSlider, f.Core.perfectScore, f.Core.goodScore, f.Core.badScore) =
                (f.Controls, f.Slider, f.Perfect, f.Good, f.Bad);

            new SceneObject("Stage Manager").AddComponent<PrisonLevelManager>().levelsData = f.Stages;

            var course = new SceneObject("Course");
            var jumps = new Transform[zones];
            for (var i = 0; i < zones; i++) jumps[i] = course.CreateChild("Zone " + i, new Vector3(1000f * i, 0f, 0f)).Transform;

            var m = t.World.FindAll<GameManager>()[0];
            m.jumps = jumps;
            m.goodValue = new Vector2(0.2f, 0.6f);
            m.PerfectValue = new Vector2(0.3f, 0.4f);
            m.isPlaying = playing;
            m.onPerfectJump.AddListener(() => f.PerfectRaised = true);
            // Start well short of the first zone, so nothing is judged before the test rides.
            m.horse.Transform.Position = new Vector3(0f, 0f, -100f);
        });
        f.Manager = horse.Manager;
        f.Horse = horse.Horse;
        f.Level = t.World.FindFirstActive<Level>()!;
        f.Level.onLevelFinished.AddListener(() => f.LevelWon = true);
        f.Level.onLevelFailed.AddListener(() => f.LevelLost = true);
        extra?.Invoke(f);
        return f;
    }

    private static SceneObject PopUp(SceneObject parent, string name)
    {
        var o = parent.CreateChild(name + " Pop-up");
        o.SetActive(false);
        return o;
    }

    /// <summary>Puts the horse this many units from the current zone, then steps a frame.</summary>
    public void RideTo(TestWorld t, float units)
    {
        var zone = Manager.currentJumpZone.Position;
        Horse.Transform.Position = zone - new Vector3(0f, 0f, units);
        t.Frame();
    }

    /// <summary>Taps the jump button with the slider standing at <paramref name="value"/>.</summary>
    public void TapAt(float value)
    {
        Slider.Value = value;
        Core.Jump();
    }

    /// <summary>Rides the whole course: one tap per zone worth the given points, then past each zone.</summary>
    public void Ride(TestWorld t, params int[] points)
    {
        foreach (var p in points)
        {
            TapAt(p switch { 2 => PerfectTap, 1 => GoodTap, _ => BadTap });
            Manager.IncrementZone();
            t.Frame();
        }
    }

    public void HidePopUps()
    {
        Perfect.SetActive(false);
        Good.SetActive(false);
        Bad.SetActive(false);
    }

    public string ShownPopUp() => Perfect.ActiveSelf ? "perfect" : Good.ActiveSelf ? "good" : Bad.ActiveSelf ? "bad" : "none";
}
