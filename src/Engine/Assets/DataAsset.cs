namespace Hoofbeat.Engine;

/// <summary>
/// Designer data that lives outside scenes (horse data, stage lists, event channels). The world
/// creates and enables every registered asset when it starts and disables and destroys them when
/// it ends.
/// </summary>
public abstract class DataAsset
{
    /// <summary>The asset's name; some assets key stored data by it.</summary>
    public string name = "";

    public string Name => name;

    internal bool Created;
    internal bool Enabled;

    protected virtual void OnCreated() { }
    protected virtual void OnEnabled() { }
    protected virtual void OnDisabled() { }
    protected virtual void OnDestroyed() { }

    internal void RunCreated() => OnCreated();
    internal void RunEnabled() => OnEnabled();
    internal void RunDisabled() => OnDisabled();
    internal void RunDestroyed() => OnDestroyed();

    public override string ToString() => $"{name} ({GetType().Name})";
}
