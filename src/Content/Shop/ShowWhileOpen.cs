using Hoofbeat.Engine;

namespace Hoofbeat.Content.Shop;

/// <summary>Shows another object exactly while this screen is open.</summary>
public sealed class ShowWhileOpen : Component
{
    public SceneObject? target;

    protected override void OnEnabled() => target?.SetActive(true);

    protected override void OnDisabled() => target?.SetActive(false);
}
