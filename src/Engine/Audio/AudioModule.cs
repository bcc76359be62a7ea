namespace Hoofbeat.Engine.Audio;

/// <summary>
/// The world's listener and mixer: the global pause (sources that do not ignore it stand still
/// and are silent), the listener's volume and the master volume, the playing sources, and the
/// backend that makes them heard. Playback advances here after the frame's hooks, in real time.
/// </summary>
public sealed class AudioModule : WorldModule
{
    private readonly List<AudioSource> _active = new();
    private IAudioBackend? _backend;
    private bool _paused;
    private float _volume = 1f;
    private float _masterVolume = 1f;

    /// <summary>The sound device; none plays silently with the same timing.</summary>
    public IAudioBackend? Backend
    {
        get => _backend;
        set
        {
            if (ReferenceEquals(_backend, value)) return;
            foreach (var s in _active) StopVoice(s);
            _backend = value;
            foreach (var s in _active) StartVoice(s);
        }
    }

    /// <summary>Pauses every source that does not ignore the listener pause; they resume where they were.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            foreach (var s in _active)
                if (!s.IgnoreListenerPause) PauseChanged(s);
        }
    }

    /// <summary>The listener's volume, 0..1.</summary>
    public float Volume
    {
        get => _volume;
        set { _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _volume; SyncVolumes(); }
    }

    /// <summary>The sound setting's volume, 0..1 (0 switches all sound off).</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set { _masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _masterVolume; SyncVolumes(); }
    }

    /// <summary>Sources playing or paused, in the order they started.</summary>
    public IReadOnlyList<AudioSource> ActiveSources => _active;

    /// <summary>True when the source is playing and would be heard moving now (not held by either pause).</summary>
    public bool IsAdvancing(AudioSource s) =>
        s.State == AudioSource.PlayState.Playing && (!_paused || s.IgnoreListenerPause);

    internal void Start(AudioSource s)
    {
        if (s.State != AudioSource.PlayState.Stopped) StopVoice(s);
        else _active.Add(s);
        s.State = AudioSource.PlayState.Playing;
        s.Position = 0;
        s.StartFrame = World.Clock.FrameCount;
        StartVoice(s);
    }

    internal void Stop(AudioSource s)
    {
        StopVoice(s);
        _active.Remove(s);
        s.State = AudioSource.PlayState.Stopped;
        s.Position = 0;
    }

    internal void PauseChanged(AudioSource s)
    {
        var held = s.State == AudioSource.PlayState.Paused || (_paused && !s.IgnoreListenerPause);
        Send(s, Op.Paused, held ? 1f : 0f);
    }

    internal void VolumeChanged(AudioSource s)
    {
        if (s.State == AudioSource.PlayState.Stopped) return;
        SyncVolume(s);
    }

    internal void PitchChanged(AudioSource s)
    {
        Send(s, Op.Pitch, s.Pitch);
    }

    internal void LoopChanged(AudioSource s)
    {
        Send(s, Op.Looping, s.Loop ? 1f : 0f);
    }

    internal void Sought(AudioSource s)
    {
        if (s.State == AudioSource.PlayState.Stopped) return;
        StopVoice(s);
        StartVoice(s);
    }

    protected override void OnAfterFrame()
    {
        var dt = World.Clock.UnscaledDeltaTime;
        var frame = World.Clock.FrameCount;
        for (var i = _active.Count - 1; i >= 0; i--)
        {
            var s = _active[i];
            // The frame that started a sound does not count towards it: it began at the frame's end.
            if (!IsAdvancing(s) || s.StartFrame == frame) continue;
            var length = s.Clip?.Length ?? 0f;
            s.Position += dt * (double)s.Pitch;
            if (s.Position < length - 1e-6) continue;
            if (s.Loop && length > 0f)
            {
                s.Position %= length;
                continue;
            }
            StopVoice(s);
            _active.RemoveAt(i);
            s.State = AudioSource.PlayState.Stopped;
            s.Position = 0;
        }
    }

    protected override void OnWorldEnd()
    {
        foreach (var s in _active)
        {
            StopVoice(s);
            s.State = AudioSource.PlayState.Stopped;
        }
        _active.Clear();
    }

    private void SyncVolumes()
    {
        foreach (var s in _active) SyncVolume(s);
    }

    private void SyncVolume(AudioSource s)
    {
        var v = s.EffectiveVolume;
        if (v == s.SentVolume) return;
        s.SentVolume = v;
        Send(s, Op.Volume, v);
    }

    private void StartVoice(AudioSource s)
    {
        s.Handle = 0;
        s.SentVolume = s.EffectiveVolume;
        if (_backend == null || s.Clip == null) return;
        try
        {
            s.Handle = _backend.PlayClip(s.Clip, (float)s.Position, s.SentVolume, s.Pitch, s.Loop);
            if (s.Handle != 0 && (s.State == AudioSource.PlayState.Paused || (_paused && !s.IgnoreListenerPause)))
                _backend.SetPaused(s.Handle, true);
        }
        catch (Exception e)
        {
            World.Log.Error($"AudioModule: the sound device failed to play '{s.Clip.Name}': {e.Message}");
            s.Handle = 0;
        }
    }

    private void StopVoice(AudioSource s)
    {
        var h = s.Handle;
        s.Handle = 0;
        if (h == 0 || _backend == null) return;
        try { _backend.Stop(h); }
        catch (Exception e) { World.Log.Error($"AudioModule: the sound device failed to stop a voice: {e.Message}"); }
    }

    // One switch instead of closures: volume fades send every frame and must not allocate.
    private void Send(AudioSource s, Op op, float value)
    {
        var h = s.Handle;
        if (h == 0 || _backend == null) return;
        try
        {
            switch (op)
            {
                case Op.Paused: _backend.SetPaused(h, value != 0f); break;
                case Op.Volume: _backend.SetVolume(h, value); break;
                case Op.Pitch: _backend.SetPitch(h, value); break;
                case Op.Looping: _backend.SetLooping(h, value != 0f); break;
            }
        }
        catch (Exception e) { World.Log.Error($"AudioModule: the sound device failed on '{s.Clip?.Name}': {e.Message}"); }
    }

    private enum Op
    {
        Paused,
        Volume,
        Pitch,
        Looping,
    }
}
