namespace Hoofbeat.Game.Tests.round;

/// <summary>
/// The gameplay component may sit on the very object that hiding the controls deactivates; the
/// round still reaches it through the singleton and keeps following and judging the zone.
/// </summary>
public sealed class HiddenGameplayScreenTests
{
    private static RoundFixture LoadWithCoreOnControls(TestWorld t) => RoundFixture.Load(t, extra: f =>
    {
        f.Core.gameplayUI = f.Core.SceneObject;
        f.Core.EnableControls(false);
        Assert.False(f.Core.SceneObject.ActiveInHierarchy);
    });

    [Fact]
    public void A_perfect_tap_is_judged_while_the_screen_is_hidden()
    {
        using var t = new TestWorld();
        var f = LoadWithCoreOnControls(t);
        f.RideTo(t, 5.5f);
        Assert.Equal(0.35f, f.Slider.Value, 4);

        f.Core.Jump();
        Assert.Equal(2, f.Manager.currentScore);
        Assert.True(f.PerfectRaised);
        Assert.Equal("perfect", f.ShownPopUp());
    }

    [Fact]
    public void A_late_jump_is_taken_while_the_screen_is_hidden()
    {
        using var t = new TestWorld();
        var f = LoadWithCoreOnControls(t);
        f.RideTo(t, 8f);
        Assert.True(f.Manager.canJump);

        f.RideTo(t, 1f);
        Assert.False(f.Manager.canJump);
        Assert.Equal("bad", f.ShownPopUp());
    }
}
