using System.Numerics;
using Game;
using Hoofbeat.Content.Activities.Common;
using Hoofbeat.Content.Activities.Grooming;
using Hoofbeat.Content.Activities.MuckOut;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.LevelManagement;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Tests.Controls;

/// <summary>The drag activities finished with the arrows and Space alone, through the keys pointer.</summary>
public sealed class KeysPointerActivityTests
{
    internal static Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private static Vector2 Pointer(ContentWorld game) => game.World.Module<InputModule>().PointerPosition;

    /// <summary>
    /// Holds the arrows toward the target, frame by frame, and taps them for the last few pixels
    /// (a fresh press moves slowly), until the pointer is within a few pixels of it.
    /// </summary>
    internal static void SteerTo(ContentWorld game, Vector2 target, Func<bool>? stop = null) => SteerTo(game, () => target, stop);

    /// <summary>Steers toward a target that may move on screen (the view turns, the horse walks).</summary>
    internal static void SteerTo(ContentWorld game, Func<Vector2> target, Func<bool>? stop = null)
    {
        var held = new HashSet<Key>();
        for (var i = 0; i < 900 && stop?.Invoke() != true; i++)
        {
            var d = target() - Pointer(game);
            if (MathX.Abs(d.X) <= 2.5f && MathX.Abs(d.Y) <= 2.5f) break;
            Axis(game, held, Key.Right, Key.Left, d.X);
            Axis(game, held, Key.Up, Key.Down, d.Y);
            game.Frame();
        }
        foreach (var k in held) game.Input.ReleaseKey(k);
        game.Frame();
    }

    private static void Axis(ContentWorld game, HashSet<Key> held, Key plus, Key minus, float d)
    {
        var near = MathX.Abs(d) < 24f;
        // Near the target a held key is let go for a frame, so the next press starts slow.
        var wantPlus = d > 2.5f && !(near && held.Contains(plus));
        var wantMinus = d < -2.5f && !(near && held.Contains(minus));
        Want(game, held, plus, wantPlus);
        Want(game, held, minus, wantMinus);
    }

    private static void Want(ContentWorld game, HashSet<Key> held, Key key, bool on)
    {
        if (on && held.Add(key)) game.Input.PressKey(key);
        if (!on && held.Remove(key)) game.Input.ReleaseKey(key);
    }

    [Fact]
    public void Grooming_is_soaped_and_rinsed_to_its_end_by_keys()
    {
        using var game = new ContentWorld(scene: (int)SceneType.Grooming);
        KeysOnlyDevice.Install(game);
        var hud = game.World.FindFirstActive<ActivityHud>()!;
        var horse = GameManager.Instance!.horse.Transform.Position;
        for (var pass = 0; pass < 24 && !hud.IsFinished; pass++)
            for (var row = 0; row < 6 && !hud.IsFinished; row++)
            {
                var y = 0.92f + row * 0.09f + (pass % 3) * 0.03f;
                var from = OnScreen(horse + new Vector3(-0.85f, y, 0.3f));
                var to = OnScreen(horse + new Vector3(0.85f, y, 0.3f));
                if (pass % 2 == 1) (from, to) = (to, from);
                SteerTo(game, from, () => hud.IsFinished);
                game.Input.PressKey(Key.Space);
                SteerTo(game, to, () => hud.IsFinished);
                game.Input.ReleaseKey(Key.Space);
                game.Frame();
            }
        Assert.True(hud.IsFinished, "soap and shower done by keys");
        game.Frame(3);
        Assert.True(hud.finishedScreen.ActiveSelf);
        // The pointer jumped onto the finished panel's button: Space presses it.
        var back = hud.backButton.SceneObject.RectTransform!.WorldRect;
        Assert.True(back.Contains(Pointer(game)), $"pointer {Pointer(game)} on {back}; focus {UiEventSystem.Of(game.World).Focused?.Name}");
        game.Input.TapKey(Key.Space);
        Assert.True(game.StepUntil(() => game.World.Scenes.ActiveScene?.Name == "MainMenu", 12), "back in the yard");
        Assert.False(game.World.Module<InputModule>().VirtualPointer.Enabled, "the yard has no keys pointer");
    }

    [Fact]
    public void Mucking_out_is_shovelled_and_strawed_to_its_end_by_keys()
    {
        using var game = new ContentWorld(scene: (int)SceneType.MockOut);
        KeysOnlyDevice.Install(game);
        var hud = game.World.FindFirstActive<ActivityHud>()!;
        foreach (var pile in game.World.FindAllActive<MuckPile>())
        {
            SteerTo(game, () => OnScreen(pile.Transform.Position + new Vector3(0f, 0.1f, 0f)));
            game.Input.TapKey(Key.Space);
            game.Seconds(0.8);
            Assert.True(pile.IsGone, $"the shovel takes the pile away (pointer {Pointer(game)})");
        }
        foreach (var patch in game.World.FindAllActive<StrawPatch>())
        {
            SteerTo(game, () => OnScreen(patch.Transform.Position));
            game.Input.TapKey(Key.Space);
            Assert.True(patch.IsSpread, "fresh straw covers the patch");
        }
        game.Seconds(MuckOutScene.FinishDelaySeconds + 0.3);
        Assert.True(hud.finishedScreen.ActiveSelf);
    }

    [Fact]
    public void In_the_yard_P_brings_up_the_pointer_and_Space_pats_the_horse()
    {
        using var game = new ContentWorld();
        KeysOnlyDevice.Install(game);
        var manager = GameManager.Instance!;
        var love = manager.horse.horseData.love;
        game.Input.TapKey(Key.P);
        // The horse walks about the yard: follow it until the pointer rests on it.
        SteerTo(game, () => OnScreen(manager.horse.Transform.Position + new Vector3(0, 1.1f, 0)));
        game.Input.TapKey(Key.Space);
        game.Frame();
        Assert.Equal(love + 2, manager.horse.horseData.love);
    }
}
