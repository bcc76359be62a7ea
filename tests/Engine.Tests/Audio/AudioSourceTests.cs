/*
 * Verifies when an AudioSource starts, holds, ends and resumes, and what the audio module passes
 * on to its backend. Make supplies a source with a tone of chosen length, and the tests step time
 * and look at IsPlaying and Time. Most run without setting a backend, since the engine keeps the
 * playing position itself. One test plugs in RecordingBackend, which writes each call as text so
 * that the exact sequence can be compared.
 */
using Hoofbeat.Engine.Audio;

namespace Hoofbeat.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    /// <summary>
    /// Loads the scene and returns a source that has not been played. The clip's name "A" turns up
    /// again in the backend's recorded calls.
    /// </summary>
    private static AudioSource Make(TestWorld t, float seconds = 1f, bool loop = false)
    {
        t.LoadScene("Menu", _ => { });
        var source = new SceneObject("Music").AddComponent<AudioSource>();
        source.Clip = ClipSynth.Tone("A", 440f, seconds);
        source.Loop = loop;
        return source;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_clip_stops_by_itself_at_its_end_unless_it_loops(bool loop, bool playingAfter)
    {
        using var t = new TestWorld();
        var source = Make(t, 1f, loop);
        source.Play();
        t.Seconds(0.9);
        Assert.True(source.IsPlaying);
        t.Seconds(0.2);
        Assert.Equal(playingAfter, source.IsPlaying);
        // After 1.1 s of a 1 s clip the looping source has wrapped to 0.1 s, while the other has
        // stopped and gone back to 0.
        Assert.Equal(playingAfter ? 0.1f : 0f, source.Time, 2);
    }

    /// <summary>
    /// Half a second of play, then one second with the listener paused: a held source stays at 0.5
    /// s and one that ignores the pause reaches 1.5 s. Both gain another 0.5 s after the pause
    /// ends.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 1.5f)]
    public void The_listener_pause_holds_sources_unless_they_ignore_it(bool ignorePause, float expectedTime)
    {
        using var t = new TestWorld();
        var source = Make(t, 5f);
        source.IgnoreListenerPause = ignorePause;
        source.Play();
        t.Seconds(0.5);
        AudioListener.Paused = true;
        t.Seconds(1);
        // A source held by the listener still counts as playing.
        Assert.True(source.IsPlaying);
        Assert.Equal(expectedTime, source.Time, 2);
        AudioListener.Paused = false;
        t.Seconds(0.5);
        Assert.Equal(expectedTime + 0.5f, source.Time, 2);
    }

    [Fact]
    public void Playback_follows_real_time_so_a_stopped_game_clock_does_not_stop_the_music()
    {
        using var t = new TestWorld();
        var source = Make(t, 2f);
        t.World.Clock.TimeScale = 0f;
        source.Play();
        // Just over the clip's 2 s. Reaching the end shows that the position moved on although
        // game time stood still.
        t.Seconds(2.1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pitch_changes_the_speed_of_playback()
    {
        using var t = new TestWorld();
        var source = Make(t, 1f);
        source.Pitch = 2f;
        source.Play();
        // At double pitch the 1 s clip lasts 0.5 s, so 0.55 s is enough to finish it; at normal
        // pitch it would still be playing.
        t.Seconds(0.55);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_on_start_plays_when_first_enabled_and_disabling_stops()
    {
        using var t = new TestWorld();
        t.LoadScene("Menu", _ => { });
        var o = new SceneObject("Music");
        // Kept inactive until the clip and PlayOnStart are set, because the first enabling is the
        // only one that starts playback.
        o.SetActive(false);
        var source = o.AddComponent<AudioSource>();
        source.Clip = ClipSynth.Tone("A", 440f, 3f);
        source.PlayOnStart = true;
        o.SetActive(true);
        Assert.True(source.IsPlaying);
        o.SetActive(false);
        Assert.False(source.IsPlaying);
        o.SetActive(true);
        Assert.False(source.IsPlaying); // only the first enabling starts it
    }

    [Fact]
    public void Playing_without_a_clip_or_while_inactive_only_warns()
    {
        using var t = new TestWorld();
        var source = Make(t);
        source.Clip = null;
        source.Play();
        Assert.False(source.IsPlaying);
        // With a clip in place again, the second refusal can only come from the inactive object,
        // which has its own warning.
        source.Clip = ClipSynth.Click();
        source.SceneObject.SetActive(false);
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.True(t.Log.Contains(LogLevel.Warning, "no clip to play"));
        Assert.True(t.Log.Contains(LogLevel.Warning, "cannot play while disabled"));
    }

    [Fact]
    public void The_backend_hears_starts_pauses_volumes_and_stops_and_a_broken_one_is_survived()
    {
        using var t = new TestWorld();
        var source = Make(t, 0.5f);
        var backend = new RecordingBackend();
        var audio = t.World.Module<AudioModule>();
        audio.Backend = backend;
        // Set before Play, so it travels with the play call as 0.8 and causes no volume call of
        // its own.
        source.Volume = 0.8f;
        source.Play();
        // The backend receives the product of both volumes, 0.8 x 0.5 = 0.4, for the sound already
        // running.
        audio.MasterVolume = 0.5f;
        audio.Paused = true;
        audio.Paused = false;
        // Muting is sent as volume 0 and the sound goes on, so its position is not lost.
        source.Mute = true;
        // Runs past the 0.5 s clip, whose natural end must also send a stop to the backend. No
        // time passed during the pause above, so it does not delay this.
        t.Seconds(0.6);
        Assert.Equal(new[] { "play A 0.8", "volume 1 0.4", "paused 1 True", "paused 1 False", "volume 1 0", "stop 1" }, backend.Calls);

        backend.Fail = true;
        source.Play();
        Assert.True(source.IsPlaying); // the engine keeps time even when the device fails
        Assert.True(t.Log.Contains(LogLevel.Error, "failed to play"));
    }

    /// <summary>
    /// Handles count up from 1, which is why the expected calls speak of sound 1. With Fail set,
    /// PlayClip throws before recording anything, so a failed start leaves no call and uses no
    /// handle.
    /// </summary>
    private sealed class RecordingBackend : IAudioBackend
    {
        public readonly List<string> Calls = new();
        public bool Fail;
        private int _next;

        public int PlayClip(AudioClip clip, float fromSeconds, float volume, float pitch, bool loop)
        {
            if (Fail) throw new IOException("no device");
            Calls.Add($"play {clip.Name} {volume}");
            return ++_next;
        }

        public void Stop(int handle) => Calls.Add($"stop {handle}");
        public void SetPaused(int handle, bool paused) => Calls.Add($"paused {handle} {paused}");
        public void SetVolume(int handle, float volume) => Calls.Add($"volume {handle} {volume}");
        public void SetPitch(int handle, float pitch) => Calls.Add($"pitch {handle} {pitch}");
        public void SetLooping(int handle, bool loop) => Calls.Add($"loop {handle} {loop}");
    }

    [Fact]
    public void A_paused_source_holds_its_place_and_goes_on_from_there()
    {
        using var t = new TestWorld();
        var source = Make(t, 5f);
        source.Play();
        t.Seconds(0.5);
        source.Pause();
        Assert.True(source.IsPaused);
        // A full second passes while paused and the position must not move; the 0.5 s after
        // UnPause then brings it to 1 s.
        t.Seconds(1.0);
        Assert.Equal(0.5f, source.Time, 2);
        source.UnPause();
        Assert.False(source.IsPaused);
        t.Seconds(0.5);
        Assert.True(source.IsPlaying);
        Assert.Equal(1f, source.Time, 2);
    }

    [Fact]
    public void The_module_lists_playing_and_paused_sources_in_the_order_they_started()
    {
        using var t = new TestWorld();
        var first = Make(t, 5f);
        // Built by hand because another call to Make would load the scene again.
        var second = new SceneObject("Effect").AddComponent<AudioSource>();
        second.Clip = ClipSynth.Tone("B", 660f, 5f);
        // The source created second is started first, so the expected order can only come from the
        // start and not from creation. Pausing keeps a source in the list; Stop takes it out.
        second.Play();
        first.Play();
        first.Pause();
        var module = t.World.Module<AudioModule>();
        Assert.Equal(new[] { second, first }, module.ActiveSources);
        second.Stop();
        Assert.Equal(new[] { first }, module.ActiveSources);
    }
}
