/*
 * Exercises the music player, the click sounds of buttons and the source that plays on while the
 * listener is paused, using synthesised clips. Each test builds its objects in the LoadScene
 * callback and then steps a frame, so that the components have started before anything is checked.
 * Frame and Seconds move playback on, and the tests read the audio source's own state, such as its
 * position, pitch and volume, to see what was played.
 */
using System.Numerics;
using Game;
using Hoofbeat.Engine.Audio;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.Audio;
using VOVIZUZ.DataManagement;
using VOVIZUZ.Utils;

namespace Hoofbeat.Game.Tests.settings;

public sealed class AudioComponentsTests
{
    [Fact]
    public void Play_on_awake_starts_the_track_looping_at_its_volume_and_every_call_restarts_it()
    {
        using var t = new TestWorld();
        GMMusicPlayer player = null!;
        t.LoadScene("M", _ =>
        {
            var o = new SceneObject("Music");
            var source = o.AddComponent<AudioSource>();
            player = o.AddComponent<GMMusicPlayer>();
            player.musicAudioSource = source;
            // Nothing calls PlayMusic before the first checks, so the start has to come from the
            // flags passed here.
            player.SetProperties(0.4f, true, true, ClipSynth.Tone("Track", 300f, 3f));
        });
        t.Frame();
        Assert.True(player.IsPlaying);
        Assert.True(player.IsLooping);
        Assert.Equal(0.4f, player.musicAudioSource.Volume);
        // The position must be well away from 0 first; otherwise the 0 after PlayMusic could not
        // tell a restart from a call ignored while the track plays.
        t.Seconds(1);
        Assert.True(player.musicAudioSource.Time > 0.5f);
        player.PlayMusic();
        Assert.Equal(0f, player.musicAudioSource.Time);
    }

    [Fact]
    public void Set_properties_leaves_what_plays_alone_and_no_clip_plays_nothing()
    {
        using var t = new TestWorld();
        GMMusicPlayer player = null!;
        t.LoadScene("M", _ =>
        {
            var o = new SceneObject("Music");
            var source = o.AddComponent<AudioSource>();
            player = o.AddComponent<GMMusicPlayer>();
            player.musicAudioSource = source;
        });
        t.Frame();
        // With no clip set, PlayMusic returns quietly and leaves the player silent.
        player.PlayMusic();
        Assert.False(player.IsPlaying);
        // Giving a clip with both flags false starts nothing; it takes the PlayMusic call below.
        player.SetProperties(1f, false, false, ClipSynth.Tone("Track", 300f, 3f));
        Assert.False(player.IsPlaying);
        player.PlayMusic();
        Assert.True(player.IsPlaying);
        Assert.False(player.IsLooping);
        // The player is not told of this change, so EnableMusic has to read the store. PlayMusic
        // then does more than refuse to start: it stops the track that is already playing.
        GMPlayerPrefs.SaveBool(false, GMKeys.ENABLE_MUSIC_KEY);
        Assert.False(player.EnableMusic);
        player.PlayMusic();
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void A_click_on_any_loaded_button_plays_one_clip_within_the_pitch_and_volume_ranges()
    {
        using var t = new TestWorld();
        ButtonSFX sfx = null!;
        Button visible = null!, hidden = null!;
        var clip = ClipSynth.Click();
        t.LoadScene("B", _ =>
        {
            var canvas = UiFactory.Canvas();
            visible = UiFactory.Button(canvas.SceneObject, "A", default, new(100, 50));
            hidden = UiFactory.Button(canvas.SceneObject, "B", default, new(100, 50));
            // Hidden before the first frame, this button shows that inactive buttons are hooked
            // too.
            hidden.SceneObject.SetActive(false);
            var o = new SceneObject("Clicks");
            sfx = o.AddComponent<ButtonSFX>();
            sfx.pitch = new Vector2(0.9f, 1.1f);
            sfx.volume = new Vector2(0.5f, 0.7f);
            sfx.clips = new[] { clip };
        });
        t.Frame();
        // The test never assigns a source, so the component has provided its own by now.
        Assert.NotNull(sfx.audioSource);
        // A fixed seed makes the random picks the same on every run.
        sfx.UseRandom(new Random(3));
        // Pressing the same button three times checks the ranges on repeated picks, not just on
        // the first.
        foreach (var b in new[] { visible, visible, visible })
        {
            b.Press();
            Assert.True(sfx.audioSource.IsPlaying);
            Assert.Same(clip, sfx.audioSource.Clip);
            Assert.InRange(sfx.audioSource.Pitch, 0.9f, 1.1f);
            Assert.InRange(sfx.audioSource.Volume, 0.5f, 0.7f);
        }
        // Silence from here on means that the last check can only pass through the hidden button's
        // own press.
        sfx.audioSource.Stop();
        hidden.SceneObject.SetActive(true);
        hidden.Press();
        Assert.True(sfx.audioSource.IsPlaying);
    }

    [Fact]
    public void A_button_made_after_the_first_frame_is_not_hooked()
    {
        using var t = new TestWorld();
        ButtonSFX sfx = null!;
        Canvas canvas = null!;
        t.LoadScene("B", _ =>
        {
            canvas = UiFactory.Canvas();
            sfx = new SceneObject("Clicks").AddComponent<ButtonSFX>();
            sfx.clips = new[] { ClipSynth.Click() };
        });
        t.Frame();
        // Buttons are hooked by the end of the first frame. This one comes later and stays silent
        // even after another frame, so code that adds buttons at run time cannot count on a click
        // sound.
        var late = UiFactory.Button(canvas.SceneObject, "Late", default, new(100, 50));
        t.Frame();
        late.Press();
        Assert.False(sfx.audioSource.IsPlaying);
    }

    [Fact]
    public void The_paused_listener_holds_every_source_but_the_one_that_ignores_it()
    {
        using var t = new TestWorld();
        AudioSource music = null!, hoof = null!;
        t.LoadScene("P", _ =>
        {
            new SceneObject("Pause Music").AddComponent<IgnoreAudioListenerPause>();
            hoof = new SceneObject("Hoof").AddComponent<AudioSource>();
            hoof.Clip = ClipSynth.Tone("Hoof", 100f, 5f);
        });
        t.Frame();
        // The object had no source of its own: adding the component added one.
        music = t.World.FindFirstActive<IgnoreAudioListenerPause>()!.GetComponent<AudioSource>()!;
        music.Clip = ClipSynth.Tone("Music", 200f, 5f);
        music.Play();
        hoof.Play();
        // This frame gets both sources under way before their positions are noted.
        t.Frame();
        AudioListener.Paused = true;
        var musicAt = music.Time;
        var hoofAt = hoof.Time;
        t.Seconds(1);
        // The music must gain about the full second, with 0.1 left for frame rounding, while the
        // hoof sound must not move at all.
        Assert.True(music.Time > musicAt + 0.9f);
        Assert.Equal(hoofAt, hoof.Time);
    }
}
