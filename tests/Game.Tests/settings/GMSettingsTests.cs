/*
 * Checks how the settings component loads, applies, shows and saves graphics level, controls,
 * shadows, sound and music. The callback given to SettingsFixture runs before the settings load,
 * so a test can fill the store or set the machine's default quality first. Setters change the
 * component's fields at once, but the store changes only on SaveSettingsData, and the music player
 * goes by the store. Switching the object off and on loads the stored values again.
 */
using Hoofbeat.Engine.Audio;
using VOVIZUZ.DataManagement;

namespace Hoofbeat.Game.Tests.settings;

public sealed class GMSettingsTests
{
    [Fact]
    public void An_empty_store_applies_high_quality_shadows_full_volume_and_music()
    {
        using var f = new SettingsFixture();
        var s = f.Settings;
        Assert.Equal((2, 0, true, true, true), (s.graphicsLevel, s.controlsType, s.enableShadows, s.enableSound, s.enableMusic));
        var w = f.T.World;
        Assert.Equal(2, w.Services.QualityLevel);
        Assert.True(w.Services.ShadowsEnabled);
        Assert.Equal(1f, w.Module<AudioModule>().MasterVolume);
        Assert.True(f.Player.IsPlaying);
        Assert.True(f.Player.IsLooping);
    }

