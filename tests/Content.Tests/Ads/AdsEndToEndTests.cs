/*
 * Checks advertising from the player's side: where the banner appears, what watched ads pay, how
 * ads are removed for gems and when an interstitial may come. The tests run the whole game with
 * the HouseAdNetwork module and reach the offers by clicking through the yard, the customize panel
 * and a won championship stage. The network reports from worker threads, so frames are stepped
 * through Play and PlayUntil, which wait for its deliveries first. Coins, gems and saved
 * preferences are then compared with the values before the ad.
 */
using Game;
using Hoofbeat.Content.Ads;
using Hoofbeat.Content.Championships;
using Hoofbeat.Engine.Advertising.House;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;
using TavrixAds;
using VOVIZUZ.LevelManagement;
using static Hoofbeat.Content.Tests.Championships.ChampionshipDriver;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Tests.Ads;

public sealed class AdsEndToEndTests
{
    private static HouseAdNetwork Net(ContentWorld game) => game.World.Module<HouseAdNetwork>();

    /// <summary>Steps frames, letting what the network raised on its worker threads arrive before each next one.</summary>
    private static void Play(ContentWorld game, double seconds)
    {
        // Counts 60 frames to the second and drops any fraction, so 0.2 seconds makes 12 frames.
        for (var i = 0; i < (int)(seconds * 60); i++)
        {
            // Without this wait, a callback could land a few frames earlier or later on each run.
            // The ten seconds are real time and only limit how long a stuck delivery can hold up
            // the test.
            Assert.True(Net(game).WaitForDeliveries(TimeSpan.FromSeconds(10)));
            game.Frame();
        }
    }

    private static bool PlayUntil(ContentWorld game, Func<bool> condition, double maxSeconds)
    {
        // The condition is read before each frame and once more after the last, so a change made
        // by the final frame still counts and an already true condition costs no frame.
        for (var i = 0; i < (int)(maxSeconds * 60); i++)
        {
            if (condition()) return true;
            Play(game, 1.0 / 60.0);
        }
        return condition();
    }

    /// <summary>
    /// ActiveInHierarchy also takes the parents into account, so a banner under a hidden parent
    /// does not count as shown.
    /// </summary>
    private static bool BannerOnScreen(ContentWorld game) =>
        game.World.AllObjects().Any(o => o.Name == "Banner Ad" && o.ActiveInHierarchy);

    private static bool Active(ContentWorld game, string button) =>
        game.World.FindAllActive<Button>().Any(b => b.Name == button);

    /// <summary>
    /// Gives an empty string when no message is showing, so callers can search the text without a
    /// null check. The parent's name is part of the test because other labels may be called
    /// "Message" too, and two matches would throw.
    /// </summary>
    private static string Message(ContentWorld game) =>
        game.World.FindAllActive<Label>().Where(l => l.Name == "Message" && l.SceneObject.Transform.Parent?.SceneObject.Name == "Ad Message")
            .Select(l => l.Text).SingleOrDefault() ?? "";

    /// <summary>
    /// Common path to the double-coins offer: enter the first UK stage, ride it with taps and wait
    /// for the results panel. The caller is left on that panel, with the round's coins not yet
    /// doubled.
    /// </summary>
    private static void WinStageOne(ContentWorld game)
    {
        EnterStage(game, ChampionshipThemes.UK, 0);
        Assert.True(ArriveIn(game, SceneType.UKChamionShip));
        Click(game, "Go Button");
        Ride(game, tap: true);
        Assert.True(PlayUntil(game, () => Active(game, "Watch Ad Button"), 6), "the results panel offers the ad");
    }

