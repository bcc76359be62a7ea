/*
 * Plays the feeding activity through simulated pointer and key input, then checks the meter, the
 * horse's stats, the coins and the finished panel. Each test builds its own ContentWorld on the
 * Feed scene and disposes it when the test ends, while the horse and the wallet are reached
 * through GameManager.Instance. The helpers turn world positions into screen points, move the
 * scoop along its rail and hold a pour until the meter reaches a value. The scoop has to stand at
 * a feed's stop before a pour on that feed counts, so moving it comes first.
 */
using System.Numerics;
using Game;
using Hoofbeat.Content.Activities;
using Hoofbeat.Content.Activities.Common;
using Hoofbeat.Content.Activities.Feeding;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.LevelManagement;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Tests.Activities;

public sealed class FeedSceneTests
{
    private static Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Aims 0.45 units above the feed's origin and projects that point through the main camera, so
    /// it has to be worked out while the Feed scene is loaded.
    /// </summary>
    private static Vector2 FeedPoint(Feed feed) => OnScreen(feed.Transform.Position + new Vector3(0, 0.45f, 0));

    /// <summary>Clicks the scoop rail at the stop of feed <paramref name="index"/>.</summary>
    private static void MoveScoopTo(ContentWorld game, FeedSystem system, int index)
    {
        var track = system.feedContainerSlider.TrackRect;
        // The stops are spread evenly from the left end of the track to the right: with five
        // feeds, index 2 lands at 2/4, half the width. This needs at least two feeds, since the
        // divisor is the number of gaps between stops.
        var x = track.X + track.Width * index / (system.feeds.Length - 1);
        game.Input.Click(new Vector2(x, track.Y + track.Height / 2f));
    }

    /// <summary>Presses on the feed and keeps holding until the meter reads <paramref name="stopAt"/>, then lets go.</summary>
    private static void PourUntil(ContentWorld game, FeedSystem system, Feed feed, float stopAt)
    {
        // The pointer has to be on the feed before the press, because the press takes effect
        // wherever the pointer stands.
        game.Input.MovePointer(FeedPoint(feed));
        game.Input.PressPointer();
        // The condition is "at or above", so the meter may end slightly past stopAt when one step
        // carries it over.
        Assert.True(game.StepUntil(() => system.feedValueSlider.Value >= stopAt, 10), "the meter fills while the feed is held");
        game.Input.ReleasePointer();
        // Two frames let the game handle the release before the caller looks at the result.
        game.Frame(2);
    }

