namespace Hoofbeat.Engine.Animation;

/// <summary>
/// Plays a <see cref="Timeline"/> on the frame clock: fires its keyed actions as the playhead
/// passes them and hands the time to its evaluate callback each frame. Scaled time by default,
/// so a paused game pauses its timelines; <see cref="UseUnscaledTime"/> keeps menus moving.
/// </summary>
public sealed class TimelinePlayer : Component
{
    private const int MaxLapsPerFrame = 4;
    private float _time;
    private float _speed = 1f;
    private int _generation;

    public Timeline? Timeline { get; set; }

    /// <summary>Starts playing whenever the component becomes enabled.</summary>
    public bool PlayOnAwake { get; set; }

    public TimelineWrapMode WrapMode { get; set; } = TimelineWrapMode.None;

    public bool UseUnscaledTime { get; set; }

    /// <summary>Playback rate; negative or broken values are refused.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) && value >= 0f ? value : _speed;
    }

    public TimelinePlayState State { get; private set; }

    public bool IsPlaying => State == TimelinePlayState.Playing;

    public float Duration => Timeline?.Duration ?? 0f;

    /// <summary>The playhead in seconds. Setting it jumps there without firing the keys in between.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = float.IsFinite(value) ? Math.Clamp(value, 0f, Duration) : 0f;
            Evaluate(_time);
        }
    }

    /// <summary>Raised when playback stops, by <see cref="Stop"/> or by reaching the end without wrapping.</summary>
    public event Action<TimelinePlayer>? Stopped;

    /// <summary>Starts from the beginning, or resumes when paused; does nothing while playing.</summary>
    public void Play()
    {
        if (Timeline == null)
        {
            Log.Warning($"TimelinePlayer '{SceneObject?.Name}': nothing to play (no timeline).");
            return;
        }
        if (State == TimelinePlayState.Playing) return;
        if (State == TimelinePlayState.Paused) { State = TimelinePlayState.Playing; return; }
        State = TimelinePlayState.Playing;
        _time = 0f;
        var gen = ++_generation;
        if (!FireKeys(0f, 0f, true, gen)) return;
        Evaluate(0f);
    }

    public void Pause()
    {
        if (State == TimelinePlayState.Playing) State = TimelinePlayState.Paused;
    }

    /// <summary>Stops and rewinds; the evaluate callback sees time 0 once more so the scene returns to its rest pose.</summary>
    public void Stop()
    {
        if (State == TimelinePlayState.Stopped) return;
        StopCore();
    }

    protected override void OnEnabled()
    {
        if (PlayOnAwake) Play();
    }

    protected override void OnFrame()
    {
        if (State != TimelinePlayState.Playing || Timeline == null) return;
        var dt = UseUnscaledTime ? World.Clock.UnscaledDeltaTime : World.Clock.DeltaTime;
        Advance(dt * _speed);
    }

    /// <summary>Moves the playhead by <paramref name="seconds"/>, firing keys on the way; the frame hook calls it.</summary>
    public void Advance(float seconds)
    {
        if (State != TimelinePlayState.Playing || Timeline == null || !(seconds >= 0f)) return;
        var gen = _generation;
        var duration = Timeline.Duration;
        if (duration <= 0f)
        {
            // Nothing to move through: an empty timeline ends at once unless it is told to stay.
            Evaluate(0f);
            if (WrapMode == TimelineWrapMode.None) StopCore();
            return;
        }
        var from = _time;
        var to = from + seconds;
        if (to < duration)
        {
            if (!FireKeys(from, to, false, gen)) return;
            _time = to;
            Evaluate(to);
            return;
        }
        if (!FireKeys(from, duration, false, gen)) return;
        switch (WrapMode)
        {
            case TimelineWrapMode.Hold:
                _time = duration;
                Evaluate(duration);
                return;
            case TimelineWrapMode.Loop:
                var rest = to - duration;
                for (var lap = 0; rest >= duration && lap < MaxLapsPerFrame; lap++)
                {
                    if (!FireKeys(0f, duration, true, gen)) return;
                    rest -= duration;
                }
                rest %= duration;
                if (!FireKeys(0f, rest, true, gen)) return;
                _time = rest;
                Evaluate(rest);
                return;
            default:
                _time = duration;
                Evaluate(duration);
                if (gen == _generation && State == TimelinePlayState.Playing) StopCore();
                return;
        }
    }

    private void StopCore()
    {
        State = TimelinePlayState.Stopped;
        _generation++;
        _time = 0f;
        Evaluate(0f);
        try { Stopped?.Invoke(this); }
        catch (Exception e) { Log.Error($"TimelinePlayer '{SceneObject?.Name}': a stop listener failed: {e}"); }
    }

    /// <summary>Fires keys in (from, to], or [from, to] at the start of a lap. False when a key stopped or restarted playback.</summary>
    private bool FireKeys(float from, float to, bool includeFrom, int gen)
    {
        var keys = Timeline!.Keys;
        for (var i = 0; i < keys.Count; i++)
        {
            var k = keys[i];
            if (k.Time > to) break;
            if (k.Time < from || (k.Time == from && !includeFrom)) continue;
            try { k.Action(); }
            catch (Exception e) { Log.Error($"TimelinePlayer '{SceneObject?.Name}': key '{k.Name}' failed: {e}"); }
            if (gen != _generation || State != TimelinePlayState.Playing || !ReferenceEquals(keys, Timeline?.Keys))
            {
                // Paused by the key itself: resume after it rather than firing it again.
                if (gen == _generation && State == TimelinePlayState.Paused) _time = k.Time;
                return false;
            }
        }
        return true;
    }

    private void Evaluate(float time)
    {
        var evaluate = Timeline?.Evaluate;
        if (evaluate == null) return;
        try { evaluate(time); }
        catch (Exception e) { Log.Error($"TimelinePlayer '{SceneObject?.Name}': evaluating '{Timeline!.Name}' at {time}s failed: {e}"); }
    }
}
