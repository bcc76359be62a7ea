using Hoofbeat.Engine.Audio;
using Raylib_cs;

namespace Hoofbeat.Desktop.Audio;

/// <summary>
/// A looping voice fed to the sound card as a stream: each time the card has used up one of the
/// stream's two buffers, the next stretch of the clip is copied in, wrapping from its end to its
/// start within the same buffer. The loop point therefore has no gap and no click, however long
/// a frame takes (up to a buffer's length).
/// </summary>
internal sealed class LoopStream : IDisposable
{
    /// <summary>Sample frames per buffer: about a third of a second at the music's rate, far more than a slow frame.</summary>
    public const int BufferFrames = 8192;

    private readonly AudioClip _clip;
    private readonly short[] _buffer;
    private AudioStream _stream;
    private int _position;
    private long _lastPoll;

    /// <summary>How often the card is asked whether a buffer wants refilling: asking takes the mixer's lock, so not every frame.</summary>
    public static readonly long PollTicks = System.Diagnostics.Stopwatch.Frequency / 20;

    public LoopStream(AudioClip clip, float fromSeconds, float volume, float pitch)
    {
        _clip = clip;
        _buffer = new short[BufferFrames * clip.Channels];
        _position = Math.Clamp((int)(fromSeconds * clip.SampleRate), 0, Math.Max(0, clip.FrameCount - 1));
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, (uint)clip.Channels);
        Raylib.SetAudioStreamBufferSizeDefault(0);
        Raylib.SetAudioStreamVolume(_stream, volume);
        Raylib.SetAudioStreamPitch(_stream, pitch);
        // Both buffers are empty at first: fill them before the card starts.
        Feed();
        Feed();
        Raylib.PlayAudioStream(_stream);
    }

    public bool Loop { get; set; } = true;

    public bool Paused { get; private set; }

    public void SetPaused(bool paused)
    {
        if (paused == Paused) return;
        Paused = paused;
        if (paused) Raylib.PauseAudioStream(_stream);
        else Raylib.ResumeAudioStream(_stream);
    }

    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(_stream, volume);

    public void SetPitch(float pitch) => Raylib.SetAudioStreamPitch(_stream, pitch);

    /// <summary>Once a frame: refills whichever buffers the card has finished with.</summary>
    public void Update()
    {
        var now = System.Diagnostics.Stopwatch.GetTimestamp();
        if (now - _lastPoll < PollTicks) return;
        _lastPoll = now;
        var guard = 0;
        while (Raylib.IsAudioStreamProcessed(_stream) && guard++ < 2) Feed();
    }

    private unsafe void Feed()
    {
        var samples = _clip.Samples;
        var channels = _clip.Channels;
        var frames = _clip.FrameCount;
        for (var f = 0; f < BufferFrames; f++)
        {
            if (_position >= frames)
            {
                if (Loop && frames > 0) _position = 0;
                else
                {
                    // A stream that stopped looping plays out with silence; the engine ends the voice.
                    for (var c = 0; c < channels; c++) _buffer[f * channels + c] = 0;
                    continue;
                }
            }
            for (var c = 0; c < channels; c++)
                _buffer[f * channels + c] = (short)(Math.Clamp(samples[_position * channels + c], -1f, 1f) * short.MaxValue);
            _position++;
        }
        fixed (short* data = _buffer) Raylib.UpdateAudioStream(_stream, data, BufferFrames);
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
    }
}
