using Hoofbeat.Engine;

namespace VOVIZUZ.Gameplay.EventSystem;

/// <summary>A two-state switch for wiring; with <see cref="triggerOnce"/> it is spent after one toggle.</summary>
public class ToggleEvent : Component
{
    public bool isOn;
    public bool triggerOnce;
    public WiredEvent onToggle = new();
    public WiredEvent onToggleOn = new();
    public WiredEvent onToggleOff = new();
    public bool hasTriggered;

    public void Toggle() => Apply(!isOn);

    /// <summary>Sets the state; the events are raised even when the state does not change.</summary>
    public void Toggle(bool isOn) => Apply(isOn);

    private void Apply(bool value)
    {
        if (hasTriggered) return;
        isOn = value;
        onToggle.Invoke();
        if (isOn) onToggleOn.Invoke();
        else onToggleOff.Invoke();
        hasTriggered = triggerOnce;
    }
}
