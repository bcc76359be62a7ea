/*
 * Checks the composed music and the hoof sounds. The track tests read raw samples for loudness,
 * range and a clean loop seam, and a small score shows that finishing it is final. The world tests
 * then check which track each scene plays and that hoof beats follow the pose of the horse.
 */
using Game;
using Hoofbeat.Content.Audio;
using Hoofbeat.Content.Horse;
using Hoofbeat.Engine.Audio;

namespace Hoofbeat.Content.Tests.Audio;

public sealed class MusicAndSoundTests
{
    [Theory]
    [InlineData(MusicTrack.Yard)]
    [InlineData(MusicTrack.Championship)]
    public void Each_track_is_a_real_piece_that_loops_without_a_click(MusicTrack track)
    {
        var clip = MusicTracks.Get(track);
        var s = clip.Samples;
        Assert.InRange(clip.Length, 12f, 60f);
        var sumSquares = 0.0;
        // The largest step between neighbouring samples measures how sharply this track moves by
        // itself, which gives the seam check a limit that suits the piece.
        var largestStep = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            Assert.InRange(s[i], -1f, 1f);
            sumSquares += s[i] * (double)s[i];
            if (i > 0) largestStep = Math.Max(largestStep, Math.Abs(s[i] - s[i - 1]));
        }
        Assert.True(Math.Sqrt(sumSquares / s.Length) > 0.05, "the track is heard, not near silence");
        // From the last sample back to the first is no bigger a step than the music makes anyway.
        Assert.True(Math.Abs(s[0] - s[^1]) <= largestStep, "no jump at the loop point");
        // Nor does the loop fade out and in: the sound goes on across the seam.
        Assert.True(Rms(s, s.Length - 2000, 2000) > 0.02 && Rms(s, 0, 2000) > 0.02, "no gap at the loop point");
    }

    [Fact]
    public void A_finished_loop_is_levelled_once_and_takes_no_more_notes()
    {
        var score = new LoopScore(MusicTracks.SampleRate, 120, 4);
        score.Note(Voice.Pad, 0, 4, 60, 0.5f);
        var clip = score.ToClip("Loop", 0.7f);
        // A copy is needed: if the second call changed the samples in place, comparing the clip
        // with itself would not show it.
        var first = clip.Samples.ToArray();
        // The mix is levelled where it lies, so a second call must not level (and limit) it again.
        Assert.Same(clip, score.ToClip("Loop", 0.7f));
        Assert.Equal(first, clip.Samples);
        // The peak is brought to 0.7 and then limited by tanh, which gives about 0.604. A second
        // pass could end at the same peak with a changed wave shape, which is why the samples are
        // compared as well.
        var limited = (float)Math.Tanh(0.7);
        Assert.InRange(clip.Samples.Max(MathX.Abs), limited - 1e-4f, limited + 1e-4f);
        Assert.Throws<InvalidOperationException>(() => score.Note(Voice.Bass, 0, 1, 48, 0.5f));
    }

    /// <summary>
    /// Root mean square of a stretch of samples. The stretch must lie inside the array, and a count
    /// of zero would give NaN.
    /// </summary>
    private static double Rms(float[] s, int from, int count)
    {
        var sum = 0.0;
        for (var i = from; i < from + count; i++) sum += s[i] * (double)s[i];
        return Math.Sqrt(sum / count);
    }

    [Fact]
    public void The_yard_plays_its_calm_track_and_a_championship_its_bright_one_on_through_the_pause()
    {
        using var game = new ContentWorld();
        var music = game.World.FindFirstActive<VOVIZUZ.Audio.GMMusicPlayer>()!;
        // On a first start the track comes the frame after it is composed.
        var calm = MusicTracks.Get(MusicTrack.Yard);
        game.Frame();
        Assert.Same(calm, music.musicAudioSource.Clip);
        Assert.True(music.IsPlaying);

        using var round = new ContentWorld(scene: (int)VOVIZUZ.LevelManagement.SceneType.UKChamionShip);
        var bright = round.World.FindFirstActive<VOVIZUZ.Audio.GMMusicPlayer>()!;
        var lively = MusicTracks.Get(MusicTrack.Championship);
        round.Frame();
        Assert.Same(lively, bright.musicAudioSource.Clip);
        // The source must move on by more than half a second during one second of pause, which
        // leaves room for timing slack.
        AudioListener.Paused = true;
        var at = bright.musicAudioSource.Time;
        round.Seconds(1);
        Assert.True(bright.musicAudioSource.Time > at + 0.5f, "the pause does not hold the championship's music");
    }

    [Fact]
    public void Hoof_beats_follow_the_stride_and_stop_when_the_horse_stands()
    {
        using var game = new TestWorld();
        HoofBeats hooves = null!;
        game.LoadScene("Hooves", _ =>
        {
            var root = new SceneObject("Horse");
            HorseModel.Build(root, Hoofbeat.Content.Art.HorseCoat.Bay, Hoofbeat.Content.Art.HorseHair.Black);
            hooves = root.AddComponent<HoofBeats>();
        });
        // One frame runs before `pose` is read, as the component has to find the animator first.
        game.Frame();
        var pose = hooves.pose!;
        pose.State = AIAnimationState.Idle;
        // A second passes after each change of state before counting begins, so beats left over
        // from the previous gait do not enter the count.
        game.Seconds(1);
        var standing = hooves.BeatCount;
        game.Seconds(2);
        Assert.Equal(standing, hooves.BeatCount);
        pose.State = AIAnimationState.Walk;
        game.Seconds(1);
        var walkingFrom = hooves.BeatCount;
        game.Seconds(4);
        var walked = hooves.BeatCount - walkingFrom;
        pose.State = AIAnimationState.Run;
        game.Seconds(1);
        var runFrom = hooves.BeatCount;
        // Walk and gallop are both counted over four seconds, so the two numbers can be compared
        // directly.
        game.Seconds(4);
        var ran = hooves.BeatCount - runFrom;
        Assert.True(walked > 0, "walking is heard");
        Assert.True(ran > walked, "the gallop beats faster than the walk");
    }
}
