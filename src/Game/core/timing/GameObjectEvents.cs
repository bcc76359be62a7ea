using Hoofbeat.Engine;

/// <summary>Raises events when its object is created, enabled and disabled.</summary>
public class GameObjectEvents : Component
{
    public WiredEvent onAwakeEvent = new();
    public WiredEvent onEnableEvent = new();
    public WiredEvent onDisableEvent = new();

    protected override void OnCreated() => onAwakeEvent.Invoke();

    protected override void OnEnabled() => onEnableEvent.Invoke();

    protected override void OnDisabled() => onDisableEvent.Invoke();
}
