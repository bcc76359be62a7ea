using Hoofbeat.Engine;

namespace VOVIZUZ.Events;

/// <summary>One entry of a <see cref="CustomEventSequence"/>: a wait, then an event.</summary>
[Serializable]
public class SequenceEvent
{
    /// <summary>A label for designers; the code never reads it.</summary>
    public string name = "";

    /// <summary>Seconds of scaled time to wait before this entry is raised.</summary>
    public float delay;

    public WiredEvent onEventRaied = new();
}
