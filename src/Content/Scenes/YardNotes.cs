using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Scenes;

/// <summary>
/// The yard's small print: the game's version in the corner and, after a crash, a note naming the
/// report (once per run; the close button or leaving the yard puts it away).
/// </summary>
public static class YardNotes
{
    public static void Build(MainMenuContext ctx)
    {
        var version = Ui.Text(ctx.Home, "v" + GameVersion.Text, new Vector2(-16f, 10f), new Vector2(240f, 36f), 24f, Ui.Ink.WithAlpha(0.6f), TextAlign.Right, false, "Version");
        version.RaycastTarget = false;
        UiFactory.Anchor(version, new Vector2(1f, 0f));

        var services = World.Current.Services;
        if (services.PreviousCrashReport is not { } report) return;
        // Told once: a later visit to the yard in this run stays quiet.
        services.PreviousCrashReport = null;
        var panel = Ui.Panel(ctx.Home, new Vector2(0, -StatsBar.Height - 30f), new Vector2(1100f, 120f), Ui.Cream.WithAlpha(0.96f), "Crash Note");
        UiFactory.Anchor(panel, new Vector2(0.5f, 1f));
        Ui.Text(panel.SceneObject, CrashReport.StartMessage(report), new Vector2(-40f, 0), new Vector2(980f, 108f), 28f, Ui.Ink, TextAlign.Left, false, "Message");
        Ui.IconButton(panel.SceneObject, Icons.Close, new Vector2(505f, 0), 64f, () => panel.SceneObject.SetActive(false), Ui.Grey, "Close Crash Note");
    }
}
