namespace Hoofbeat.Engine.Audio;

/// <summary>
/// Ready-made synthesized sounds: tones, sweeps, noise bursts and chords, and the game's stock
/// effects built from them. Every sound fades in and out over a few milliseconds so it never clicks.
/// </summary>
public static class ClipSynth
{
    private const double Fade = 0.006;

    /// <summary>One steady note.</summary>
    public static AudioClip Tone(string name, float hz, float seconds, float volume = 0.5f, Waveform shape = Waveform.Sine) =>
        AudioClip.Synthesize(name, seconds, t => volume * Envelope(t, seconds) * Wave(shape, hz * t));

    /// <summary>A note sliding from one pitch to another, smoothly in musical terms (exponentially).</summary>
    public static AudioClip Chirp(string name, float fromHz, float toHz, float seconds, float volume = 0.5f, Waveform shape = Waveform.Sine) =>
        AudioClip.Synthesize(name, seconds, t => volume * Envelope(t, seconds) * Wave(shape, SweepCycles(fromHz, toHz, seconds, t)));

    /// <summary>A burst of white noise that dies away; the same seed gives the same burst.</summary>
    public static AudioClip NoiseBurst(string name, float seconds, float volume = 0.4f, int seed = 1, float decay = 8f) =>
        AudioClip.Synthesize(name, seconds, t => volume * Envelope(t, seconds) * (float)Math.Exp(-decay * t) * Noise(seed, t));

    /// <summary>Several notes at once, mixed so the sum stays within range.</summary>
    public static AudioClip Chord(string name, float[] hz, float seconds, float volume = 0.5f, Waveform shape = Waveform.Sine)
    {
        if (hz == null || hz.Length == 0)
        {
            Log.Warning($"ClipSynth: chord '{name}' has no notes; it is silent.");
            hz = Array.Empty<float>();
        }
        var notes = (float[])hz.Clone();
        var scale = notes.Length > 0 ? volume / notes.Length : 0f;
        return AudioClip.Synthesize(name, seconds, t =>
        {
            var sum = 0f;
            foreach (var f in notes) sum += Wave(shape, f * t);
            return scale * Envelope(t, seconds) * sum;
        });
    }

    /// <summary>A short, dry tick for buttons.</summary>
    public static AudioClip Click(string name = "Click") =>
        AudioClip.Synthesize(name, 0.05f, t => 0.5f * Envelope(t, 0.05) * (float)Math.Exp(-60 * t) *
            (0.6f * Wave(Waveform.Sine, 1800 * t) + 0.4f * Noise(7, t)));

    /// <summary>Two bright notes, the second higher: a coin landing in the purse.</summary>
    public static AudioClip Coin(string name = "Coin") =>
        AudioClip.Synthesize(name, 0.35f, t =>
        {
            var hz = t < 0.08 ? 988f : 1319f;
            var local = t < 0.08 ? t : t - 0.08;
            return 0.4f * Envelope(t, 0.35) * (float)Math.Exp(-6 * local) * Wave(Waveform.Square, hz * t) * 0.6f;
        });

    /// <summary>A quick rising sweep for a take-off.</summary>
    public static AudioClip Jump(string name = "Jump") => Chirp(name, 220f, 660f, 0.28f, 0.45f, Waveform.Triangle);

    /// <summary>A horse-like call: a sweep up and down with a trembling vibrato and a few overtones.</summary>
    public static AudioClip Whinny(string name = "Whinny", float seconds = 1.1f) =>
        AudioClip.Synthesize(name, seconds, t =>
        {
            var x = t / seconds;
            // The pitch rises fast, then falls back over the rest of the call while the tremble widens.
            var basePitch = x < 0.2 ? 500 + 900 * (x / 0.2) : 1400 - 800 * ((x - 0.2) / 0.8);
            var vibrato = 1 + (0.03 + 0.05 * x) * Math.Sin(2 * Math.PI * 11 * t);
            var phase = basePitch * vibrato * t;
            var voice = 0.6f * Wave(Waveform.Sine, phase) + 0.25f * Wave(Waveform.Sine, 2 * phase) + 0.15f * Wave(Waveform.Saw, 3 * phase);
            return 0.45f * Envelope(t, seconds, 0.03, 0.3) * voice;
        });

    /// <summary>0 at both ends, 1 in between, with linear fades of <paramref name="attack"/> and <paramref name="release"/> seconds.</summary>
    public static float Envelope(double t, double seconds, double attack = Fade, double release = Fade)
    {
        if (t < 0 || t > seconds) return 0f;
        var a = attack > 0 ? Math.Min(1, t / attack) : 1;
        var r = release > 0 ? Math.Min(1, (seconds - t) / release) : 1;
        return (float)Math.Min(a, r);
    }

    /// <summary>One cycle per unit of <paramref name="cycles"/>, amplitude 1.</summary>
    public static float Wave(Waveform shape, double cycles)
    {
        var frac = cycles - Math.Floor(cycles);
        return shape switch
        {
            Waveform.Square => frac < 0.5 ? 1f : -1f,
            Waveform.Triangle => (float)(frac < 0.5 ? 4 * frac - 1 : 3 - 4 * frac),
            Waveform.Saw => (float)(2 * frac - 1),
            _ => (float)Math.Sin(2 * Math.PI * frac),
        };
    }

    /// <summary>Cycles elapsed at time t of an exponential sweep, so the phase never jumps.</summary>
    private static double SweepCycles(double f0, double f1, double seconds, double t)
    {
        if (f0 <= 0 || f1 <= 0 || seconds <= 0 || Math.Abs(f1 - f0) < 1e-9) return f0 * t;
        var k = Math.Log(f1 / f0);
        return f0 * seconds / k * (Math.Exp(k * t / seconds) - 1);
    }

    /// <summary>Repeatable noise in −1..1 from the seed and the time, with no state to carry between samples.</summary>
    private static float Noise(int seed, double t)
    {
        unchecked
        {
            var x = (uint)(t * AudioClip.DefaultSampleRate) * 747796405u + (uint)seed * 2891336453u;
            x ^= x >> 16;
            x *= 0x7feb352d;
            x ^= x >> 15;
            x *= 0x846ca68b;
            x ^= x >> 16;
            return x / (float)uint.MaxValue * 2f - 1f;
        }
    }
}
