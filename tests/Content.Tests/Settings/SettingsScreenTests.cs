/*
 * Drives the settings screen with simulated pointer clicks in a running game world and checks what
 * reaches the stored preferences, the engine services and the audio. The tests open the screen by
 * its button, change some rows and leave through Apply, which stores the choices, or Back, which
 * drops them. The helpers find controls by object name and click the centre of their rectangle, so
 * a renamed control or one scrolled out of view breaks a test. Only the restart test passes a
 * folder of its own, because two worlds in turn must read the same saved data.
 */
using Hoofbeat.Content.Settings;
using Hoofbeat.Engine.Audio;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.Audio;
using VOVIZUZ.DataManagement;
using VOVIZUZ.Utils;

namespace Hoofbeat.Content.Tests.Settings;

public sealed class SettingsScreenTests
{
    /// <summary>
    /// Only builds a path; the folder is not created here. The Guid gives each call its own path,
    /// so parallel or repeated runs don't read one another's preferences.
    /// </summary>
    private static string NewFolder() => Path.Combine(Path.GetTempPath(), "hoofbeat-settings-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Single throws when no active button has the name, and also when two do, so an ambiguous name
    /// fails here instead of clicking the wrong button.
    /// </summary>
    private static Button FindButton(World world, string name) => world.FindAllActive<Button>().Single(b => b.Name == name);

    /// <summary>
    /// The click is sent to a screen position and not to the component itself, so the control must
    /// be laid out and visible. One frame runs afterwards, so callers can assert straight away.
    /// </summary>
    private static void Click(ContentWorld game, Component c)
    {
        game.Input.Click(c.SceneObject.RectTransform!.WorldRect.Center);
        game.Frame();
    }

    private static void Click(ContentWorld game, string button) => Click(game, FindButton(game.World, button));

    /// <summary>
    /// Toggles are named after their row's label: "Music" finds "Music Toggle".
    /// </summary>
    private static Toggle FindToggle(World world, string name) => world.FindAllActive<Toggle>().Single(t => t.Name == name + " Toggle");

    /// <summary>Scrolls the settings list so the named row sits in the middle of its view (rows further down are added by other features).</summary>
    private static void ScrollTo(ContentWorld game, string row)
    {
        var list = game.World.FindAllActive<ScrollView>().Single(s => s.Name == "Settings List");
        var at = game.World.AllObjects().First(o => o.Name == row && o.ActiveInHierarchy).RectTransform!.WorldRect;
        // Scrolls by the gap between the two centres: with the view's centre at Y 300 and the
        // row's at 120, the list is asked to move by 180.
        list.ScrollBy(new System.Numerics.Vector2(0, list.Viewport!.WorldRect.Center.Y - at.Center.Y));
        game.Frame();
    }

    private static GMMusicPlayer Music(World world) => world.FindFirstActive<GMMusicPlayer>()!;

    [Fact]
    public void Music_turned_off_and_low_graphics_applied_stay_so_after_a_restart()
    {
        var folder = NewFolder();
        try
        {
            // The first world must be disposed before the second one opens the same folder, hence
            // the nested block.
            using (var game = new ContentWorld(folder))
            {
                Assert.True(Music(game.World).IsPlaying, "the yard's music plays on a first run");
                Click(game, "Settings Button");
                Click(game, FindToggle(game.World, "Music"));
                // Two steps down take the quality level from 2 to 0, the values asserted before
                // and after Apply.
                Click(game, "Graphics Previous");
                Click(game, "Graphics Previous");
                Assert.True(Music(game.World).IsPlaying, "nothing is applied before Apply");
                Assert.Equal(2, game.World.Services.QualityLevel);
                Click(game, "Settings Apply Button");
                Assert.False(Music(game.World).IsPlaying);
                Assert.Equal(0, game.World.Services.QualityLevel);
                Assert.True(FindButton(game.World, "Settings Button").IsActiveAndEnabled, "Apply goes back to the yard");
            }
            // Disposed at the end of the try block, so the world has let go of the folder before
            // finally deletes it.
            using var again = new ContentWorld(folder);
            Assert.False(Music(again.World).IsPlaying);
            Assert.Equal(0, again.World.Services.QualityLevel);
            Assert.False(GMPlayerPrefs.LoadBool(GMKeys.ENABLE_MUSIC_KEY));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void Back_leaves_without_storing_and_the_next_opening_shows_what_is_stored()
    {
        using var game = new ContentWorld();
        Click(game, "Settings Button");
        var shadows = FindToggle(game.World, "Shadows");
        Click(game, shadows);
        // The toggle itself moves at once; the choice stays pending until Apply.
        Assert.False(shadows.IsOn);
        Click(game, "Settings Back Button");
        // Asks whether the key exists at all, since reading the value could return a default and
        // hide the difference between "never stored" and "stored as on".
        Assert.False(GMPlayerPrefs.HasBool(GMKeys.ENABLE_SHADOWS_KEY));
        Assert.True(game.World.Services.ShadowsEnabled);
        Click(game, "Settings Button");
        Assert.True(FindToggle(game.World, "Shadows").IsOn);
    }

    [Fact]
    public void Sound_off_greys_music_and_silences_everything_once_applied()
    {
        using var game = new ContentWorld();
        Click(game, "Settings Button");
        Click(game, FindToggle(game.World, "Sound"));
        var music = FindToggle(game.World, "Music");
        // Music was not clicked: it shows off because Sound is off. The click that follows must
        // not change a toggle that can't be used.
        Assert.False(music.IsOn);
        Assert.False(music.Interactable);
        Click(game, music);
        Assert.False(music.IsOn);
        Click(game, "Settings Apply Button");
        Assert.Equal(0f, game.World.Module<AudioModule>().MasterVolume);
        // The greyed toggle shows off while the stored choice stays on, so Apply must not simply
        // save what the toggle displays.
        Assert.True(GMPlayerPrefs.LoadBool(GMKeys.ENABLE_MUSIC_KEY), "the music choice itself is kept");
    }

    [Fact]
    public void Own_switches_use_their_own_keys_and_the_frame_rate_read_out_follows_its_switch()
    {
        using var game = new ContentWorld();
        Click(game, "Settings Button");
        // One scroll serves both clicks below, so the Frame rate and Fullscreen rows must be close
        // enough to be in view together.
        ScrollTo(game, "Fullscreen Row");
        Click(game, FindToggle(game.World, "Frame rate"));
        Click(game, FindToggle(game.World, "Fullscreen"));
        Click(game, "Settings Apply Button");
        Assert.True(GMPlayerPrefs.LoadBool(GameOptions.ShowFrameRateKey));
        Assert.True(game.World.Services.Fullscreen);
        // FindAll is used so that the search does not depend on the counter being active; the next
        // line checks that separately.
        var counter = Assert.Single(game.World.FindAll<FPSCounter>());
        Assert.True(counter.SceneObject.ActiveSelf);
        // An option that shared one of these keys would overwrite another setting when stored, so
        // the game's own keys must differ from them.
        string[] reserved = { GMKeys.ENABLE_SHADOWS_KEY, GMKeys.GRAPHICS_LEVEL_KEY, GMKeys.CONTROLS_TYPE_KEY, GMKeys.ENABLE_SOUND_KEY, GMKeys.ENABLE_MUSIC_KEY };
        Assert.DoesNotContain(GameOptions.ShowFrameRateKey, reserved);
        Assert.DoesNotContain(GameOptions.FullscreenKey, reserved);
    }

    [Fact]
    public void Rate_opens_the_store_page_of_the_game()
    {
        using var game = new ContentWorld();
        Click(game, "Settings Button");
        ScrollTo(game, "Enjoying Hoofbeat? Row");
        Click(game, "Rate it Button");
        // The cast needs the test world's recording opener, which keeps the address in a list.
        // Single also fails if one click opens the page twice.
        var opened = Assert.Single(((RecordingUrlOpener)game.World.Services.UrlOpener).Opened);
        Assert.Equal("https://apps.hoofbeat.example/store/apps/details?id=" + game.World.Services.ApplicationIdentifier, opened);
    }

    [Fact]
    public void Personalised_ads_switch_changes_the_choice_only_on_apply()
    {
        using var game = new ContentWorld();
        // Pins the starting choice, without which the check after Back would prove nothing.
        Assert.True(TavrixAds.AdManager.IsPersonalisedAds());
        Click(game, "Settings Button");
        ScrollTo(game, "Personalised ads Row");
        var ads = FindToggle(game.World, "Personalised ads");
        Assert.True(ads.IsOn);
        Click(game, ads);
        Click(game, "Settings Back Button");
        Assert.True(TavrixAds.AdManager.IsPersonalisedAds(), "Back keeps the choice as it was");
        Click(game, "Settings Button");
        ScrollTo(game, "Personalised ads Row");
        // Looked up again after reopening, so the state read belongs to the screen as it is now
        // shown.
        ads = FindToggle(game.World, "Personalised ads");
        Assert.True(ads.IsOn);
        Click(game, ads);
        Click(game, "Settings Apply Button");
        Assert.False(TavrixAds.AdManager.IsPersonalisedAds());
    }
}
