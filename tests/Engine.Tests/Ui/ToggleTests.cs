/*
 * Checks that a Toggle flips on clicks, reports its new state, ignores clicks when not
 * interactable, and keeps to the rules of a ToggleGroup.
 */
using System.Numerics;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Engine.Tests.Ui;

public sealed class ToggleTests
{
    [Fact]
    public void Clicks_flip_the_toggle_raise_the_new_state_and_show_the_checkmark_only_when_on()
    {
        using var ui = new UiRig();
        var changes = new List<bool>();
        var toggle = UiFactory.Toggle(ui.Root, "Music", Vector2.Zero, new Vector2(400, 60), false, changes.Add);
        ui.Click(toggle);
        Assert.True(toggle.Checkmark!.Enabled);
        ui.Click(toggle);
        Assert.False(toggle.Checkmark.Enabled);
        toggle.SetIsOnWithoutNotify(true);
        // The silent set adds no entry here, yet the checkmark follows it.
        Assert.Equal(new[] { true, false }, changes);
        Assert.True(toggle.Checkmark.Enabled);
    }

    [Fact]
    public void A_toggle_that_does_not_accept_input_keeps_its_state_when_clicked()
    {
        using var ui = new UiRig();
        // The toggle starts on, so a click that got through would show as off.
        var toggle = UiFactory.Toggle(ui.Root, "Music", Vector2.Zero, new Vector2(400, 60), true);
        toggle.Interactable = false;
        ui.Click(toggle);
        Assert.True(toggle.IsOn);
    }

    [Theory]
    [InlineData(false, true)]  // the one that is on stays on
    [InlineData(true, false)]  // unless the group allows none
    public void In_a_group_turning_one_on_turns_the_others_off(bool allowSwitchOff, bool firstStaysOnWhenClickedAgain)
    {
        using var ui = new UiRig();
        var group = ui.Root.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var a = UiFactory.Toggle(ui.Root, "Easy", new Vector2(0, 100), new Vector2(400, 60), true);
        var b = UiFactory.Toggle(ui.Root, "Hard", new Vector2(0, -100), new Vector2(400, 60));
        // The toggles join with only "Easy" on, so the group starts with one choice made.
        a.Group = group;
        b.Group = group;

        ui.Click(b);
        Assert.Equal((false, true), (a.IsOn, b.IsOn));
        ui.Click(a);
        // The first click moves the choice back to "Easy"; the second clicks a toggle that is
        // already on, and only there do the two cases differ: it stays on unless AllowSwitchOff is
        // true.
        ui.Click(a);
        Assert.Equal((firstStaysOnWhenClickedAgain, false), (a.IsOn, b.IsOn));
    }
}