    [Fact]
    public void A_newcomer_sees_the_banner_in_the_yard_only_and_never_over_an_activity_or_its_loading_screen()
    {
        using var game = new ContentWorld();
        Assert.True(PlayUntil(game, () => BannerOnScreen(game), 3), "the banner shows in the yard on the first visit");

        // An open panel counts as leaving the home screen even though the scene stays the same, so
        // the banner has to go and come back on closing.
        Click(game, "Customize Button");
        Play(game, 0.5);
        Assert.False(BannerOnScreen(game));
        Click(game, "Close Button");
        Assert.True(PlayUntil(game, () => BannerOnScreen(game), 1), "back on the home screen, the banner is back");

        Click(game, "Feed Button");
        // Checked a moment after the click, when the loading screen may still be up, and again
        // below once the feeding scene has been running for a second.
        Play(game, 0.2);
        Assert.False(BannerOnScreen(game));
        Assert.True(PlayUntil(game, () => game.World.Scenes.ActiveScene?.BuildIndex == (int)SceneType.Feed, 9));
        Play(game, 1);
        Assert.False(BannerOnScreen(game));

        Click(game, "Home Button");
        Assert.True(PlayUntil(game, () => game.World.Scenes.ActiveScene?.BuildIndex == (int)SceneType.MainMenu, 9));
        Assert.True(PlayUntil(game, () => BannerOnScreen(game), 1), "home again, the banner is back");
    }

    [Fact]
    public void After_a_won_round_the_watched_ad_doubles_its_coins_once_and_an_ad_closed_early_pays_nothing_and_says_so()
    {
        using var game = new ContentWorld();
        WinStageOne(game);
        var wallet = GameManager.Instance!;
        // Recorded after the round has paid out, so the ad should add exactly the round's net
        // reward. With 500 in the wallet and 50 won, the ad brings it to 550.
        var afterRound = wallet.currentCoins;
        var won = wallet.NetReward;
        Assert.True(won > 0);

        Click(game, "Watch Ad Button");
        Play(game, 2);
        Assert.True(Net(game).IsFullScreenAdShowing);
        // Two seconds in, the rewarded time has not been reached, so Escape closes the ad without
        // earning anything.
        game.Input.TapKey(Key.Escape);
        Play(game, 0.5);
        Assert.False(Net(game).IsFullScreenAdShowing);
        Assert.Equal(afterRound, wallet.currentCoins);
        Assert.Contains("closed early", Message(game));
        Assert.True(Active(game, "Results Menu Button"), "Escape closed the ad, not the results panel");

        // The button gives way to the message for MessageSeconds, so the wait allows for that plus
        // half a second.
        Assert.True(PlayUntil(game, () => Active(game, "Watch Ad Button"), DoubleCoinsOffer.MessageSeconds + 0.5), "the offer comes back after its message");
        Click(game, "Watch Ad Button");
        Play(game, new HouseAdSettings().RewardedSeconds + 0.5);
        Click(game, "Close Ad");
        Play(game, 1);

        Assert.Equal(afterRound + won, wallet.currentCoins);
        // The saved amount is compared as well as the one in memory, so the doubled coins have to
        // be written out too.
        Assert.Equal(afterRound + won, VOVIZUZ.DataManagement.GMPlayerPrefs.LoadInt("Coins"));
        Assert.False(Active(game, "Watch Ad Button"));
        Assert.Contains("Coins doubled", Message(game));
        // Eight more seconds give a late or repeated reward callback time to arrive; the total
        // must not move again.
        Play(game, 8);
        Assert.Equal(afterRound + won, wallet.currentCoins);
    }

    [Fact]
    public void A_player_who_lingers_on_the_finished_ad_still_reads_that_the_coins_were_doubled()
    {
        using var game = new ContentWorld();
        WinStageOne(game);
        Click(game, "Watch Ad Button");
        // Stays on the finished ad for longer than a message normally lasts. If its time ran out
        // behind the ad, the player would come back to nothing.
        Play(game, new HouseAdSettings().RewardedSeconds + DoubleCoinsOffer.MessageSeconds + 1);
        Click(game, "Close Ad");
        // The wait after closing is also longer than MessageSeconds, so the good news has to
        // outlast the normal message time.
        Play(game, DoubleCoinsOffer.MessageSeconds + 1);

        Assert.Contains("Coins doubled", Message(game));
        Assert.False(Active(game, "Watch Ad Button"));
    }

