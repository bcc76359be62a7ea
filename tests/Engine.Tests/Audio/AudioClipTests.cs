/*
 * Checks the samples that AudioClip.Synthesize and the ClipSynth recipes produce: length, range,
 * silent ends, repeatable noise and the handling of bad input. The clips are examined as plain
 * sample arrays without being played. A TestWorld is created only where a warning has to be read
 * from its log.
 */
using Hoofbeat.Engine;
using Hoofbeat.Engine.Audio;

namespace Hoofbeat.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void A_synthesized_clip_has_the_asked_length_and_stays_within_range()
    {
        // The wave swings to 3 on purpose, so the range check below fails unless samples are
        // limited to 1. Half a second at 8000 samples per second gives 4000 frames.
        var clip = AudioClip.Synthesize("Loud", 0.5f, t => 3f * (float)Math.Sin(2 * Math.PI * 100 * t), 8000);
        Assert.Equal(4000, clip.FrameCount);
        Assert.Equal(0.5f, clip.Length, 4);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        Assert.Equal(1f, clip.Samples.Max());
    }

    /// <summary>
    /// These clips are made without a TestWorld, so the recipes have to work with no world running.
    /// </summary>
    public static TheoryData<string, AudioClip> Stock => new()
    {
        { "tone", ClipSynth.Tone("T", 440f, 0.2f, 0.5f, Waveform.Square) },
        { "chirp", ClipSynth.Chirp("C", 300f, 900f, 0.2f) },
        { "noise", ClipSynth.NoiseBurst("N", 0.2f) },
        { "chord", ClipSynth.Chord("Ch", new[] { 262f, 330f, 392f }, 0.2f) },
        { "click", ClipSynth.Click() },
        { "coin", ClipSynth.Coin() },
        { "jump", ClipSynth.Jump() },
        { "whinny", ClipSynth.Whinny() },
    };

    [Theory]
    [MemberData(nameof(Stock))]
    public void Stock_sounds_are_audible_and_start_and_end_in_silence(string kind, AudioClip clip)
    {
        // Passing the kind makes a failure name the sound. The near-zero ends matter because a
        // wave that starts or stops away from zero is heard as a click.
        Assert.True(clip.Samples.Max(MathX.Abs) > 0.05f, kind);
        Assert.Equal(0f, clip.Samples[0]);
        Assert.True(MathX.Abs(clip.Samples[^1]) < 0.01f, kind);
    }

    [Fact]
    public void The_same_noise_seed_gives_the_same_burst()
    {
        // The clip names differ on purpose: only the seed may influence the noise.
        Assert.Equal(ClipSynth.NoiseBurst("A", 0.1f, seed: 4).Samples, ClipSynth.NoiseBurst("B", 0.1f, seed: 4).Samples);
        Assert.NotEqual(ClipSynth.NoiseBurst("A", 0.1f, seed: 4).Samples, ClipSynth.NoiseBurst("B", 0.1f, seed: 5).Samples);
    }

    /// <summary>
    /// Negative and NaN lengths become an empty clip, while 10000 s is cut to MaxSeconds, which at
    /// 8000 samples per second gives the expected frame count.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0)]
    [InlineData(float.NaN, 0)]
    [InlineData(10000f, AudioClip.MaxSeconds * 8000)]
    public void Impossible_lengths_are_clamped_with_a_warning(float seconds, float expectedFrames)
    {
        using var t = new TestWorld();
        var clip = AudioClip.Synthesize("Odd", seconds, _ => 0f, 8000);
        Assert.Equal((int)expectedFrames, clip.FrameCount);
        Assert.True(t.Log.Contains(LogLevel.Warning, "out of range"));
    }

    [Fact]
    public void Broken_samples_become_silence_with_a_warning()
    {
        using var t = new TestWorld();
        // Samples after 0.005 s, the later half of the 80, are NaN. The first one must keep its
        // 0.5, so only the broken samples are replaced and not the whole clip.
        var clip = AudioClip.Synthesize("Nan", 0.01f, x => x > 0.005 ? float.NaN : 0.5f, 8000);
        Assert.Equal(0f, clip.Samples[^1]);
        Assert.Equal(0.5f, clip.Samples[0]);
        Assert.True(t.Log.Contains(LogLevel.Warning, "silenced"));
    }
}
