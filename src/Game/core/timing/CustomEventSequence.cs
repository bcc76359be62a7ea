using Hoofbeat.Engine;

namespace VOVIZUZ.Events;

/// <summary>
/// Raises a list of events one after another, each after its own delay of scaled time, counted
/// from the frame in which the previous entry was raised. At most one entry is raised per frame.
/// </summary>
public class CustomEventSequence : Component
{
    public bool playOnAwake;
    public bool isLooping;
    public SequenceEvent[] sequenceEvents = Array.Empty<SequenceEvent>();
    public int currentSequenceEventIndex;
    public float timeSinceLastSequenceEventExecuted;
    public bool isPlaying;

    /// <summary>The entry waited for; empty when the index points outside the entries.</summary>
    public SequenceEvent? currentSequenceEvent =>
        sequenceEvents != null && currentSequenceEventIndex >= 0 && currentSequenceEventIndex < sequenceEvents.Length
            ? sequenceEvents[currentSequenceEventIndex]
            : null;

    protected override void OnEnabled()
    {
        if (playOnAwake) isPlaying = true;
    }

    protected override void OnFrame()
    {
        if (!isPlaying) return;
        var count = sequenceEvents?.Length ?? 0;
        if (count == 0)
        {
            Log.Warning($"CustomEventSequence on '{Name}' has no entries; it stops playing.");
            currentSequenceEventIndex = 0;
            isPlaying = false;
            return;
        }
        if (currentSequenceEventIndex < 0 || currentSequenceEventIndex >= count)
        {
            // An index set past the entries counts as the end of the list.
            Log.Warning($"CustomEventSequence on '{Name}' was at entry {currentSequenceEventIndex} of {count}; it goes back to the first entry.");
            currentSequenceEventIndex = 0;
            isPlaying = isLooping;
            return;
        }

        timeSinceLastSequenceEventExecuted += GameTime.DeltaTime;
        var entry = sequenceEvents![currentSequenceEventIndex];
        if (timeSinceLastSequenceEventExecuted < (entry?.delay ?? 0f)) return;

        // The overshoot is dropped on purpose, so no frame raises more than one entry.
        timeSinceLastSequenceEventExecuted = 0f;
        entry?.onEventRaied?.Invoke();

        currentSequenceEventIndex++;
        if (currentSequenceEventIndex >= count)
        {
            currentSequenceEventIndex = 0;
            isPlaying = isLooping;
        }
    }

    public void Play() => isPlaying = true;

    public void Stop() => isPlaying = false;

    /// <summary>Jumps to an entry; the index is checked only when the sequence next advances.</summary>
    public void SetCurrentSequenceEventIndex(int index) => currentSequenceEventIndex = index;

    public void ExecuteCurrentSequenceEvent() => currentSequenceEvent?.onEventRaied?.Invoke();
}
