namespace Hoofbeat.Engine.Navigation;

/// <summary>How far an agent's path gets.</summary>
public enum PathStatus
{
    /// <summary>The path ends at the destination.</summary>
    Complete,
    /// <summary>The destination cannot be reached; the path ends at the nearest reachable point.</summary>
    Partial,
    /// <summary>There is no walkable area to find a path on.</summary>
    Invalid,
}