    /// <summary>
    /// Keyboard counterpart of MoveScoopTo and PourUntil together. It taps only Right, so the feeds
    /// have to be visited in ascending order; when the scoop already stands at the index, nothing
    /// is tapped.
    /// </summary>
    private static void PourWithKeys(ContentWorld game, FeedSystem system, int index, float stopAt)
    {
        while (MathX.Round(system.feedContainerSlider.Value) < index) game.Input.TapKey(Key.Right);
        game.Input.PressKey(Key.Space);
        Assert.True(game.StepUntil(() => system.feedValueSlider.Value >= stopAt, 10), "Space held pours");
        game.Input.ReleaseKey(Key.Space);
        game.Frame(2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_full_meal_of_the_right_amounts_pays_energy_coins_and_experience_and_leads_back_to_the_yard(bool keyboard)
    {
        using var game = new ContentWorld(scene: (int)SceneType.Feed);
        var system = game.World.FindFirstActive<FeedSystem>()!;
        var hud = game.World.FindFirstActive<ActivityHud>()!;
        var horse = GameManager.Instance!.horse.horseData;
        // The starting stats are copied out because horse is read again after the meal, when it
        // holds the rewarded values.
        var energy = horse.energy;
        var health = horse.health;
        var xp = horse.xp;
        var coins = GameManager.Instance.currentCoins;

        for (var i = 0; i < system.feeds.Length; i++)
        {
            var feed = system.feeds[i];
            // The target shown has to belong to this feed already, which also proves that the
            // previous pour moved the system on.
            Assert.Equal(feed.targetValue, system.targetValue.Value);
            if (keyboard) PourWithKeys(game, system, i, feed.targetValue);
            else
            {
                MoveScoopTo(game, system, i);
                PourUntil(game, system, feed, feed.targetValue);
            }
            // Each feed is worth an equal share: with four feeds, the second one brings progress
            // to 2/4, or 0.5.
            Assert.Equal((i + 1) / (float)system.feeds.Length, hud.Progress, 3);
        }

        Assert.True(hud.finishedScreen.ActiveSelf, "the finished panel shows");
        // Energy and health are expected as plain sums with no cap at 100, so the starting horse
        // must have room for the whole reward.
        Assert.Equal(energy + ActivityCatalog.Feed.Reward.Energy, horse.energy);
        Assert.Equal(health + ActivityCatalog.Feed.Reward.Health, horse.health);
        Assert.Equal(xp + ActivityCatalog.Feed.Reward.Xp, horse.xp);
        Assert.Equal(coins + ActivityCatalog.Feed.Reward.Coins, GameManager.Instance.currentCoins);
        Assert.Equal((energy + ActivityCatalog.Feed.Reward.Energy).ToString(), StatsUIManager.Instance!.energy.statText.Text);

        game.Input.Click(hud.backButton.SceneObject.RectTransform!.WorldRect.Center);
        Assert.True(game.StepUntil(() => game.World.Scenes.ActiveScene?.Name == "MainMenu", 12), "the button leads back to the yard");
    }

    [Fact]
    public void Pouring_with_the_scoop_elsewhere_does_nothing_and_the_horse_eats_only_while_fed()
    {
        using var game = new ContentWorld(scene: (int)SceneType.Feed);
        var system = game.World.FindFirstActive<FeedSystem>()!;
        var animator = GameManager.Instance!.horse.GetComponent<Hoofbeat.Engine.Animation.Animator>()!;
        // The scoop goes to the third stop while the press below lands on the first feed, so a
        // held pointer alone must leave the meter at zero.
        MoveScoopTo(game, system, 2);
        game.Input.MovePointer(FeedPoint(system.feeds[0]));
        game.Input.PressPointer();
        game.Seconds(0.5);
        Assert.Equal(0f, system.feedValueSlider.Value);
        game.Input.ReleasePointer();
        game.Frame(2);

        MoveScoopTo(game, system, 0);
        game.Input.MovePointer(FeedPoint(system.feeds[0]));
        game.Input.PressPointer();
        game.Frame(5);
        // The animator's "state" integer is checked while the pointer is still down and again
        // after the release, so eating is tied to the hold and not to a finished feed.
        Assert.Equal((int)AIAnimationState.Eat, animator.GetInteger("state"));
        game.Input.ReleasePointer();
        game.Frame(2);
        Assert.Equal((int)AIAnimationState.Idle, animator.GetInteger("state"));
    }

    [Fact]
    public void Overfeeding_fails_without_a_reward_and_retry_starts_the_meal_over()
    {
        using var game = new ContentWorld(scene: (int)SceneType.Feed);
        var system = game.World.FindFirstActive<FeedSystem>()!;
        var hud = game.World.FindFirstActive<ActivityHud>()!;
        var coins = GameManager.Instance!.currentCoins;
        var energy = GameManager.Instance.horse.horseData.energy;

        // The first feed is completed properly so that the failure comes in the middle of the meal
        // and retry has real progress to clear.
        PourUntil(game, system, system.feeds[0], system.feeds[0].targetValue);
        MoveScoopTo(game, system, 1);
        var oats = system.feeds[1];
        // Going 0.15 past the target takes the meter beyond the amount that PourUntil's small
        // overshoot normally adds.
        PourUntil(game, system, oats, oats.targetValue + 0.15f);

        var retry = game.World.FindAllActive<Button>().FirstOrDefault(b => b.Name == "Retry Button");
        Assert.NotNull(retry);
        Assert.False(hud.finishedScreen.ActiveSelf);
        Assert.Equal(coins, GameManager.Instance.currentCoins);
        Assert.Equal(energy, GameManager.Instance.horse.horseData.energy);

        game.Input.Click(retry!.SceneObject.RectTransform!.WorldRect.Center);
        Assert.Null(game.World.FindAllActive<Button>().FirstOrDefault(b => b.Name == "Retry Button"));
        Assert.Equal(0, system.currentFeedIndex);
        Assert.Equal(0f, system.feedContainerSlider.Value);
        Assert.Equal(0f, system.feedValueSlider.Value);
        Assert.Equal(0f, hud.Progress);

        // No scoop move is needed here, because retry has put the rail back to 0, the stop of the
        // first feed.
        PourUntil(game, system, system.feeds[0], system.feeds[0].targetValue);
        Assert.Equal(1, system.currentFeedIndex);
    }
}