    [Fact]
    public void Ads_removed_for_gems_in_customize_hide_the_banner_at_once_and_stay_removed_after_a_restart()
    {
        // A fresh Guid in the name keeps the saves of separate runs apart. Both worlds below use
        // this folder, which is how the purchase carries over.
        var folder = Path.Combine(Path.GetTempPath(), "hoofbeat-ads-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var game = new ContentWorld(folder))
            {
                Assert.True(PlayUntil(game, () => BannerOnScreen(game), 3));
                // One gem more than the price leaves a balance of 1, which tells a single charge
                // apart from none or from a wallet simply set to zero.
                GameManager.Instance!.currentGems = CustomizeAdOffers.RemoveAdsPrice + 1;
                Click(game, "Customize Button");
                Click(game, "Remove Ads Button");
                // Gems spent are worth a second thought: nothing goes until the player says yes.
                Assert.Equal(CustomizeAdOffers.RemoveAdsPrice + 1, GameManager.Instance!.currentGems);
                Click(game, "Confirm Yes Button");
                Play(game, 0.2);
                Assert.Equal(1, GameManager.Instance!.currentGems);
                Assert.True(AdManager.isAdsRemoved());
                Assert.False(Active(game, "Free Gems Button"));
                Click(game, "Close Button");
                Play(game, 1);
                Assert.False(BannerOnScreen(game));
            }
            // The first world is disposed before this one opens the folder, so what it finds is
            // what was saved and not what was left in memory.
            using (var again = new ContentWorld(folder))
            {
                Play(again, 3);
                Assert.False(BannerOnScreen(again));
                // With ads removed, the network is not even started, which is a stronger check
                // than a hidden banner.
                Assert.False(Net(again).IsInitialized);
                Assert.Equal(1, GameManager.Instance!.currentGems);
            }
        }
        finally
        {
            // A file still in use must not fail a test that has otherwise passed, so an
            // IOException during clean-up is ignored.
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void Free_gems_come_once_per_ad_watched_to_the_end()
    {
        using var game = new ContentWorld();
        Play(game, 1);
        var gems = GameManager.Instance!.currentGems;
        Click(game, "Customize Button");

        Click(game, "Free Gems Button");
        // The ad runs half a second past its rewarded time before it is closed, so the gems are
        // earned.
        Play(game, new HouseAdSettings().RewardedSeconds + 0.5);
        Click(game, "Close Ad");
        Play(game, 1);

        Assert.Equal(gems + CustomizeAdOffers.FreeGemsReward, GameManager.Instance!.currentGems);
        Assert.False(Net(game).IsFullScreenAdShowing);
    }

    [Fact]
    public void Coming_home_from_a_finished_round_brings_an_interstitial_only_when_minutes_have_passed_and_it_closes_after_its_countdown()
    {
        using var game = new ContentWorld();
        // A long stay in the yard: frames of a third of a second (the longest a frame counts).
        for (var i = 0; i < (int)(InterstitialCap.MinimumGapSeconds * 3) + 3; i++)
        {
            Assert.True(Net(game).WaitForDeliveries(TimeSpan.FromSeconds(10)));
            // Three steps make one second of game time. If the gap were 120 seconds, the loop
            // would take 363 steps, or 121 seconds, just past the minimum.
            game.World.Step(1.0 / 3.0);
        }
        WinStageOne(game);
        Click(game, "Results Menu Button");
        Assert.True(ArriveIn(game, SceneType.MainMenu));
        Assert.True(PlayUntil(game, () => Net(game).IsFullScreenAdShowing, 2), "the interstitial shows in the yard");

        game.Input.TapKey(Key.Escape);
        Play(game, 0.5);
        Assert.True(Net(game).IsFullScreenAdShowing, "Escape does nothing during the countdown");
        Assert.False(Active(game, "Close Ad"));
        // Half a second has already gone by, so playing the full countdown again is enough to
        // bring up the close button.
        Play(game, new HouseAdSettings().InterstitialCloseSeconds);
        Assert.True(Active(game, "Close Ad"));
        game.Input.TapKey(Key.Escape);
        Play(game, 0.5);
        Assert.False(Net(game).IsFullScreenAdShowing);
        Assert.Equal((int)SceneType.MainMenu, game.World.Scenes.ActiveScene?.BuildIndex);

        // The second round follows straight after the first interstitial, so the minimum gap has
        // not passed and coming home must stay free of ads.
        WinStageOne(game);
        Click(game, "Results Menu Button");
        Assert.True(ArriveIn(game, SceneType.MainMenu));
        Play(game, 3);
        Assert.False(Net(game).IsFullScreenAdShowing);
    }

}
