namespace Hoofbeat.Engine;

/// <summary>Why the preference store cannot write right now, for the player's notice.</summary>
public enum SaveProblem
{
    None,
    DiskFull,
    CannotWrite,
}
