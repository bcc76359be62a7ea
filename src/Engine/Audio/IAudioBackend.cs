namespace Hoofbeat.Engine.Audio;

/// <summary>
/// The sound device, as the desktop provides it. The engine keeps the truth about what plays
/// and for how long; the backend only makes it heard, so a machine without a sound device
/// (or a headless run without a backend) behaves the same, only silently.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice; returns its handle, or 0 when it could not be started.</summary>
    int PlayClip(AudioClip clip, float fromSeconds, float volume, float pitch, bool loop);

    void Stop(int handle);

    void SetPaused(int handle, bool paused);

    /// <summary>The voice's final volume 0..1: the source's own times the listener's and the master volume (0 when muted).</summary>
    void SetVolume(int handle, float volume);

    void SetPitch(int handle, float pitch);

    void SetLooping(int handle, bool loop);
}
