using Game;
using Hoofbeat.Content.Settings;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Championships.Screens;

/// <summary>
/// The round's other ways to jump and pause, by the controls setting: Space (or A on a gamepad)
/// jumps, Escape, B or Start pauses, and a press anywhere on the view (this full-screen catcher
/// lies under the buttons) jumps too. With keys only, clicks never jump and the JUMP button is
/// hidden; with one switch, any key, any mouse button or any face or shoulder button of the pad
/// jumps (then only Escape and Start pause). Keys count only while the controls are shown, and
/// the arrows and Space then belong to the ride, not to the focus ring; the setting is read each
/// time the controls come up, so a change made on the pause panel counts on resuming.
/// </summary>
public sealed class JumpInput : Component, IPointerDownHandler
{
    /// <summary>The stored controls type under which any key or button jumps.</summary>
    public const int AnyButtonControls = (int)ControlScheme.OneSwitch;

    public WiredEvent onPause = new();
    public ControlsView? controls;
    public SceneObject? jumpButton;
    public Label? jumpHint;

    private int _shownFrame = -1;
    private int _readFrame = -2;
    private bool _ownsKeys;

    public ControlScheme Scheme { get; private set; }

    protected override void OnEnabled()
    {
        _shownFrame = GameTime.FrameCount;
        ReadScheme();
    }

    protected override void OnDisabled() => OwnKeys(false);

    public void OnPointerDown(PointerEventData data)
    {
        if (Scheme == ControlScheme.KeysOnly) return;
        if (controls == null || controls.IsShown) GameplayCore.Instance?.Jump();
    }

    protected override void OnFrame()
    {
        var shownNow = controls == null || controls.IsShown;
        OwnKeys(shownNow);
        if (!shownNow) return;
        // The key that started or resumed the round is not also a jump.
        var shown = controls != null ? controls.ShownFrame : _shownFrame;
        if (shown != _readFrame) ReadScheme();
        _readFrame = shown;
        if (GameTime.FrameCount == shown) return;
        var input = GameInput.Module;
        var oneSwitch = Scheme == ControlScheme.OneSwitch;
        // Under one switch the pad's B is a jump like any other button, so only Escape and Start pause.
        var pause = oneSwitch
            ? (input.WasKeyPressed(Key.Escape) && !input.IsPadButtonHeld(PadButton.B)) || input.WasPadButtonPressed(PadButton.Start)
            : input.PausePressed;
        if (pause)
        {
            onPause.Invoke();
            return;
        }
        // The left button comes through the catcher; the others only a switch user would press.
        var jump = oneSwitch
            ? input.AnyKeyPressed || input.AnyPadActionPressed || GameInput.WasPointerPressed(PointerButton.Right) || GameInput.WasPointerPressed(PointerButton.Middle)
            : GameInput.KeyDown(Key.Space);
        if (jump) GameplayCore.Instance?.Jump();
    }

    private void ReadScheme()
    {
        Scheme = ControlSchemes.Stored;
        jumpButton?.SetActive(Scheme != ControlScheme.KeysOnly);
        if (jumpHint != null) jumpHint.Text = Scheme == ControlScheme.OneSwitch ? "Any key" : "Space or A";
    }

    private void OwnKeys(bool own)
    {
        if (own == _ownsKeys) return;
        _ownsKeys = own;
        if (World.GetModule<UiEventSystem>() is { } events) events.ArrowsAndSpaceOwned = own;
        // A stray P (any key, under one switch) must not bring up the keys pointer mid-ride.
        if (World.GetModule<InputModule>() is { } keys) keys.VirtualPointer.SwitchLocked = own;
    }
}
