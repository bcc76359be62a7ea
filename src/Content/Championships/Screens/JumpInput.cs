using Game;
using Hoofbeat.Content.Settings;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Championships.Screens;

/// <summary>
/// The round's other ways to jump and pause, by the controls setting: Space jumps, Escape pauses,
/// and a press anywhere on the view (this full-screen catcher lies under the buttons) jumps too.
/// With keys only, clicks never jump and the JUMP button is hidden; with one switch, any key or
/// any mouse button jumps. Keys count only while the controls are shown; the setting is read
/// each time they come up, so a change made on the pause panel counts on resuming.
/// </summary>
public sealed class JumpInput : Component, IPointerDownHandler
{
    public WiredEvent onPause = new();
    public ControlsView? controls;
    public SceneObject? jumpButton;
    public Label? jumpHint;

    private int _shownFrame = -1;
    private int _readFrame = -2;

    public ControlScheme Scheme { get; private set; }

    protected override void OnEnabled()
    {
        _shownFrame = GameTime.FrameCount;
        ReadScheme();
    }

    public void OnPointerDown(PointerEventData data)
    {
        if (Scheme == ControlScheme.KeysOnly) return;
        if (controls == null || controls.IsShown) GameplayCore.Instance?.Jump();
    }

    protected override void OnFrame()
    {
        if (controls != null && !controls.IsShown) return;
        // The key that started or resumed the round is not also a jump.
        var shown = controls != null ? controls.ShownFrame : _shownFrame;
        if (shown != _readFrame) ReadScheme();
        _readFrame = shown;
        if (GameTime.FrameCount == shown) return;
        if (GameInput.BackPressed)
        {
            onPause.Invoke();
            return;
        }
        // The left button comes through the catcher; the others only a switch user would press.
        var jump = Scheme == ControlScheme.OneSwitch
            ? GameInput.Module.AnyKeyPressed || GameInput.WasPointerPressed(PointerButton.Right) || GameInput.WasPointerPressed(PointerButton.Middle)
            : GameInput.KeyDown(Key.Space);
        if (jump) GameplayCore.Instance?.Jump();
    }

    private void ReadScheme()
    {
        Scheme = ControlSchemes.Stored;
        jumpButton?.SetActive(Scheme != ControlScheme.KeysOnly);
        if (jumpHint != null) jumpHint.Text = Scheme == ControlScheme.OneSwitch ? "Any key" : "Space";
    }
}
