using VOVIZUZ.Events;

// Unlike its siblings this listener lives in VOVIZUZ.Event; content wiring refers to it there.
namespace VOVIZUZ.Event;

[EventComponentMenu("VOVIZUZ/Events/String Event Listener")]
public class StringEventListener : BaseEventListener<string, StringEventChannelSO, StringWiredEvent> { }