    /// <summary>
    /// With nothing stored the machine's own level, 1, is used; a stored 2 wins over it.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void An_empty_store_on_a_machine_that_starts_at_medium_stays_at_medium_until_a_level_is_stored(bool stored, int expected)
    {
        using var f = new SettingsFixture(() =>
        {
            Hoofbeat.Engine.World.Current.Services.SetDefaultQualityLevel(1);
            if (stored) GMPlayerPrefs.SaveInt(2, GMKeys.GRAPHICS_LEVEL_KEY);
        });
        Assert.Equal(expected, f.Settings.graphicsLevel);
        Assert.Equal(expected, f.T.World.Services.QualityLevel);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void Built_before_the_renderer_is_known_the_settings_take_its_level_at_the_next_frame_unless_a_level_is_stored(bool stored, int expected)
    {
        using var f = new SettingsFixture(() =>
        {
            // This thread is to tell the level, so a read that waited for it would never end.
            Hoofbeat.Engine.World.Current.Services.ExpectDefaultQualityLevel();
            if (stored) GMPlayerPrefs.SaveInt(2, GMKeys.GRAPHICS_LEVEL_KEY);
        });
        var services = f.T.World.Services;
        // Still unknown after the settings were built, so building them did not wait for the
        // level.
        Assert.Null(services.KnownDefaultQualityLevel);
        // The level arrives late and is picked up in the next frame. When 2 is stored, this late 1
        // must not replace it.
        services.SetDefaultQualityLevel(1);
        f.T.Frame();
        Assert.Equal(expected, f.Settings.graphicsLevel);
        Assert.Equal(expected, services.QualityLevel);
    }

    [Fact]
    public void Stored_music_off_without_a_stored_shadow_setting_still_loads_music_off()
    {
        // Only the music key is stored. The missing shadow key must not end the loading early, or
        // music would stay on.
        using var f = new SettingsFixture(() => GMPlayerPrefs.SaveBool(false, GMKeys.ENABLE_MUSIC_KEY));
        Assert.False(f.Settings.enableMusic);
        Assert.True(f.Settings.enableShadows);
        Assert.False(f.Player.IsPlaying);
    }

    [Fact]
    public void Each_setting_is_stored_under_its_own_key_with_its_own_type()
    {
        using var f = new SettingsFixture();
        var s = f.Settings;
        // Every value set here differs from what an empty store gives (shadows, sound and music
        // on, graphics 2, controls 0), so the store cannot match by chance.
        s.UseShadows(false);
        s.UseSound(false);
        s.UseMusic(false);
        s.SetGraphicsLevel(0);
        s.SetControlsType(1);
        s.SaveSettingsData();
        var store = f.T.World.Preferences;
        // Rebuilds the raw key as GMPlayerPrefs forms it, with the type's marker on both sides of
        // the name. The names below are spelled out instead of taken from GMKeys, so a changed
        // spelling, which would orphan saved settings, fails the test.
        string B(string k) => GMPlayerPrefs.BOOL_ENCRYPTION_STRING + k + GMPlayerPrefs.BOOL_ENCRYPTION_STRING;
        string I(string k) => GMPlayerPrefs.INT_ENCRYPTION_STRING + k + GMPlayerPrefs.INT_ENCRYPTION_STRING;
        // The fallback of -1 tells a missing key from a stored false, which is 0.
        Assert.Equal(0, store.GetInt(B("useSHadOWS"), -1));
        Assert.Equal(0, store.GetInt(B("useSOunD"), -1));
        Assert.Equal(0, store.GetInt(B("usEMUsIc"), -1));
        Assert.Equal(0, store.GetInt(I("graphicsLEveL"), -1));
        Assert.Equal(1, store.GetInt(I("controlsType"), -1));
        Assert.False(f.T.World.Services.ShadowsEnabled);
        Assert.Equal(0, f.T.World.Services.QualityLevel);
        Assert.Equal(0f, f.T.World.Module<AudioModule>().MasterVolume);
    }

    [Fact]
    public void Sound_off_greys_the_music_toggle_and_shows_it_off_without_changing_the_music_choice()
    {
        using var f = new SettingsFixture();
        f.Settings.SyncUI();
        f.Settings.UseSound(false);
        // Only the display goes off. If it fed back into the music choice, enableMusic would turn
        // false and switching sound on again could not bring the toggle back.
        Assert.False(f.MusicToggle!.IsOn);
        Assert.False(f.MusicToggle.Interactable);
        Assert.True(f.Settings.enableMusic);
        f.Settings.UseSound(true);
        Assert.True(f.MusicToggle.IsOn);
        Assert.True(f.MusicToggle.Interactable);
    }

    [Fact]
    public void Music_follows_the_stored_setting_not_the_unsaved_choice()
    {
        using var f = new SettingsFixture();
        Assert.True(f.Player.IsPlaying);
        // This changes the field alone. SyncData makes the player look again, but it goes by the
        // store, where music is not off yet; saving then stops it with no further call.
        f.Settings.UseMusic(false);
        f.Settings.SyncData();
        Assert.True(f.Player.IsPlaying);
        f.Settings.SaveSettingsData();
        Assert.False(f.Player.IsPlaying);
    }

    /// <summary>
    /// Choices run from 0 to 2. A step past an end lands on the opposite end however far it goes: 2
    /// + 5 = 7 gives 0, where a modulo of 3 would give 1. The last two rows are plain steps inside
    /// the range.
    /// </summary>
    [Theory]
    [InlineData(2, 1, true, 0)]
    [InlineData(0, 1, false, 2)]
    [InlineData(2, 5, true, 0)]
    [InlineData(1, 1, true, 2)]
    [InlineData(1, 1, false, 0)]
    public void Steppers_wrap_to_the_opposite_end(int from, int step, bool up, int expected)
    {
        using var f = new SettingsFixture();
        var s = f.Settings;
        s.SetGraphicsLevel(from);
        s.SetControlsType(from);
        if (up) { s.IncreaseGraphicsLevel(step); s.IncreaseControlType(step); }
        else { s.DecreaseGraphicsLevel(step); s.DecreaseControlType(step); }
        Assert.Equal(expected, s.graphicsLevel);
        Assert.Equal(expected, s.controlsType);
        Assert.Equal(expected, SettingsFixture.Shown(f.Graphics));
        Assert.Equal(expected, SettingsFixture.Shown(f.Controls));
    }

    /// <summary>
    /// Unlike the steppers, a direct set stops at the nearest end: 7 becomes 2 and -3 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(7, 2)]
    [InlineData(-3, 0)]
    public void Setters_clamp_and_show_the_clamped_choice(int asked, int expected)
    {
        using var f = new SettingsFixture();
        f.Settings.SetGraphicsLevel(asked);
        Assert.Equal(expected, f.Settings.graphicsLevel);
        Assert.Equal(expected, SettingsFixture.Shown(f.Graphics));
    }

    [Fact]
    public void Without_a_selection_display_the_setter_changes_nothing()
    {
        using var f = new SettingsFixture();
        // With no display to show the choice, the setter leaves the field alone too, so the 2 from
        // the empty store stays although 0 is asked for.
        f.Settings.graphicsSettings = null;
        f.Settings.SetGraphicsLevel(0);
        Assert.Equal(2, f.Settings.graphicsLevel);
    }

    [Fact]
    public void SyncUI_without_sound_toggles_still_shows_the_shadow_setting()
    {
        using var f = new SettingsFixture(() => GMPlayerPrefs.SaveBool(false, GMKeys.ENABLE_SHADOWS_KEY), withToggles: false);
        // Puts the toggle in the wrong state without telling its listeners, so the setting stays
        // false and SyncUI has to correct the toggle.
        f.Shadow.SetIsOnWithoutNotify(true);
        f.Settings.SyncUI();
        Assert.False(f.Shadow.IsOn);
    }

    [Fact]
    public void Enabling_again_reloads_stored_values_and_keeps_a_field_whose_key_is_absent()
    {
        using var f = new SettingsFixture();
        // Not saved, so the store has no shadow key. The reload must keep this false and not fall
        // back to the default of true.
        f.Settings.UseShadows(false);
        f.Settings.SceneObject.SetActive(false);
        f.Settings.SceneObject.SetActive(true);
        Assert.False(f.Settings.enableShadows);
        f.Settings.SaveSettingsData();
        // Changes the store behind the component, whose field is still false, so the true at the
        // end can only come from the reload.
        GMPlayerPrefs.SaveBool(true, GMKeys.ENABLE_SHADOWS_KEY);
        f.Settings.SceneObject.SetActive(false);
        f.Settings.SceneObject.SetActive(true);
        Assert.True(f.Settings.enableShadows);
    }
}
