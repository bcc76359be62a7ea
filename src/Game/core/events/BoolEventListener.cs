/*
 * Binds the generic listener to bool, so its channel must be a BoolEventChannelSO.
 */
namespace VOVIZUZ.Events;

[EventComponentMenu("VOVIZUZ/Events/Bool Event Listener")]
public class BoolEventListener : BaseEventListener<bool, BoolEventChannelSO, BoolWiredEvent> { }
