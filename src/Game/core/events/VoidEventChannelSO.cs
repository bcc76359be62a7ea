using Hoofbeat.Engine;

namespace VOVIZUZ.Events;

[CreateMenu("VOVIZUZ/Events/Void Event Channel")]
public class VoidEventChannelSO : BaseEventChannelSO
{
    /// <summary>The subscribers, called in subscription order.</summary>
    public Action? onEventRaised;

    public override void RaiseEvent() => onEventRaised?.Invoke();
}
