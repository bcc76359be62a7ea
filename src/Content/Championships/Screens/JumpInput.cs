using Game;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.DataManagement;

namespace Hoofbeat.Content.Championships.Screens;

/// <summary>
/// The round's other ways to jump and pause: Space (or A on a gamepad) jumps, Escape or Start
/// pauses, and a press anywhere on the view (this full-screen catcher lies under the buttons)
/// jumps too. With controls type 2 every face and shoulder button of the pad jumps. Keys count
/// only while the controls are shown; the arrows and Space then belong to the ride, not to the
/// focus ring.
/// </summary>
public sealed class JumpInput : Component, IPointerDownHandler
{
    /// <summary>The stored controls type under which any pad button jumps.</summary>
    public const int AnyButtonControls = 2;

    public WiredEvent onPause = new();
    public ControlsView? controls;

    private int _shownFrame = -1;
    private bool _anyButton;
    private bool _ownsKeys;

    protected override void OnEnabled()
    {
        _shownFrame = GameTime.FrameCount;
        _anyButton = GMPlayerPrefs.LoadInt(GMKeys.CONTROLS_TYPE_KEY) == AnyButtonControls;
    }

    protected override void OnDisabled() => OwnKeys(false);

    public void OnPointerDown(PointerEventData data)
    {
        if (controls == null || controls.IsShown) GameplayCore.Instance?.Jump();
    }

    protected override void OnFrame()
    {
        var shownNow = controls == null || controls.IsShown;
        OwnKeys(shownNow);
        if (!shownNow) return;
        // The key that started or resumed the round is not also a jump.
        var shown = controls != null ? controls.ShownFrame : _shownFrame;
        if (GameTime.FrameCount == shown) return;
        var input = GameInput.Module;
        var anyPad = _anyButton && input.AnyPadActionPressed;
        if (GameInput.KeyDown(Key.Space) || anyPad) GameplayCore.Instance?.Jump();
        // Under "any button" B jumps, so only Escape and Start pause.
        var pause = anyPad ? input.WasKeyPressed(Key.Escape) && !input.IsPadButtonHeld(PadButton.B) || input.WasPadButtonPressed(PadButton.Start) : input.PausePressed;
        if (pause) onPause.Invoke();
    }

    private void OwnKeys(bool own)
    {
        if (own == _ownsKeys) return;
        _ownsKeys = own;
        if (World.GetModule<UiEventSystem>() is { } events) events.KeyboardNavigation = !own;
    }
}
