namespace Hoofbeat.Engine.Animation;

/// <summary>
/// A scripted sequence: a duration, actions keyed at moments within it, and an optional
/// evaluate callback that receives the current time every frame (to move a spoon, tilt a bucket).
/// One timeline can be shared by several players.
/// </summary>
public sealed class Timeline
{
    private readonly List<TimelineKey> _keys = new();
    private float _duration;

    public Timeline(string name = "Timeline", float duration = 1f)
    {
        Name = name;
        Duration = duration;
    }

    public string Name { get; set; }

    /// <summary>Seconds from start to end; negative or broken values count as 0.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Called with the time in seconds whenever the player moves (each frame while playing).</summary>
    public Action<float>? Evaluate { get; set; }

    /// <summary>The keyed actions, sorted by time; keys at the same time keep the order they were added in.</summary>
    public IReadOnlyList<TimelineKey> Keys => _keys;

    /// <summary>Adds an action at <paramref name="time"/> seconds (clamped into the timeline).</summary>
    public Timeline At(float time, Action action, string? name = null)
    {
        if (action == null)
        {
            Log.Warning($"Timeline '{Name}': a key at {time}s has no action; skipped.");
            return this;
        }
        var t = float.IsFinite(time) ? Math.Max(0f, time) : 0f;
        var key = new TimelineKey(t, action, name ?? $"{Name}@{t:0.###}");
        var i = _keys.Count;
        while (i > 0 && _keys[i - 1].Time > t) i--;
        _keys.Insert(i, key);
        return this;
    }
}

/// <summary>An action fired when playback passes <see cref="Time"/>.</summary>
public readonly record struct TimelineKey(float Time, Action Action, string Name);
