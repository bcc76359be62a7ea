using Hoofbeat.Engine;
using Hoofbeat.Engine.Input;

namespace Hoofbeat.Content.Championships.Screens;

/// <summary>
/// Runs its wired event when one of its keys is pressed while its screen is up. The press that
/// opened the screen does not count, so one Escape never both pauses and resumes.
/// </summary>
public sealed class ScreenKey : Component
{
    public Key key = Key.Escape;
    public Key alsoKey = Key.Escape;
    public WiredEvent onPressed = new();

    private int _openedFrame = -1;

    protected override void OnEnabled() => _openedFrame = GameTime.FrameCount;

    protected override void OnFrame()
    {
        if (GameTime.FrameCount == _openedFrame) return;
        if (GameInput.KeyDown(key) || (alsoKey != key && GameInput.KeyDown(alsoKey))) onPressed.Invoke();
    }
}
