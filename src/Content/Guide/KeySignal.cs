using Hoofbeat.Engine;
using Hoofbeat.Engine.Input;

namespace Hoofbeat.Content.Guide;

/// <summary>Raises <see cref="onPressed"/> when the key goes down while <see cref="when"/> holds.</summary>
public sealed class KeySignal : Component
{
    public Key key = Key.Space;
    public Func<bool>? when;
    public WiredEvent onPressed = new();

    protected override void OnFrame()
    {
        if (GameInput.KeyDown(key) && (when == null || when())) onPressed.Invoke();
    }
}
