/*
 * Checks how `MusicOnceComposed` hands a track to the `GMMusicPlayer` once it has been composed.
 * The test replaces its two delegates with closures: `ready` stays null until the test decides
 * that the track exists, and `asked` counts the requests to compose. The second test covers a
 * track that was composed before the world started.
 */
using Hoofbeat.Content.Audio;
using Hoofbeat.Engine.Audio;
using VOVIZUZ.Audio;
using VOVIZUZ.DataManagement;

namespace Hoofbeat.Content.Tests.Audio;

public sealed class MusicOnceComposedTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Composing_starts_after_the_first_frame_and_the_track_plays_once_it_is_there_unless_music_is_off(bool musicOn)
    {
        using var t = new TestWorld();
        // Saved before the scene loads, so the player meets the setting when it starts.
        GMPlayerPrefs.SaveBool(musicOn, GMKeys.ENABLE_MUSIC_KEY);
        AudioClip? ready = null;
        var asked = 0;
        GMMusicPlayer player = null!;
        MusicOnceComposed arrival = null!;
        t.LoadScene("M", _ =>
        {
            var o = new SceneObject("Music");
            player = o.AddComponent<GMMusicPlayer>();
            player.musicAudioSource = o.AddComponent<AudioSource>();
            (player.volume, player.loop, player.playOnAwake) = (0.55f, true, true);
            arrival = o.AddComponent<MusicOnceComposed>();
            arrival.player = player;
            arrival.composed = () => ready;
            arrival.startComposing = () => asked++;
        });

        // The first frame must pass without a request, so composing does not delay it; within the
        // next three a request has to come.
        t.Frame();
        Assert.Equal(0, asked);
        t.Frame(3);
        Assert.True(asked > 0, "composing never started");
        Assert.False(player.IsPlaying);
        Assert.Null(player.musicClip);

        ready = ClipSynth.Tone("Track", 300f, 3f);
        t.Frame();
        Assert.Same(ready, player.musicClip);
        // With music off the clip is still assigned, but playback does not start.
        Assert.Equal(musicOn, player.IsPlaying);
        if (musicOn)
        {
            Assert.Same(ready, player.musicAudioSource.Clip);
            Assert.True(player.IsLooping);
            Assert.Equal(0.55f, player.musicAudioSource.Volume);
        }
        // Once the track has arrived the component turns itself off, so further frames must add no
        // requests.
        var calls = asked;
        t.Frame(3);
        Assert.Equal(calls, asked);
        Assert.False(arrival.Enabled);
    }

    [Fact]
    public void A_track_composed_before_plays_from_the_first_frame()
    {
        // Composed before the world is created, so no frame has to run before the checks.
        var calm = MusicTracks.Get(MusicTrack.Yard);
        using var game = new ContentWorld();
        var music = game.World.FindFirstActive<GMMusicPlayer>()!;
        Assert.Same(calm, music.musicAudioSource.Clip);
        Assert.True(music.IsPlaying);
    }
}
