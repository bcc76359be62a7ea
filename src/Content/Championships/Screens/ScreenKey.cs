using Hoofbeat.Engine;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Championships.Screens;

/// <summary>
/// Runs its wired event when one of its keys is pressed while its screen is up. The press that
/// opened the screen does not count, so one Escape never both pauses and resumes; nor does an
/// Enter or Space that already pressed the focused button.
/// </summary>
public sealed class ScreenKey : Component
{
    public Key key = Key.Escape;
    public Key alsoKey = Key.Escape;
    public WiredEvent onPressed = new();
    /// <summary>The gamepad's Start counts too (the pause panel: Start pauses and resumes).</summary>
    public bool alsoStart;

    private int _openedFrame = -1;

    protected override void OnEnabled() => _openedFrame = GameTime.FrameCount;

    protected override void OnFrame()
    {
        if (GameTime.FrameCount == _openedFrame) return;
        if (World.GetModule<UiEventSystem>() is { SubmittedThisFrame: true }) return;
        var pressed = GameInput.KeyDown(key) || (alsoKey != key && GameInput.KeyDown(alsoKey))
            || (alsoStart && GameInput.Module.WasPadButtonPressed(PadButton.Start));
        if (pressed) onPressed.Invoke();
    }
}
