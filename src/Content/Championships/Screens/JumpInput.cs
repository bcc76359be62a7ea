using Game;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Championships.Screens;

/// <summary>
/// The round's other ways to jump and pause: Space jumps, Escape pauses, and a press anywhere on
/// the view (this full-screen catcher lies under the buttons) jumps too. Keys count only while
/// the controls are shown.
/// </summary>
public sealed class JumpInput : Component, IPointerDownHandler
{
    public WiredEvent onPause = new();
    public ControlsView? controls;

    private int _shownFrame = -1;

    protected override void OnEnabled() => _shownFrame = GameTime.FrameCount;

    public void OnPointerDown(PointerEventData data)
    {
        if (controls == null || controls.IsShown) GameplayCore.Instance?.Jump();
    }

    protected override void OnFrame()
    {
        if (controls != null && !controls.IsShown) return;
        // The key that started or resumed the round is not also a jump.
        var shown = controls != null ? controls.ShownFrame : _shownFrame;
        if (GameTime.FrameCount == shown) return;
        if (GameInput.KeyDown(Key.Space)) GameplayCore.Instance?.Jump();
        if (GameInput.BackPressed) onPause.Invoke();
    }
}
