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

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnDestroyed() { }

    public override string ToString() => $"{name} ({GetType().Name})";
}
