using Game;
using Hoofbeat.Engine;

namespace Hoofbeat.Content.Guide;

/// <summary>Raises <see cref="onPour"/> when feeding starts, however it was started (pointer or Space).</summary>
public sealed class FeedPourSignal : Component
{
    public FeedSystem? system;
    public WiredEvent onPour = new();

    private bool _wasFeeding;

    protected override void OnFrame()
    {
        var feeding = system != null && system.isFeeding;
        if (feeding && !_wasFeeding) onPour.Invoke();
        _wasFeeding = feeding;
    }
}
