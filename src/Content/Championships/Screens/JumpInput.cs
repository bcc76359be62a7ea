using Game;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Championships.Screens;

/// <summary>
/// The round's other ways to jump and pause: Space jumps, Escape pauses, and a press anywhere on
/// the view (this full-screen catcher lies under the buttons) jumps too.
/// </summary>
public sealed class JumpInput : Component, IPointerDownHandler
{
    public WiredEvent onPause = new();

    private int _shownFrame = -1;

    protected override void OnEnabled() => _shownFrame = GameTime.FrameCount;

    public void OnPointerDown(PointerEventData data) => GameplayCore.Instance?.Jump();

    protected override void OnFrame()
    {
        // The key that started or resumed the round is not also a jump.
        if (GameTime.FrameCount == _shownFrame) return;
        if (GameInput.KeyDown(Key.Space)) GameplayCore.Instance?.Jump();
        if (GameInput.BackPressed) onPause.Invoke();
    }
}
