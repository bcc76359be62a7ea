namespace Hoofbeat.Engine.Animation;

/// <summary>What a timeline does at its end.</summary>
public enum TimelineWrapMode
{
    /// <summary>Stops and goes back to the start.</summary>
    None,

    /// <summary>Keeps playing, held on its last moment, until stopped.</summary>
    Hold,

    /// <summary>Starts over from the beginning.</summary>
    Loop,
}
