using Hoofbeat.Engine.Audio;

namespace Hoofbeat.Content.Audio;

/// <summary>
/// A loop being written: notes in beats on a fixed tempo, rendered when it is finished (a few
/// stretches at once) into one buffer whose end meets its start. A note's tail that runs past
/// the end is laid over the beginning, and every note carries its own phase, so the loop point
/// has no click and no gap.
/// </summary>
public sealed class LoopScore
{
    private readonly float[] _mix;
    private readonly double _secondsPerBeat;

    public LoopScore(int sampleRate, double beatsPerMinute, int beats)
    {
        SampleRate = sampleRate;
        _secondsPerBeat = 60.0 / beatsPerMinute;
        _mix = new float[(int)Math.Round(beats * _secondsPerBeat * sampleRate)];
    }

    public int SampleRate { get; }

    public int Length => _mix.Length;

    /// <summary>A note of <paramref name="beats"/> from <paramref name="atBeat"/>, at a MIDI note number.</summary>
    public void Note(Voice voice, double atBeat, double beats, int midi, float gain) =>
        Tone(voice, atBeat, beats, 440.0 * Math.Pow(2.0, (midi - 69) / 12.0), gain);

    public void Tone(Voice voice, double atBeat, double beats, double hz, float gain)
    {
        if (_clip != null) throw new InvalidOperationException("The loop is finished: its mix is already the clip's samples.");
        var start = (int)Math.Round(atBeat * _secondsPerBeat * SampleRate);
        var held = beats * _secondsPerBeat;
        var total = (int)((held + Tail(voice)) * SampleRate);
        var seed = (uint)(start * 2654435761u) ^ (uint)voice;
        _tones.Add(new Written(voice, start, total, held, hz, gain, seed));
    }

    /// <summary>
    /// The finished loop, levelled to a comfortable peak and gently limited. The mix is levelled
    /// where it lies and becomes the clip's samples: a copy would leave a second buffer of the
    /// whole piece behind as garbage. So the score is finished after this; asking again gives
    /// the same clip.
    /// </summary>
    public AudioClip ToClip(string name, float peak = 0.8f)
    {
        if (_clip != null) return _clip;
        Render();
        var max = 1e-6f;
        foreach (var s in _mix) max = Math.Max(max, Math.Abs(s));
        var scale = peak / max;
        for (var i = 0; i < _mix.Length; i++) _mix[i] = (float)Math.Tanh(_mix[i] * scale);
        return _clip = new AudioClip(name, _mix, SampleRate);
    }

    private AudioClip? _clip;

    private readonly record struct Written(Voice Voice, int Start, int Total, double Held, double Hz, float Gain, uint Seed);

    private readonly List<Written> _tones = new();

    // Each part writes only its own stretch of the loop, going through the notes in the order they
    // were written, so every sample is the same sum, in the same order, as one pass would make.
    private const int Parts = 8;

    private void Render()
    {
        var length = _mix.Length;
        Parallel.For(0, Parts, part =>
        {
            var from = (int)((long)length * part / Parts);
            var to = (int)((long)length * (part + 1) / Parts);
            foreach (var w in _tones) Write(w, from, to);
        });
        _tones.Clear();
    }

    // The note's samples that land in [from, to) of the loop; a tail past the end wraps to the start.
    private void Write(in Written w, int from, int to)
    {
        var length = _mix.Length;
        var end = w.Start + w.Total;
        for (var wrap = 0; from + wrap < end; wrap += length)
        {
            var lo = Math.Max(w.Start, from + wrap);
            var hi = Math.Min(end, to + wrap);
            for (var p = lo; p < hi; p++)
            {
                var i = p - w.Start;
                _mix[p - wrap] += w.Gain * Sample(w.Voice, i / (double)SampleRate, w.Held, w.Hz, w.Seed + (uint)i);
            }
        }
    }

    private static double Tail(Voice voice) => voice switch
    {
        Voice.Pad => 0.9,
        Voice.Bell => 1.2,
        Voice.Bass => 0.25,
        Voice.Lead => 0.2,
        _ => 0.05,
    };

    private static float Sample(Voice voice, double t, double held, double hz, uint noiseIndex)
    {
        double v;
        switch (voice)
        {
            case Voice.Pad:
                // Slow swell and fade; two slightly detuned partials give it breadth.
                v = (0.6 * Sin(hz * t) + 0.25 * Sin(hz * 2.003 * t) + 0.15 * Sin(hz * 0.998 * t)) * Adsr(t, held, 0.35, 0.9);
                break;
            case Voice.Bell:
                v = (Sin(hz * t) + 0.35 * Sin(hz * 2 * t) * Math.Exp(-6 * t)) * Attack(t, 0.004) * Math.Exp(-3.2 * t) * Release(t, held + 1.2, 0.05);
                break;
            case Voice.Bass:
                v = (Sin(hz * t) + 0.3 * Sin(hz * 2 * t)) * Attack(t, 0.008) * Math.Exp(-2.2 * t) * Adsr(t, held, 0.0, 0.25);
                break;
            case Voice.Lead:
                // Odd partials for a soft, reedy tone, with a little vibrato once the note settles.
                var vib = 1 + 0.004 * Math.Sin(2 * Math.PI * 5.5 * t) * Math.Min(1, Math.Max(0, (t - 0.15) * 4));
                var p = hz * vib * t;
                v = (Sin(p) + 0.3 * Sin(3 * p) + 0.12 * Sin(5 * p)) * Adsr(t, held, 0.012, 0.2) * (0.75 + 0.25 * Math.Exp(-4 * t));
                break;
            case Voice.Kick:
                var phase = 50 * t + (130 - 50) / 25.0 * (1 - Math.Exp(-25 * t));
                v = Sin(phase) * Attack(t, 0.002) * Math.Exp(-18 * t);
                break;
            case Voice.Snare:
                v = (0.75 * Noise(noiseIndex) + 0.25 * Sin(190 * t)) * Attack(t, 0.001) * Math.Exp(-22 * t);
                break;
            default:
                v = Noise(noiseIndex) * Attack(t, 0.001) * Math.Exp(-90 * t);
                break;
        }
        return (float)v;
    }

    private static double Sin(double cycles) => Math.Sin(2 * Math.PI * cycles);

    private static double Attack(double t, double seconds) => seconds <= 0 ? 1 : Math.Min(1, t / seconds);

    private static double Release(double t, double end, double seconds) => Math.Clamp((end - t) / seconds, 0, 1);

    /// <summary>Rises over <paramref name="attack"/>, holds while the note is held, then dies away over <paramref name="release"/>.</summary>
    private static double Adsr(double t, double held, double attack, double release)
    {
        var a = Attack(t, attack);
        if (t <= held) return a;
        return a * Math.Max(0, 1 - (t - held) / release);
    }

    private static double Noise(uint i)
    {
        unchecked
        {
            var x = i * 747796405u + 2891336453u;
            x ^= x >> 16;
            x *= 0x7feb352d;
            x ^= x >> 15;
            x *= 0x846ca68b;
            x ^= x >> 16;
            return x / (double)uint.MaxValue * 2 - 1;
        }
    }
}
