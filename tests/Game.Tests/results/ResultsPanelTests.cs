/*
 * Checks what activating the level results panel does: it pays coins for the stars, adds
 * experience to the horse, lights the star images and ends the round. Each test builds a course,
 * usually rides it through RoundFixture, then calls Show and reads the balance and experience back
 * from the round's manager and horse data.
 */
using Game;
using Hoofbeat.Engine.Ui;
using Hoofbeat.Game.Tests.round;

namespace Hoofbeat.Game.Tests.results;

public sealed class ResultsPanelTests
{
    /// <summary>
    /// Balance expected when no star is earned. It counts once per test, so rounds worth 350 and
    /// 1050 end at 270 + 350 + 1050 = 1670.
    /// </summary>
    private const int FirstRunCoins = 270;

    private sealed record Results(RoundFixture Round, SceneObject Panel, Image[] Stars);

    /// <summary>A three-zone course with its hidden results panel holding three hidden star images.</summary>
    private static Results Course(TestWorld t)
    {
        var round = RoundFixture.Load(t, zones: 3);
        var panel = new SceneObject("Results", ui: true);
        // Inactive before the component is added, so the payout waits for Show.
        panel.SetActive(false);
        var ui = panel.AddComponent<LevelFinishUI>();
        var stars = Enumerable.Range(0, 3).Select(i =>
        {
            var image = UiFactory.Panel(panel, default, new(64, 64), name: "Star " + i);
            image.SceneObject.SetActive(false);
            return image;
        }).ToArray();
        ui.stars = stars.ToList();
        return new Results(round, panel, stars);
    }

    private static void Show(Results r)
    {
        // Switching off first makes the next call a real activation even when the panel is already
        // showing.
        r.Panel.SetActive(false);
        r.Panel.SetActive(true);
    }

    private static bool[] Lit(Results r) => r.Stars.Select(s => s.SceneObject.ActiveSelf).ToArray();

    /// <summary>
    /// A star is worth 350 coins: points 2, 0, 0 earn one star, while 1, 0, 0 earn none, yet the
    /// horse still gains its 50 experience.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 2, 2 }, 1050, new[] { true, true, true })]
    [InlineData(new[] { 2, 0, 0 }, 350, new[] { true, false, false })]
    [InlineData(new[] { 1, 0, 0 }, 0, new[] { false, false, false })]
    public void Showing_the_results_pays_the_stars_coins_adds_experience_and_lights_the_stars(int[] points, int coins, bool[] lit)
    {
        using var t = new TestWorld();
        var r = Course(t);
        r.Round.Ride(t, points);
        Show(r);

        Assert.Equal(FirstRunCoins + coins, r.Round.Manager.currentCoins);
        Assert.Equal(50, r.Round.HorseData.xp);
        Assert.Equal(lit, Lit(r));
    }

    [Fact]
    public void Showing_the_results_again_after_the_same_round_pays_nothing_more_but_still_shows_the_stars()
    {
        using var t = new TestWorld();
        var r = Course(t);
        r.Round.Ride(t, 2, 2, 1);
        Show(r);
        // Darkened by hand, so the lit stars below can only come from the second showing.
        foreach (var s in r.Stars) s.SceneObject.SetActive(false);
        Show(r);

        Assert.Equal(FirstRunCoins + 1050, r.Round.Manager.currentCoins);
        Assert.Equal(50, r.Round.HorseData.xp);
        Assert.Equal(new[] { true, true, true }, Lit(r));
    }

    [Fact]
    public void Resuming_a_finished_round_and_passing_the_last_zone_again_earns_no_second_reward()
    {
        using var t = new TestWorld();
        var r = Course(t);
        r.Round.Ride(t, 2, 2, 2);
        Show(r);
        // Resuming turns play back on, so the play flag alone does not stop the extra
        // IncrementZone.
        r.Round.Core.PauseGame(false);
        r.Round.Manager.IncrementZone();
        Show(r);

        Assert.Equal(FirstRunCoins + 1050, r.Round.Manager.currentCoins);
        Assert.Equal(50, r.Round.HorseData.xp);
    }

    [Fact]
    public void A_new_round_ridden_by_the_same_manager_is_paid_again()
    {
        using var t = new TestWorld();
        var r = Course(t);
        r.Round.Ride(t, 2, 0, 0);
        Show(r);
        // Entering gameplay arms no zone, so zone 0 must be set before a tap can score.
        r.Round.Core.EnterGameplay();
        r.Round.Manager.SetZoneIndex(0);
        r.Round.Ride(t, 2, 2, 2);
        Show(r);

        Assert.Equal(FirstRunCoins + 350 + 1050, r.Round.Manager.currentCoins);
        Assert.Equal(100, r.Round.HorseData.xp);
    }

    [Fact]
    public void Showing_the_results_ends_the_round()
    {
        using var t = new TestWorld();
        var r = Course(t);
        Show(r);
        Assert.False(r.Round.Manager.isPlaying);
        r.Round.Manager.IncrementZone();
        Assert.Equal(0, r.Round.Manager.currentJumpZoneIndex);
    }
}
