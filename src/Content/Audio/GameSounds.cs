using Hoofbeat.Engine.Audio;

namespace Hoofbeat.Content.Audio;

/// <summary>
/// The game's sound effects, synthesized once per run on first use and shared: button clicks,
/// hoof beats, the whoosh of a jump, a pole's knock, coin and star chimes, the shower's splash
/// and the camera's shutter.
/// </summary>
public static class GameSounds
{
    private const int Rate = AudioClip.DefaultSampleRate;

    private static readonly Lazy<AudioClip[]> ClickClips = new(() => new[]
    {
        ClipSynth.Click("Click"),
        AudioClip.Synthesize("Tock", 0.06f, t => 0.5f * ClipSynth.Envelope(t, 0.06) * (float)Math.Exp(-70 * t) *
            (0.7f * ClipSynth.Wave(Waveform.Sine, 1250 * t) + 0.3f * ClipSynth.Wave(Waveform.Sine, 2500 * t))),
    });

    private static readonly Lazy<AudioClip> HoofClip = new(() => AudioClip.Synthesize("Hoof Beat", 0.12f, t =>
    {
        // A dull thud: a quick drop in pitch with a little grit of the ground in it.
        var phase = 70 * t + (190 - 70) / 40.0 * (1 - Math.Exp(-40 * t));
        var body = ClipSynth.Wave(Waveform.Sine, phase);
        return 0.7f * ClipSynth.Envelope(t, 0.12, 0.002, 0.02) * (float)Math.Exp(-28 * t) * (0.85f * body + 0.15f * Grit(t, 5));
    }));

    private static readonly Lazy<AudioClip> WhooshClip = new(() => Filtered("Whoosh", 0.5f, 0.38f, 2, t => Math.Sin(Math.PI * Math.Min(1, t / 0.5)), 0.06f));

    private static readonly Lazy<AudioClip> KnockClip = new(() => AudioClip.Synthesize("Pole Knock", 0.3f, t =>
    {
        // Wood: two short resonances and a click of impact.
        var wood = 0.6f * ClipSynth.Wave(Waveform.Sine, 330 * t) * (float)Math.Exp(-22 * t) + 0.4f * ClipSynth.Wave(Waveform.Sine, 710 * t) * (float)Math.Exp(-35 * t);
        return 0.6f * ClipSynth.Envelope(t, 0.3, 0.001, 0.03) * (wood + 0.25f * Grit(t, 9) * (float)Math.Exp(-80 * t));
    }));

    private static readonly Lazy<AudioClip> CoinClip = new(() => ClipSynth.Coin("Coin Chime"));

    private static readonly Lazy<AudioClip> StarClip = new(() => AudioClip.Synthesize("Star Chime", 0.9f, t =>
    {
        // Three bell notes climbing a major chord, each ringing on under the next.
        float[] notes = { 1047f, 1319f, 1568f };
        var sum = 0f;
        for (var i = 0; i < notes.Length; i++)
        {
            var local = t - i * 0.09;
            if (local < 0) continue;
            sum += (float)Math.Exp(-5 * local) * (ClipSynth.Wave(Waveform.Sine, notes[i] * local) + 0.3f * ClipSynth.Wave(Waveform.Sine, 2 * notes[i] * local) * (float)Math.Exp(-9 * local));
        }
        return 0.3f * ClipSynth.Envelope(t, 0.9, 0.003, 0.1) * sum;
    }));

    private static readonly Lazy<AudioClip> SplashClip = new(() => Filtered("Splash", 0.7f, 0.3f, 11, t => Math.Exp(-4 * t) * (0.7 + 0.3 * Math.Sin(2 * Math.PI * 23 * t)), 0.18f));

    private static readonly Lazy<AudioClip> ShutterClip = new(() => AudioClip.Synthesize("Shutter", 0.16f, t =>
    {
        // Two dry clicks close together: the shutter opening and closing.
        var first = t < 0.05 ? (float)Math.Exp(-120 * t) : 0f;
        var second = t >= 0.07 ? (float)Math.Exp(-90 * (t - 0.07)) : 0f;
        return 0.55f * ClipSynth.Envelope(t, 0.16, 0.001, 0.01) * (first + 0.8f * second) * (0.6f * Grit(t, 21) + 0.4f * ClipSynth.Wave(Waveform.Square, 2200 * t));
    }));

    public static AudioClip[] Clicks => ClickClips.Value;
    public static AudioClip HoofBeat => HoofClip.Value;
    public static AudioClip Whoosh => WhooshClip.Value;
    public static AudioClip Knock => KnockClip.Value;
    public static AudioClip Coin => CoinClip.Value;
    public static AudioClip Star => StarClip.Value;
    public static AudioClip Splash => SplashClip.Value;
    public static AudioClip Shutter => ShutterClip.Value;

    /// <summary>Noise through a one-pole low-pass (soft, airy), shaped by <paramref name="shape"/>.</summary>
    private static AudioClip Filtered(string name, float seconds, float volume, int seed, Func<double, double> shape, float smoothing)
    {
        var frames = (int)(seconds * Rate);
        var samples = new float[frames];
        var y = 0.0;
        for (var i = 0; i < frames; i++)
        {
            var t = i / (double)Rate;
            y += smoothing * (Grit(t, seed) - y);
            samples[i] = (float)(volume * 4 * y * shape(t) * ClipSynth.Envelope(t, seconds, 0.01, 0.05));
        }
        return new AudioClip(name, samples, Rate);
    }

    private static float Grit(double t, int seed)
    {
        unchecked
        {
            var x = (uint)(t * Rate) * 747796405u + (uint)seed * 2891336453u;
            x ^= x >> 16;
            x *= 0x7feb352d;
            x ^= x >> 15;
            return x / (float)uint.MaxValue * 2f - 1f;
        }
    }
}
