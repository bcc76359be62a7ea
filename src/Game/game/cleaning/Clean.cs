using Hoofbeat.Engine;

namespace Game;

/// <summary>
/// A step counter towards a cleaning goal. Each step raises <see cref="onValueIncremented"/>; the
/// step that makes the count equal to <see cref="requiredValue"/> also raises
/// <see cref="onValueAchieved"/>, once, since the count only grows.
/// </summary>
public class Clean : Component
{
    public int requiredValue;
    public int currentValue;
    public WiredEvent onValueAchieved = new();
    public WiredEvent onValueIncremented = new();

    public void IncrementValue()
    {
        currentValue++;
        onValueIncremented?.Invoke();
        if (currentValue == requiredValue) onValueAchieved?.Invoke();
    }
}
