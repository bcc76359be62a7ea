namespace Hoofbeat.Engine;

/// <summary>
/// A service of the world with its own places in the frame (physics, input, UI events,
/// navigation, animation, audio). Modules are called in the order they were added.
/// </summary>
public abstract class WorldModule
{
    public World World { get; internal set; } = null!;

    internal void RunFixedStep(float step) => OnFixedStep(step);
    internal void RunInput() => OnInput();
    internal void RunAfterFrame() => OnAfterFrame();
    internal void RunEndFrame() => OnEndFrame();
    internal void RunWorldEnd() => OnWorldEnd();

    /// <summary>Once per fixed physics step.</summary>
    protected virtual void OnFixedStep(float step) { }

    /// <summary>Before the per-frame hooks: read input and route pointer events.</summary>
    protected virtual void OnInput() { }

    /// <summary>After the per-frame hooks and routines, before the late hooks (agents, animation, audio).</summary>
    protected virtual void OnAfterFrame() { }

    /// <summary>After everything of the frame, before the preference write-behind.</summary>
    protected virtual void OnEndFrame() { }

    /// <summary>When the world ends, after every object and asset is gone.</summary>
    protected virtual void OnWorldEnd() { }
}
