using Hoofbeat.Desktop.Host;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Audio;
using Raylib_cs;

namespace Hoofbeat.Desktop.Audio;

/// <summary>
/// Makes the engine's voices heard through raylib. Each clip becomes one sound in memory; each
/// voice plays an alias of it, so a clip can sound several times at once. A voice that starts
/// part-way through gets its own sound from that point. Looping voices (music, ambience) play as
/// streams fed by <see cref="Update"/>, so their loop point is seamless; a one-shot voice that is
/// switched to looping later is restarted when it runs out.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    private sealed class Voice
    {
        public Sound Sound;
        public bool OwnsSound;
        public bool Loop;
        public bool Paused;
    }

    private readonly Dictionary<AudioClip, Sound> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly Dictionary<int, LoopStream> _loops = new();
    private int _nextHandle = 1;

    private RaylibAudio() { }

    /// <summary>Opens the sound device; null (with one info line) when the machine has none.</summary>
    public static RaylibAudio? TryOpen(EngineLog log)
    {
        // raylib would add its own warning; the one line below says all a player needs to know.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        return Opened(log, Raylib.IsAudioDeviceReady() ? new RaylibAudio() : null);
    }

    /// <summary>
    /// Opens the sound device on a thread of its own, beside the window opening on the main thread
    /// (it needs nothing of the window); <see cref="Opened"/> says the outcome later, in order.
    /// </summary>
    public static Task<RaylibAudio?> OpenBeside() => Task.Factory.StartNew(() => RaylibLog.ErrorsOnly(() =>
    {
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new RaylibAudio() : null;
    }), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>The device as opened, with the one info line when there is none.</summary>
    public static RaylibAudio? Opened(EngineLog log, RaylibAudio? audio)
    {
        if (audio == null) log.Info("No sound device was found; the game plays silently.");
        return audio;
    }

    public int PlayClip(AudioClip clip, float fromSeconds, float volume, float pitch, bool loop)
    {
        if (clip == null || clip.FrameCount == 0) return 0;
        if (loop)
        {
            var stream = new LoopStream(clip, fromSeconds, volume, pitch);
            var streamHandle = _nextHandle++;
            _loops[streamHandle] = stream;
            return streamHandle;
        }
        Voice voice;
        if (fromSeconds > 0.01f && fromSeconds < clip.Length)
            voice = new Voice { Sound = MakeSound(clip, (int)(fromSeconds * clip.SampleRate)), OwnsSound = true };
        else
            voice = new Voice { Sound = Raylib.LoadSoundAlias(SoundOf(clip)) };
        voice.Loop = loop;
        Raylib.SetSoundVolume(voice.Sound, volume);
        Raylib.SetSoundPitch(voice.Sound, pitch);
        Raylib.PlaySound(voice.Sound);
        var handle = _nextHandle++;
        _voices[handle] = voice;
        return handle;
    }

    public void Stop(int handle)
    {
        if (_loops.Remove(handle, out var stream))
        {
            stream.Dispose();
            return;
        }
        if (!_voices.Remove(handle, out var v)) return;
        Raylib.StopSound(v.Sound);
        Free(v);
    }

    public void SetPaused(int handle, bool paused)
    {
        if (_loops.TryGetValue(handle, out var stream)) stream.SetPaused(paused);
        if (!_voices.TryGetValue(handle, out var v) || v.Paused == paused) return;
        v.Paused = paused;
        if (paused) Raylib.PauseSound(v.Sound);
        else Raylib.ResumeSound(v.Sound);
    }

    public void SetVolume(int handle, float volume)
    {
        if (_loops.TryGetValue(handle, out var stream)) stream.SetVolume(volume);
        if (_voices.TryGetValue(handle, out var v)) Raylib.SetSoundVolume(v.Sound, volume);
    }

    public void SetPitch(int handle, float pitch)
    {
        if (_loops.TryGetValue(handle, out var stream)) stream.SetPitch(pitch);
        if (_voices.TryGetValue(handle, out var v)) Raylib.SetSoundPitch(v.Sound, pitch);
    }

    public void SetLooping(int handle, bool loop)
    {
        if (_loops.TryGetValue(handle, out var stream)) stream.Loop = loop;
        if (_voices.TryGetValue(handle, out var v)) v.Loop = loop;
    }

    /// <summary>Once a frame: restarts looping voices that ran out; one-shot voices are left to the engine to stop.</summary>
    public void Update()
    {
        foreach (var (_, stream) in _loops) stream.Update();
        foreach (var (_, v) in _voices)
            if (v.Loop && !v.Paused && !Raylib.IsSoundPlaying(v.Sound)) Raylib.PlaySound(v.Sound);
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var s)) return s;
        s = MakeSound(clip, 0);
        _clips[clip] = s;
        return s;
    }

    private static unsafe Sound MakeSound(AudioClip clip, int fromFrame)
    {
        var frames = clip.FrameCount - fromFrame;
        var count = frames * clip.Channels;
        // Wave data must come from raylib's allocator: UnloadWave frees it there.
        var data = (short*)Raylib.MemAlloc((uint)(count * sizeof(short)));
        var samples = clip.Samples;
        var offset = fromFrame * clip.Channels;
        for (var i = 0; i < count; i++) data[i] = (short)(Math.Clamp(samples[offset + i], -1f, 1f) * short.MaxValue);
        var wave = new Wave { SampleCount = (uint)frames, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = (uint)clip.Channels, Data = data };
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return sound;
    }

    private static void Free(Voice v)
    {
        if (v.OwnsSound) Raylib.UnloadSound(v.Sound);
        else Raylib.UnloadSoundAlias(v.Sound);
    }

    public void Dispose()
    {
        foreach (var v in _voices.Values)
        {
            Raylib.StopSound(v.Sound);
            Free(v);
        }
        _voices.Clear();
        foreach (var stream in _loops.Values) stream.Dispose();
        _loops.Clear();
        foreach (var s in _clips.Values) Raylib.UnloadSound(s);
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
