namespace Hoofbeat.Content.Art;

/// <summary>The kinds of place a scene can be, each with its own sky and light.</summary>
public enum ArtEnvironment
{
    Farm,
    Meadow,
    ShowArena,
    Stable,
    Evening,
}
