namespace Hoofbeat.Content.Audio;

/// <summary>The game's two pieces of music: a calm one for the yard and the care scenes, a brighter one for championships.</summary>
public enum MusicTrack
{
    Yard,
    Championship,
}
