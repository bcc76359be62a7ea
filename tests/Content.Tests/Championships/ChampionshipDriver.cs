using System.Numerics;
using Game;
using Hoofbeat.Content.Championships;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.LevelManagement;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Tests.Championships;

/// <summary>Presses the real buttons of the championship screens and rides a stage by watching the jump slider.</summary>
internal static class ChampionshipDriver
{
    public static Button FindButton(World world, string name) =>
        world.FindAllActive<Button>().Single(b => b.Name == name);

    public static void Click(ContentWorld game, string buttonName)
    {
        var button = FindButton(game.World, buttonName);
        game.Input.Click(button.SceneObject.RectTransform!.WorldRect.Center);
    }

    public static SceneObject Find(World world, string name) =>
        world.AllObjects().First(o => o.Name == name);

    /// <summary>From the yard into a stage's loading screen: Championships, the card, the stage button.</summary>
    public static void EnterStage(ContentWorld game, ChampionshipTheme theme, int stage)
    {
        Click(game, "Championships Button");
        Click(game, theme.Title + " Card");
        Click(game, $"Stage {stage + 1} Button");
    }

    public static bool ArriveIn(ContentWorld game, SceneType scene)
    {
        var arrived = game.StepUntil(() => game.World.Scenes.ActiveScene?.BuildIndex == (int)scene, 9);
        game.Frame(3);
        WaitForFade(game);
        return arrived;
    }

    /// <summary>A new scene fades up from the cover, which takes the clicks until it is clear.</summary>
    public static void WaitForFade(ContentWorld game) => game.StepUntil(() => Fader.Instance is not { IsFading: true }, 1);

    /// <summary>
    /// Rides the running round to its end. With <paramref name="tap"/> the rider presses Space
    /// once the slider is well inside the perfect window; without, every jump is left to chance.
    /// </summary>
    public static void Ride(ContentWorld game, bool tap, double maxSeconds = 40, Action? eachFrame = null)
    {
        var frames = (int)(maxSeconds * 60);
        for (var i = 0; i < frames; i++)
        {
            var manager = GameManager.Instance!;
            if (!manager.isPlaying) return;
            eachFrame?.Invoke();
            var v = GameplayCore.Instance!.jumpSlider!.Value;
            var window = manager.PerfectValue;
            var margin = (window.Y - window.X) * 0.3f;
            if (tap && manager.canJump && v <= window.Y - margin && v >= window.X + margin) game.Input.TapKey(Key.Space);
            else game.Frame();
        }
    }
}
