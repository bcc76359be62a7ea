namespace VOVIZUZ.Events;

/// <summary>
/// A channel that carries a value. The last raised value is kept, so a raise without an argument
/// re-sends it (or the designer's starting value before the first raise).
/// </summary>
public abstract class BaseEventChannelSO<T> : BaseEventChannelSO
{
    protected T value = default!;

    /// <summary>The subscribers, called in subscription order. Filled by enabled listeners, never saved.</summary>
    public Action<T>? onEventRaised;

    public override void RaiseEvent() => onEventRaised?.Invoke(value);

    public void RaiseEvent(T value)
    {
        this.value = value;
        RaiseEvent();
    }
}
