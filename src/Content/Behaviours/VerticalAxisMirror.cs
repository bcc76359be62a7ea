using Hoofbeat.Engine;
using Hoofbeat.Engine.Input;

namespace Hoofbeat.Content.Behaviours;

/// <summary>Mirrors the vertical input axis while its scene is up, and restores it when the scene goes.</summary>
public sealed class VerticalAxisMirror : Component
{
    protected override void OnEnabled() => World.Module<InputModule>().MirrorVerticalAxis = true;

    protected override void OnDisabled()
    {
        if (World.GetModule<InputModule>() is { } input) input.MirrorVerticalAxis = false;
    }
}
