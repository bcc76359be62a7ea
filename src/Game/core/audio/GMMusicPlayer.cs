using Hoofbeat.Engine;
using Hoofbeat.Engine.Audio;
using VOVIZUZ.DataManagement;

namespace VOVIZUZ.Audio;

/// <summary>Plays the background track unless the stored music setting is off.</summary>
public class GMMusicPlayer : Component
{
    [DesignerHeading("Data")]
    public AudioSource musicAudioSource = null!;
    public AudioClip? musicClip;
    public float volume = 1f;
    public bool loop = true;
    public bool playOnAwake;

    public bool IsPlaying => musicAudioSource.IsPlaying;

    public bool IsLooping => musicAudioSource.Loop;

    /// <summary>The stored music setting; on when nothing is stored.</summary>
    public bool EnableMusic => !GMPlayerPrefs.HasBool(GMKeys.ENABLE_MUSIC_KEY) || GMPlayerPrefs.LoadBool(GMKeys.ENABLE_MUSIC_KEY);

    protected override void OnEnabled()
    {
        musicAudioSource.PlayOnStart = playOnAwake;
        if (playOnAwake) PlayMusic();
    }

    /// <summary>Starts the track from its beginning, or stops it when the stored setting is off.</summary>
    public void PlayMusic()
    {
        if (!EnableMusic)
        {
            StopMusic();
            return;
        }
        if (musicClip == null) return;
        StopMusic();
        musicAudioSource.Clip = musicClip;
        musicAudioSource.PlayOnStart = playOnAwake;
        musicAudioSource.Volume = volume;
        musicAudioSource.Loop = loop;
        musicAudioSource.Play();
    }

    public void StopMusic()
    {
        if (musicAudioSource.IsPlaying) musicAudioSource.Stop();
    }

    /// <summary>Assigns the four fields; what plays now is not touched.</summary>
    public void SetProperties(float volume, bool loop, bool playOnAwake, AudioClip clip)
    {
        this.volume = volume;
        this.loop = loop;
        this.playOnAwake = playOnAwake;
        musicClip = clip;
    }
}
