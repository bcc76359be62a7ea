/*
 * Works the text size and relaxed riding rows of the settings screen with Tab and Enter, on a
 * device whose pointer is cut off. It changes both and applies them, then changes the size again
 * and leaves with Back, to show that only Apply makes a choice count.
 */
using Hoofbeat.Content.Comfort;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Tests.Controls;

/// <summary>The comfort rows of the settings screen, worked with the keyboard alone.</summary>
public sealed class ComfortRowsTests
{
    /// <summary>
    /// Looks at the selection before each Tab, so a widget that already has the focus gets Enter at
    /// once, as when "Text size Next" is chosen twice running. After 80 Tabs it gives up and the
    /// failure names where the focus stopped.
    /// </summary>
    private static void Choose(ContentWorld game, string name)
    {
        var events = UiEventSystem.Of(game.World);
        for (var i = 0; i < 80 && events.KeyboardSelection?.Name != name; i++) game.Input.TapKey(Key.Tab);
        Assert.True(events.KeyboardSelection?.Name == name, $"Tab reaches '{name}' (focus on '{events.KeyboardSelection?.Name}')");
        game.Input.TapKey(Key.Enter);
        game.Frame();
    }

    [Fact]
    public void Text_size_and_relaxed_riding_are_set_with_the_keys_on_the_settings_screen_and_Back_forgets_a_change()
    {
        using var game = new ContentWorld();
        KeysOnlyDevice.Install(game);
        Choose(game, "Settings Button");
        Choose(game, "Text size Next");
        Choose(game, "Text size Next");
        // The two presses have picked 150 percent on the screen, but the scale stays at 1 until
        // Apply.
        Assert.Equal(1f, game.World.Module<TextSizing>().Scale);
        // The rows below the fold scroll into view as the focus reaches them.
        Choose(game, "Relaxed riding Toggle");
        var row = game.World.FindAllActive<Toggle>().Single(t => t.Name == "Relaxed riding Toggle");
        Assert.True(UiEventSystem.Of(game.World).CanFocus(row), "the row is in view");
        Choose(game, "Settings Apply Button");
        Assert.Equal(1.5f, game.World.Module<TextSizing>().Scale);
        Assert.True(ComfortSettings.Current.RelaxedRiding);

        Choose(game, "Settings Button");
        Choose(game, "Text size Next");
        Choose(game, "Settings Back Button");
        // A step on from 150, the largest size, would give 100. Still reading 150 shows that Back
        // dropped it.
        Assert.Equal(150, ComfortSettings.Current.TextSizePercent);
        Assert.Equal(1.5f, game.World.Module<TextSizing>().Scale);
    }
}
