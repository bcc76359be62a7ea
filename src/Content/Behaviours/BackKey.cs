using Hoofbeat.Engine;
using Hoofbeat.Engine.Input;

namespace Hoofbeat.Content.Behaviours;

/// <summary>Runs its wired event when the player presses the back key (Escape).</summary>
public sealed class BackKey : Component
{
    public WiredEvent onBack = new();

    protected override void OnFrame()
    {
        if (GameInput.BackPressed) onBack.Invoke();
    }
}
