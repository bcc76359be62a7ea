using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Championships.Screens;

/// <summary>
/// Writes the jump just judged on its verdict pop-up as the pop-up shows: perfect, good, too early
/// or too late, and how far off in tenths of the gold window, so the rider learns which way to correct.
/// </summary>
public sealed class JumpVerdictText : Component
{
    public Label? title;
    public Label? detail;

    // The texts are made with the scene, not at the first jump of the ride.
    protected override void OnCreated() => JumpWords.Prepare();

    protected override void OnEnabled()
    {
        if (GameManager.Instance?.lastJump is not { } jump) return;
        if (title != null) title.Text = JumpWords.Title(jump);
        if (detail != null) detail.Text = JumpWords.Detail(jump);
    }
}
