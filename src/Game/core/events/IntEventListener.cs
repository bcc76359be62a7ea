/*
 * Binds the generic listener to int, so its channel must be an IntEventChannelSO.
 */
namespace VOVIZUZ.Events;

[EventComponentMenu("VOVIZUZ/Events/Int Event Listener")]
public class IntEventListener : BaseEventListener<int, IntEventChannelSO, IntWiredEvent> { }
