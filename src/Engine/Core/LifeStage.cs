namespace Hoofbeat.Engine;

/// <summary>
/// Where a component or a scene object stands in its life. One value instead of several flags,
/// so that impossible mixtures (enabled but never created, running but destroyed) cannot exist.
/// </summary>
/// <remarks>
/// A component moves Added → Created → Enabled → Running, and between Running and Disabled as it
/// is disabled and enabled again; one disabled before its first frame falls back to Created.
/// Destroyed is the end. A scene object only uses Added (its scene or template is still being
/// built), Created (awake), Destroying (queued for the end of the frame) and Destroyed.
/// </remarks>
public enum LifeStage
{
    /// <summary>Belongs to an object that has not been active yet; no hook has run.</summary>
    Added,

    /// <summary>Created and not active-and-enabled, its first frame still to come.</summary>
    Created,

    /// <summary>Active and enabled, waiting for its first frame.</summary>
    Enabled,

    /// <summary>Active and enabled after its first frame: it receives the per-frame hooks.</summary>
    Running,

    /// <summary>Ran at least one frame and is now disabled or on an inactive object.</summary>
    Disabled,

    /// <summary>A scene object queued for destruction at the end of the frame.</summary>
    Destroying,

    /// <summary>Gone; reads as absent.</summary>
    Destroyed,
}
