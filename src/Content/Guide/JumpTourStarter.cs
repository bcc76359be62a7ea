using Game.Tutorials;
using Hoofbeat.Content.Championships.Screens;
using Hoofbeat.Engine;

namespace Hoofbeat.Content.Guide;

/// <summary>
/// Starts the jump tour the first time the round's controls come up, and shows its cues only
/// while they are up, so the pause and result panels are never covered by a hint.
/// </summary>
public sealed class JumpTourStarter : Component
{
    public ControlsView? controls;
    public TutorialPlayer? player;
    public SceneObject? cues;

    private bool _started;

    protected override void OnFrame()
    {
        if (controls == null || player == null) return;
        var shown = controls.IsShown;
        if (cues != null && cues.ActiveSelf != (shown && (player.isPlaying || !_started))) cues.SetActive(shown && (player.isPlaying || !_started));
        if (_started || !shown) return;
        _started = true;
        player.Play();
    }
}
