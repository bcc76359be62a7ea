/*
 * Assembles the settings screen under a given canvas and returns the SettingsPanel that opens,
 * applies and closes it. Build lays out the frame, fills a scrolling list through SettingsRows,
 * then wires the fixed Back and Apply buttons and the Escape key to that panel. Rows reach their
 * values in two ways: the player's five settings go through GMSettings callbacks as they change,
 * while the game's own switches are registered with the panel and take effect on Apply. Rows from
 * Sections always follow those from OwnRows, since each new row is placed below the last.
 */
using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Championships.Screens;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.DataManagement;

namespace Hoofbeat.Content.Settings;

/// <summary>
/// The settings screen: sound, music (greyed while sound is off), shadows, graphics level and
/// controls type with what each means, window mode, the frame-rate read-out and a rating link,
/// then whatever further rows <see cref="Sections"/> add. Apply stores and applies; Back (or
/// Escape) leaves without storing.
/// </summary>
public static class SettingsScreen
{
    public static readonly string[] GraphicsNames = { "Low", "Medium", "High" };

    /// <summary>
    /// Paired with GraphicsNames by index; Stepper shows an empty hint for a name that has none.
    /// </summary>
    public static readonly string[] GraphicsHints =
    {
        "Fastest: a softer picture, simple shadows, a shorter view",
        "Balanced: a sharp picture, smooth shadows, most of the view",
        "Finest: the sharpest shadows and everything in view",
    };

    /// <summary>
    /// Follows the numbering of ControlScheme: a stored 1 means KeysOnly, the second name here. Any
    /// reordering has to cover the enum and ControlsHints too.
    /// </summary>
    public static readonly string[] ControlsNames = { "Button, Space or click", "Keys only", "One switch" };

    public static readonly string[] ControlsHints =
    {
        "Jump with the JUMP button, Space or A, or a click on the view",
        "Jump with Space or A only: a stray click never jumps",
        "Any key, mouse or pad button jumps; Escape or Start pauses",
    };

    /// <summary>Further rows, added after the game's own in this order (other features add theirs here).</summary>
    private static readonly Action<SettingsRows>[] Sections =
    {
        rows => rows.AppliedToggle(Ads.PersonalisedAdsRow.Text, TavrixAds.AdManager.IsPersonalisedAds, TavrixAds.AdManager.SetPersonalisedAds),
        rows => rows.Button("Tutorial", Guide.FirstRunGuide.ReplayText, Guide.FirstRunGuide.Replay, Ui.Green, Guide.GuideArt.PointingHand),
        Comfort.ComfortRows.Add,
    };

    public static SettingsPanel Build(SceneObject canvas, GMSettings settings)
    {
        var screen = Ui.Screen(canvas, "Settings Screen");
        Ui.Veil(screen);
        var panelBack = Ui.Panel(screen, new Vector2(0f, -55f), new Vector2(1200f, 870f), name: "Settings Panel");
        var p = panelBack.SceneObject;
        Ui.Title(p, "Settings", new Vector2(0f, 372f), 900f, 68f);
        var panel = screen.AddComponent<SettingsPanel>();
        // Has to be set before the screen is opened, because the panel's OnEnabled loads the
        // stored values through it.
        panel.settings = settings;

        // The content starts with zero height and grows with each row. The eight rows of OwnRows
        // alone take 6 × (96 + 12) + 2 × (136 + 12) = 944 units, more than the 610 in view, so the
        // list scrolls.
        var list = UiFactory.ScrollView(p, new Vector2(0f, 15f), new Vector2(SettingsRows.Width + 40f, 610f),
            new Vector2(SettingsRows.Width, 0f), background: Ui.Cream.WithAlpha(0f), name: "Settings List");
        var bar = UiFactory.ScrollBar(p, new Vector2(SettingsRows.Width / 2f + 36f, 15f), new Vector2(18f, 600f), name: "Settings Scroll Bar");
        list.VerticalScrollBar = bar;
        var rows = new SettingsRows(list.Content!, panel);
        OwnRows(rows, settings, screen);
        foreach (var section in Sections) section(rows);

        Ui.Button(p, "Back", new Vector2(-260f, -352f), new Vector2(400f, 104f), panel.Back, Ui.Orange, Icons.Back, name: "Settings Back Button");
        Ui.Button(p, "Apply", new Vector2(260f, -352f), new Vector2(400f, 104f), panel.Apply, Ui.Green, Icons.Check, name: "Settings Apply Button");
        var key = screen.AddComponent<ScreenKey>();
        key.key = Key.Escape;
        key.alsoKey = Key.Escape;
        key.onPressed.AddListener(panel.Back);
        return panel;
    }

    private static void OwnRows(SettingsRows rows, GMSettings settings, SceneObject screen)
    {
        // The toggles and steppers are handed to settings so that it holds the controls showing
        // its values.
        settings.soundToggle = rows.Toggle("Sound", settings.UseSound);
        settings.musicToggle = rows.Toggle("Music", settings.UseMusic);
        settings.shadowToggle = rows.Toggle("Shadows", settings.UseShadows);
        settings.graphicsSettings = rows.Stepper("Graphics", GraphicsNames, GraphicsHints,
            () => settings.DecreaseGraphicsLevel(1), () => settings.IncreaseGraphicsLevel(1));
        settings.controlSettings = rows.Stepper("Controls", ControlsNames, ControlsHints,
            () => settings.DecreaseControlType(1), () => settings.IncreaseControlType(1));
        // Shows the window mode in force rather than the stored one, as F11 may have changed it
        // since.
        rows.StoredToggle("Fullscreen", GameOptions.FullscreenKey, false, GameOptions.SetFullscreen, () => World.Current.Services.Fullscreen);
        // With no live reading passed, this shows the stored choice, or off when none was stored.
        rows.StoredToggle("Frame rate", GameOptions.ShowFrameRateKey, false, GameOptions.ShowFrameRate);
        var rate = screen.AddComponent<OpenURL>();
        rows.Button("Enjoying Hoofbeat?", "Rate it", rate.RateUs, Ui.Purple, ToolIcons.Rate);
    }
}
