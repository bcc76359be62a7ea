/*
 * Plays the apple rolling bonus game through real clicks and keys. The first test goes from the
 * yard through a full round to the payout, the second ends a round early on the nettles and
 * returns to the yard, and the third watches the apples spin. `AppleRollRound` holds the phase,
 * score, health and HUD that the checks read. To be repeatable, the tests move patches, apples and
 * the ball to chosen places instead of relying on the layout of the field.
 */
using System.Numerics;
using Hoofbeat.Content.BonusGame;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Tests.BonusGame;

public sealed class AppleRollTests
{
    private static void ClickButton(ContentWorld game, string text)
    {
        // A button matches by object name or by the text of its label, and `First` throws when
        // neither fits. The click goes through the input at its centre, so anything covering the
        // button can swallow it.
        var button = game.World.FindAllActive<Button>().First(b => b.Name == text || b.GetComponentInChildren<Label>()?.Text == text);
        game.Input.Click(button.SceneObject.RectTransform!.WorldRect.Center);
    }

    [Fact]
    public void From_the_yard_a_round_rolls_into_two_apples_and_one_nettle_patch_and_pays_the_apples()
    {
        using var game = new ContentWorld();
        ClickButton(game, "Apple roll");
        Assert.True(game.StepUntil(() => game.World.Scenes.ActiveScene?.Name == AppleRollScene.Name, 10), "the bonus game loads");
        Assert.True(game.StepUntil(() => game.World.FindFirstActive<AppleRollRound>() != null, 2));
        game.Frame(2);
        var round = game.World.FindFirstActive<AppleRollRound>()!;
        var ball = round.health.Transform;
        // Read before the round, so the payout can be checked as a difference.
        var coins = GameManager.Instance!.currentCoins;

        // Lay the course: in front of the ball (up the screen is +x) one nettle patch, then two
        // apples; everything else is moved to the far corner out of the way.
        var start = ball.Position;
        var patches = game.World.FindAllActive<Game.DamageTrigger>();
        var apples = game.World.FindAllActive<PowerUp>();
        Assert.Equal(5, patches.Count);
        Assert.Equal(AppleRollRound.ApplesOnField, apples.Count);
        var corner = new Vector3(AppleRollField.HalfSize - 1f, 0f, AppleRollField.HalfSize - 1f);
        // Patch 0 and apples 0 and 1 stay out of the corner and are laid in the ball's way below.
        foreach (var p in patches.Skip(1)) p.Transform.Position = corner;
        foreach (var a in apples.Skip(2)) a.Transform.Position = corner;
        // The patch lies nearer than the apples, at 2.5 against 5 and 7, so the ball has been
        // stung by the time it has eaten two.
        patches[0].Transform.Position = new Vector3(start.X + 2.5f, 0f, start.Z);
        apples[0].Transform.Position = new Vector3(start.X + 5f, 0f, start.Z);
        apples[1].Transform.Position = new Vector3(start.X + 7f, 0f, start.Z);

        // The scene fades up from the cover, which takes the clicks until it is clear.
        Assert.True(game.StepUntil(() => Fader.Instance is not { IsFading: true }, 1));
        // Apples that grow anew after one is eaten come up in the empty corner behind the ball.
        var area = game.World.FindFirstActive<RandomPositionmatcher>()!;
        // The spawn area is 2 by 2 around a point 1.5 in from the edge, so it stays within the
        // field and far from both the ball's path and the parked objects.
        area.Transform.Position = new Vector3(-AppleRollField.HalfSize + 1.5f, 0f, -AppleRollField.HalfSize + 1.5f);
        area.areaSize = new Vector2(2f, 2f);
        area.clearance = 0.3f;

        ClickButton(game, "Start Button");
        Assert.Equal(AppleRollRound.Phase.Playing, round.phase);
        game.Input.PressKey(Key.Up);
        // Stepping stops as soon as the second apple is eaten, so the key can be released before
        // the ball rolls on.
        Assert.True(game.StepUntil(() => round.eaten >= 2, 8), $"the ball reached the apples (at {ball.Position})");
        game.Input.ReleaseKey(Key.Up);
        // Brought to rest, so the apples that grow anew are not rolled into before the minute is up.
        var body = round.health.GetComponent<Hoofbeat.Engine.Physics.RigidBody>()!;
        (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        game.Frame();

        Assert.Equal(2, round.eaten);
        // The single patch must cost at least 5 health but leave the ball alive.
        Assert.InRange(round.health.hp, 1f, AppleRollField.MaxHealth - 5f);
        Assert.Equal(round.health.hp, round.hud.healthBar.slider!.Value, 3);
        // Eaten apples are replaced, so the number on the field is unchanged.
        Assert.Equal(AppleRollRound.ApplesOnField, game.World.FindAllActive<PowerUp>().Count);

        // The extra second lets the round's own clock end it, with the ball at rest.
        Assert.True(game.StepUntil(() => round.phase == AppleRollRound.Phase.Over, AppleRollRound.RoundSeconds + 1));
        Assert.Equal(coins + 2 * AppleRollRound.CoinsPerApple, GameManager.Instance!.currentCoins);
        Assert.True(round.hud.results.Screen.ActiveSelf);
        Assert.Equal("2 apples", round.hud.resultApples.Text);
        // The best score is stored as well, here the two apples of this first round.
        Assert.Equal(2, game.World.Preferences.GetInt(AppleRollRound.BestKey));
    }

    [Fact]
    public void Nettles_that_sting_the_health_away_end_the_round_early_and_the_up_key_feels_right_only_here()
    {
        using var game = new ContentWorld(scene: AppleRollScene.BuildIndex);
        game.Frame(2);
        var round = game.World.FindFirstActive<AppleRollRound>()!;
        // The vertical axis is mirrored while this scene is active; the end of the test checks
        // that leaving it restores the setting.
        Assert.True(game.World.Module<InputModule>().MirrorVerticalAxis);
        // Space starts the round here, in place of the Start button used above.
        game.Input.PressKey(Key.Space);
        game.Frame(2);
        game.Input.ReleaseKey(Key.Space);
        Assert.Equal(AppleRollRound.Phase.Playing, round.phase);

        var patch = game.World.FindAllActive<Game.DamageTrigger>()[0];
        // With the controller off nothing steers the ball, so it stays on the patch until its
        // health is gone.
        round.controller.Enabled = false;
        var body = round.health.GetComponent<Hoofbeat.Engine.Physics.RigidBody>()!;
        // Raised by its radius, the ball rests on the ground at the patch instead of starting
        // halfway inside it.
        body.Transform.Position = patch.Transform.Position + new Vector3(0f, AppleRollField.BallRadius, 0f);
        body.Velocity = Vector3.Zero;
        Assert.True(game.StepUntil(() => round.phase == AppleRollRound.Phase.Over, 10));
        // More than 40 seconds remain, so lost health ended the round and not the clock.
        Assert.True(round.timeLeft > 40f);
        Assert.False(round.health.isAlive);
        Assert.Equal("Ouch, nettles!", round.hud.results.Title.Text);

        ClickButton(game, "Back To Yard");
        Assert.True(game.StepUntil(() => game.World.Scenes.ActiveScene?.Name == "MainMenu", 10));
        Assert.False(game.World.Module<InputModule>().MirrorVerticalAxis);
    }

    [Fact]
    public void Apples_turn_on_their_spot_and_stay_upright_above_the_grass()
    {
        using var game = new ContentWorld(scene: AppleRollScene.BuildIndex);
        game.Frame(2);
        var apples = game.World.FindAllActive<PowerUp>();
        Assert.NotEmpty(apples);
        // Kept to show at the end that the apples do turn; without it, apples standing still would
        // pass the upright check.
        var turned = apples[0].Transform.Rotation;
        // Long enough for a turn about a wrong axis to lay the apples under the ground.
        game.Frame(240);
        foreach (var apple in apples)
        {
            // The rotated up vector has the cosine of the tilt as its Y, so 0.999 allows a lean of
            // about 2.5 degrees and any turn about the vertical.
            var up = Vector3.Transform(MathX.Up, apple.Transform.Rotation);
            Assert.True(up.Y > 0.999f, $"an apple leans over ({up})");
        }
        Assert.NotEqual(turned, apples[0].Transform.Rotation);
    }
}
