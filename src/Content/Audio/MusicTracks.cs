using Hoofbeat.Engine;
using Hoofbeat.Engine.Audio;

namespace Hoofbeat.Content.Audio;

/// <summary>
/// The game's music, composed here note by note: pads for the chords, a bass, a melody and, for
/// the championships, a light beat. Each piece is a seamless loop, made once per run on first
/// use and shared (a clip is plain data).
/// </summary>
public static class MusicTracks
{
    public const int SampleRate = 22050;

    private static readonly Lazy<AudioClip> YardClip = new(Yard);
    private static readonly Lazy<AudioClip> ChampionshipClip = new(Championship);

    // One bit a track, set once its composing has been started.
    private static int _composingStarted;

    /// <summary>The track, composed here and now if no one has yet (waits for a composition under way).</summary>
    public static AudioClip Get(MusicTrack track) => Clip(track).Value;

    /// <summary>The track when it is composed already; null while it is not (or could not be).</summary>
    public static AudioClip? IfComposed(MusicTrack track)
    {
        var clip = Clip(track);
        return clip.IsValueCreated ? clip.Value : null;
    }

    /// <summary>Starts composing the track on a worker unless that was done already; a failure is logged once.</summary>
    public static void ComposeInBackground(MusicTrack track)
    {
        var bit = track == MusicTrack.Championship ? 2 : 1;
        if ((Interlocked.Or(ref _composingStarted, bit) & bit) != 0) return;
        var clip = Clip(track);
        _ = Task.Run(() =>
        {
            try { _ = clip.Value; }
            catch (Exception e) { Log.Warning($"The {track} music could not be composed ({e.Message}); the scene stays without music."); }
        });
    }

    private static Lazy<AudioClip> Clip(MusicTrack track) => track == MusicTrack.Championship ? ChampionshipClip : YardClip;

    private static (int Root, int[] Triad)[] Chords(params (int, int[])[] chords) => chords;

    /// <summary>Calm, 76 beats a minute in C: I–vi–IV–V, I–iii–IV–V, a bell arpeggio and a simple tune.</summary>
    private static AudioClip Yard()
    {
        var bars = Chords(
            (48, new[] { 60, 64, 67 }), (45, new[] { 57, 60, 64 }), (41, new[] { 57, 60, 65 }), (43, new[] { 55, 59, 62 }),
            (48, new[] { 60, 64, 67 }), (40, new[] { 55, 59, 64 }), (41, new[] { 57, 60, 65 }), (43, new[] { 55, 59, 62 }));
        var score = new LoopScore(SampleRate, 76, bars.Length * 4);
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var at = bar * 4.0;
            var (root, triad) = bars[bar];
            foreach (var n in triad) score.Note(Voice.Pad, at, 4, n, 0.16f);
            score.Note(Voice.Bass, at, 1.8, root, 0.45f);
            score.Note(Voice.Bass, at + 2, 1.8, root + (bar % 2 == 0 ? 7 : 12), 0.35f);
            // An eighth-note arpeggio up and back through the chord, an octave above the pad.
            int[] order = { 0, 1, 2, 1, 0, 1, 2, 1 };
            for (var e = 0; e < 8; e++) score.Note(Voice.Bell, at + e * 0.5, 0.5, triad[order[e]] + 12, e % 2 == 0 ? 0.09f : 0.06f);
        }
        (int Bar, double Beat, int Midi, double Beats)[] tune =
        {
            (0, 0, 76, 1), (0, 1, 79, 1), (0, 2, 81, 2),
            (1, 0, 79, 1.5), (1, 1.5, 76, 0.5), (1, 2, 72, 2),
            (2, 0, 77, 1), (2, 1, 76, 1), (2, 2, 74, 1), (2, 3, 72, 1),
            (3, 0, 74, 3), (3, 3, 67, 1),
            (4, 0, 76, 1), (4, 1, 79, 1), (4, 2, 84, 2),
            (5, 0, 83, 1.5), (5, 1.5, 79, 0.5), (5, 2, 76, 2),
            (6, 0, 77, 1), (6, 1, 81, 1), (6, 2, 79, 1), (6, 3, 77, 1),
            (7, 0, 74, 2), (7, 2, 71, 1), (7, 3, 74, 1),
        };
        foreach (var n in tune) score.Note(Voice.Lead, n.Bar * 4 + n.Beat, n.Beats * 0.92, n.Midi, 0.16f);
        return score.ToClip("Yard Music", 0.7f);
    }

    /// <summary>Bright, 116 beats a minute in G: I–V–vi–IV twice, a bouncing bass, a quick tune and a light beat.</summary>
    private static AudioClip Championship()
    {
        var bars = Chords(
            (43, new[] { 55, 59, 62 }), (38, new[] { 54, 57, 62 }), (40, new[] { 55, 59, 64 }), (36, new[] { 55, 60, 64 }),
            (43, new[] { 55, 59, 62 }), (38, new[] { 54, 57, 62 }), (40, new[] { 55, 59, 64 }), (36, new[] { 55, 60, 64 }));
        var score = new LoopScore(SampleRate, 116, bars.Length * 4);
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var at = bar * 4.0;
            var (root, triad) = bars[bar];
            foreach (var n in triad) score.Note(Voice.Pad, at, 4, n + 12, 0.1f);
            for (var e = 0; e < 8; e++) score.Note(Voice.Bass, at + e * 0.5, 0.4, root + (e % 2 == 1 ? 12 : 0), 0.32f);
            for (var beat = 0; beat < 4; beat++)
            {
                score.Tone(beat % 2 == 0 ? Voice.Kick : Voice.Snare, at + beat, 0.25, 0, beat % 2 == 0 ? 0.55f : 0.22f);
                score.Tone(Voice.Hat, at + beat + 0.5, 0.1, 0, 0.08f);
            }
        }
        (int Bar, double Beat, int Midi, double Beats)[] phrase =
        {
            (0, 0, 74, 0.5), (0, 0.5, 79, 0.5), (0, 1, 83, 1), (0, 2, 81, 0.5), (0, 2.5, 79, 0.5), (0, 3, 78, 1),
            (1, 0, 78, 0.5), (1, 0.5, 81, 0.5), (1, 1, 86, 1), (1, 2, 83, 0.5), (1, 2.5, 81, 0.5), (1, 3, 78, 1),
            (2, 0, 79, 0.5), (2, 0.5, 83, 0.5), (2, 1, 88, 1), (2, 2, 86, 0.5), (2, 2.5, 83, 0.5), (2, 3, 79, 1),
            (3, 0, 76, 1), (3, 1, 79, 1), (3, 2, 81, 1.5), (3, 3.5, 83, 0.5),
        };
        foreach (var n in phrase)
        {
            score.Note(Voice.Lead, n.Bar * 4 + n.Beat, n.Beats * 0.85, n.Midi, 0.13f);
            if (n.Bar < 3) score.Note(Voice.Lead, (n.Bar + 4) * 4 + n.Beat, n.Beats * 0.85, n.Midi, 0.13f);
        }
        (double Beat, int Midi)[] ending = { (0, 84), (1, 83), (2, 81), (3, 78) };
        foreach (var n in ending) score.Note(Voice.Lead, 28 + n.Beat, 0.85, n.Midi, 0.13f);
        return score.ToClip("Championship Music", 0.72f);
    }
}
