namespace Hoofbeat.Engine.Audio;

/// <summary>Short access to the current world's listener: the global audio pause and volume.</summary>
public static class AudioListener
{
    private static AudioModule M => World.Current.Module<AudioModule>();

    public static bool Paused
    {
        get => M.Paused;
        set => M.Paused = value;
    }

    public static float Volume
    {
        get => M.Volume;
        set => M.Volume = value;
    }
}
