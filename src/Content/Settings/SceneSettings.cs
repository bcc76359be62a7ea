using Game;
using Hoofbeat.Content.Audio;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Audio;
using VOVIZUZ.Audio;
using VOVIZUZ.DataManagement;
using VOVIZUZ.Utils;

namespace Hoofbeat.Content.Settings;

/// <summary>What every playable scene gets for the settings: its music, the button clicks and the settings applied as it starts.</summary>
public sealed record SceneSettingsResult(GMSettings Settings, GMMusicPlayer Music, ButtonSFX Clicks);

public static class SceneSettings
{
    public static SceneSettingsResult Build(MusicTrack track)
    {
        // The music first: applying the settings looks for it.
        var musicObject = new SceneObject("Music");
        var source = musicObject.AddComponent<AudioSource>();
        // The championship's music plays on through the round's pause.
        if (track == MusicTrack.Championship) musicObject.AddComponent<IgnoreAudioListenerPause>();
        var music = musicObject.AddComponent<GMMusicPlayer>();
        music.musicAudioSource = source;
        if (MusicTracks.IfComposed(track) is { } composed) music.SetProperties(0.55f, true, true, composed);
        else
        {
            (music.volume, music.loop, music.playOnAwake) = (0.55f, true, true);
            musicObject.AddComponent<MusicOnceComposed>().Wait(music, track);
        }

        var clicksObject = new SceneObject("Button Clicks");
        var clickSource = clicksObject.AddComponent<AudioSource>();
        // Clicks on the pause panel are heard while the round's pause holds everything else.
        clicksObject.AddComponent<IgnoreAudioListenerPause>();
        var clicks = clicksObject.AddComponent<ButtonSFX>();
        clicks.audioSource = clickSource;
        clicks.clips = GameSounds.Clicks;
        clicks.pitch = new System.Numerics.Vector2(0.92f, 1.1f);
        clicks.volume = new System.Numerics.Vector2(0.55f, 0.75f);

        var settings = new SceneObject("Settings").AddComponent<GMSettings>();
        GameOptions.ApplyStored();
        return new SceneSettingsResult(settings, music, clicks);
    }
}
