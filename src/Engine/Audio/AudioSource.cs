namespace Hoofbeat.Engine.Audio;

/// <summary>
/// Plays one clip at a time: volume, pitch, looping, muting, and whether the global listener
/// pause silences it. Playback follows real (unscaled) time, like a sound card does, so a game
/// paused through the time scale keeps its music; a non-looping clip stops by itself at its end.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private bool _mute;
    private bool _startedOnce;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            // A new clip ends the old one, as a record changer would.
            if (State != PlayState.Stopped) Stop();
            _clip = value;
        }
    }

    /// <summary>0..1; values outside are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set { _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _volume; Module?.VolumeChanged(this); }
    }

    /// <summary>Playback rate and pitch together, 0..3; 1 is as recorded.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            if (!float.IsFinite(value) || value < 0f || value > 3f)
                Log.Warning($"AudioSource '{SceneObject?.Name}': pitch {value} is outside 0..3; clamped.");
            _pitch = float.IsFinite(value) ? Math.Clamp(value, 0f, 3f) : _pitch;
            Module?.PitchChanged(this);
        }
    }

    public bool Loop
    {
        get => _loop;
        set { _loop = value; Module?.LoopChanged(this); }
    }

    public bool Mute
    {
        get => _mute;
        set { _mute = value; Module?.VolumeChanged(this); }
    }

    /// <summary>Plays when the component is enabled for the first time.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>Keeps playing while the listener is paused (the pause menu's own sounds).</summary>
    public bool IgnoreListenerPause { get; set; }

    /// <summary>Positioned in the world and fading with distance; 2D (the same everywhere) when off.</summary>
    public bool Spatial { get; set; }

    /// <summary>True from <see cref="Play"/> until stopped or, without looping, until the clip has ended. Also true while paused by the listener.</summary>
    public bool IsPlaying => State == PlayState.Playing;

    /// <summary>Paused by <see cref="Pause"/> (not by the listener).</summary>
    public bool IsPaused => State == PlayState.Paused;

    /// <summary>Seconds into the clip. Setting it while playing jumps there.</summary>
    public float Time
    {
        get => (float)Position;
        set
        {
            var length = _clip?.Length ?? 0f;
            Position = float.IsFinite(value) ? Math.Clamp(value, 0f, length) : 0;
            Module?.Sought(this);
        }
    }

    /// <summary>The volume the speaker gets: own volume times the listener's and the master volume, 0 when muted.</summary>
    public float EffectiveVolume
    {
        get
        {
            if (_mute) return 0f;
            var m = Module;
            return m == null ? _volume : _volume * m.Volume * m.MasterVolume;
        }
    }

    internal PlayState State { get; set; }
    internal double Position { get; set; }
    internal int StartFrame { get; set; }
    internal int Handle { get; set; }
    internal float SentVolume { get; set; } = -1f;

    private AudioModule? Module => SceneObject == null ? null : World.GetModule<AudioModule>();

    /// <summary>Plays the clip from its start (restarting it when already playing).</summary>
    public void Play()
    {
        if (SceneObject == null) return;
        if (_clip == null)
        {
            Log.Warning($"AudioSource '{SceneObject.Name}': no clip to play.");
            return;
        }
        // Enabled on an active object is enough: a sibling's enable hook may start us before our own ran.
        if (!Enabled || !SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"AudioSource '{SceneObject.Name}': cannot play while disabled or inactive.");
            return;
        }
        World.Module<AudioModule>().Start(this);
    }

    public void Stop()
    {
        if (State == PlayState.Stopped) return;
        Module?.Stop(this);
    }

    public void Pause()
    {
        if (State != PlayState.Playing) return;
        State = PlayState.Paused;
        Module?.PauseChanged(this);
    }

    public void UnPause()
    {
        if (State != PlayState.Paused) return;
        State = PlayState.Playing;
        Module?.PauseChanged(this);
    }

    protected override void OnEnabled()
    {
        if (_startedOnce) return;
        _startedOnce = true;
        if (PlayOnStart) Play();
    }

    protected override void OnDisabled() => Stop();

    internal enum PlayState
    {
        Stopped,
        Playing,
        Paused,
    }
}
