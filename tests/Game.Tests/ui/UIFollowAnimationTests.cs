/*
 * Checks that UIFollowAnimation carries an icon towards a target in a straight line at a fixed
 * speed, and raises onTargetReached on arrival. Flight builds the icon and its target at given
 * world pivots and can wire the arrival event to reset and hide the icon. The tests then step time
 * and read the pivot, the active state or the raised event.
 */
using System.Numerics;
using Game;

namespace Hoofbeat.Game.Tests.ui;

public sealed class UIFollowAnimationTests
{
    private static UIFollowAnimation Flight(TestWorld t, Vector2 from, Vector2 to, float maxSpeed, bool hideOnArrival)
    {
        UIFollowAnimation anim = null!;
        t.LoadScene("Hud", _ =>
        {
            var bar = new SceneObject("Coins number", ui: true);
            bar.RectTransform!.SetWorldPivot(to);
            var icon = new SceneObject("Coin icon", ui: true);
            icon.RectTransform!.SetWorldPivot(from);
            anim = icon.AddComponent<UIFollowAnimation>();
            anim.follower = icon.RectTransform!;
            anim.target = bar.RectTransform!;
            anim.maxSpeed = maxSpeed;
            if (hideOnArrival)
            {
                // These listeners stand in for wiring on the event itself: the animation is not
                // asked to hide or reset on its own.
                anim.onTargetReached.AddListener(anim.ResetPosition);
                anim.onTargetReached.AddListener(() => icon.SetActive(false));
            }
        });
        return anim;
    }

    [Fact]
    public void The_icon_flies_at_its_speed_in_unscaled_time_and_the_wiring_hides_it_and_puts_it_back_on_arrival()
    {
        using var t = new TestWorld();
        t.World.Clock.TimeScale = 0f;
        // The path is 300 across and 400 up, so 500 long, and takes two seconds at 250 per second.
        var anim = Flight(t, new Vector2(100, 100), new Vector2(400, 500), maxSpeed: 250f, hideOnArrival: true);

        t.Seconds(1.0);
        var halfway = anim.follower.WorldPivot;
        Assert.Equal(250f, Vector2.Distance(new Vector2(100, 100), halfway), 2);
        // The line through both ends satisfies 4x - 3y = 100; after one second the icon should be
        // near (250, 300), and 1000 - 900 = 100.
        Assert.Equal(0f, halfway.X * 4f - halfway.Y * 3f - 100f, 1); // still on the straight line
        Assert.True(anim.SceneObject.ActiveSelf);

        // The total of 2.1 seconds is just past the two-second flight.
        t.Seconds(1.1);
        Assert.False(anim.SceneObject.ActiveSelf);
        Assert.Equal(new Vector2(100, 100), anim.follower.WorldPivot);
    }

    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(0.1f, false)]
    [InlineData(30f, false)]
    public void With_no_speed_the_icon_stays_put_and_arrival_means_closer_than_a_tenth(float gap, bool reached)
    {
        using var t = new TestWorld();
        // As floats, 200 + 0.1 comes out about 0.100006 away from 200, so that row lies just
        // beyond the threshold rather than on it.
        var anim = Flight(t, new Vector2(200, 200), new Vector2(200 + gap, 200), maxSpeed: 0f, hideOnArrival: false);
        var raised = false;
        anim.onTargetReached.AddListener(() => raised = true);

        t.Frame(3);

        Assert.Equal(reached, raised);
        Assert.Equal(new Vector2(200, 200), anim.follower.WorldPivot);
    }
}
