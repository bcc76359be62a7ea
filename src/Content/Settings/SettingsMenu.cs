using Hoofbeat.Content.Art;
using Hoofbeat.Content.Scenes;
using Hoofbeat.Content.Shell;

namespace Hoofbeat.Content.Settings;

/// <summary>The yard's gear button and its settings screen, which covers the home screen while open.</summary>
public static class SettingsMenu
{
    public const int Slot = 0;

    public static void Build(MainMenuContext ctx)
    {
        var panel = SettingsScreen.Build(ctx.Shell.Canvas.SceneObject, ctx.Shell.Settings.Settings);
        YardTools.Add(ctx, Slot, ToolIcons.Gear, () => panel.Open(ctx.Home), Ui.Blue, "Settings Button");
    }
}
