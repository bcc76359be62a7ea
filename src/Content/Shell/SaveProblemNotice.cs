using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Shell;

/// <summary>
/// A small notice under the stats bar while progress cannot be saved (a full disk, a data folder
/// that went away). It never blocks a click and disappears as soon as a write succeeds again.
/// </summary>
public sealed class SaveProblemNotice : Component
{
    public const string DiskFullText = "Progress can't be saved: the disk is full";
    public const string CannotWriteText = "Progress can't be saved: the data folder can't be written to";

    public SceneObject? notice;
    public Label? label;
    private SaveProblem _shown;

    public static string TextFor(SaveProblem problem) => problem == SaveProblem.DiskFull ? DiskFullText : CannotWriteText;

    /// <summary>On its own canvas above the scene's screens, so every screen shows it.</summary>
    public static SaveProblemNotice Build()
    {
        var canvas = UiFactory.Canvas("Save Notice", 60);
        var panel = Ui.Panel(canvas.SceneObject, new Vector2(0, -StatsBar.Height - 30f), new Vector2(900f, 72f), Color.FromHex("#FBE3DC"), "Save Problem");
        panel.RaycastTarget = false;
        UiFactory.Anchor(panel, new Vector2(0.5f, 1f));
        var icon = UiFactory.Image(panel.SceneObject, Icons.Close, new Vector2(-410f, 0), new Vector2(46f, 46f), Ui.Red, "Icon");
        icon.RaycastTarget = false;
        var text = Ui.Text(panel.SceneObject, DiskFullText, new Vector2(28f, 0), new Vector2(820f, 64f), 32f, Ui.Ink, TextAlign.Center, true);
        text.RaycastTarget = false;
        var notice = canvas.SceneObject.AddComponent<SaveProblemNotice>();
        notice.notice = panel.SceneObject;
        notice.label = text;
        panel.SceneObject.SetActive(false);
        return notice;
    }

    protected override void OnFrame()
    {
        var problem = World.Preferences.Problem;
        if (problem == _shown) return;
        _shown = problem;
        if (problem != SaveProblem.None && label != null) label.Text = TextFor(problem);
        notice?.SetActive(problem != SaveProblem.None);
    }
}
