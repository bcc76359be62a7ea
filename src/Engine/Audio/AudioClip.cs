namespace Hoofbeat.Engine.Audio;

/// <summary>
/// Sound as samples in memory: interleaved floats in −1..1 at a sample rate, one or two
/// channels. The game's sounds are synthesized from code (see <see cref="ClipSynth"/>), so no
/// sound files ship with it.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    /// <summary>Longer sounds are cut: nothing the game makes needs more, and memory stays bounded.</summary>
    public const float MaxSeconds = 600f;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate, int channels = 1)
    {
        Name = name ?? "Clip";
        if (sampleRate < 1000 || sampleRate > 192000)
        {
            Log.Warning($"AudioClip '{Name}': sample rate {sampleRate} is out of range 1000..192000; using {DefaultSampleRate}.");
            sampleRate = DefaultSampleRate;
        }
        if (channels is not (1 or 2))
        {
            Log.Warning($"AudioClip '{Name}': {channels} channels are not supported; treating the samples as mono.");
            channels = 1;
        }
        samples ??= Array.Empty<float>();
        if (samples.Length % channels != 0)
        {
            Log.Warning($"AudioClip '{Name}': {samples.Length} samples do not split into {channels} channels; the last one is dropped.");
            Array.Resize(ref samples, samples.Length - samples.Length % channels);
        }
        SampleRate = sampleRate;
        Channels = channels;
        Samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Interleaved samples, frame by frame.</summary>
    public float[] Samples { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Seconds of sound.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>
    /// A mono clip of <paramref name="seconds"/> whose sample at time t is <paramref name="wave"/>(t).
    /// Values are clamped to −1..1 and broken ones (NaN, infinity) become silence.
    /// </summary>
    public static AudioClip Synthesize(string name, float seconds, Func<double, float> wave, int sampleRate = DefaultSampleRate)
    {
        if (!float.IsFinite(seconds) || seconds < 0f || seconds > MaxSeconds)
        {
            var safe = float.IsFinite(seconds) ? Math.Clamp(seconds, 0f, MaxSeconds) : 0f;
            Log.Warning($"AudioClip '{name}': length {seconds}s is out of range 0..{MaxSeconds}; using {safe}s.");
            seconds = safe;
        }
        if (sampleRate < 1000 || sampleRate > 192000) sampleRate = DefaultSampleRate;
        var frames = (int)Math.Round(seconds * (double)sampleRate);
        var samples = new float[frames];
        if (wave == null)
        {
            Log.Warning($"AudioClip '{name}': no wave given; the clip is silent.");
            return new AudioClip(name, samples, sampleRate);
        }
        var broken = 0;
        for (var i = 0; i < frames; i++)
        {
            var v = wave(i / (double)sampleRate);
            if (!float.IsFinite(v)) { broken++; v = 0f; }
            samples[i] = Math.Clamp(v, -1f, 1f);
        }
        if (broken > 0) Log.Warning($"AudioClip '{name}': {broken} broken sample(s) were silenced.");
        return new AudioClip(name, samples, sampleRate);
    }

    public override string ToString() => $"{Name} ({Length:0.###}s)";
}
