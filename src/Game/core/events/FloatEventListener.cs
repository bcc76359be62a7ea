/*
 * Binds the generic listener to float, so its channel must be a FloatEventChannelSO.
 */
namespace VOVIZUZ.Events;

[EventComponentMenu("VOVIZUZ/Events/Float Event Listener")]
public class FloatEventListener : BaseEventListener<float, FloatEventChannelSO, FloatWiredEvent> { }
