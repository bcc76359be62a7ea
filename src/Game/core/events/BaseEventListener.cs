using Hoofbeat.Engine;

namespace VOVIZUZ.Events;

/// <summary>Common base of the channel listeners, so designers can find them all as one kind.</summary>
public abstract class BaseEventListener : Component { }
