using Hoofbeat.Engine;
using Hoofbeat.Engine.Input;

namespace Hoofbeat.Content.Behaviours;

/// <summary>
/// Turns on the keys-and-stick pointer while its scene is up, for the activities whose work is
/// dragging over the horse or the yard: the arrows or the stick move it, Space or A presses it.
/// </summary>
public sealed class KeysPointer : Component
{
    protected override void OnEnabled() => GameInput.Module.VirtualPointer.Enabled = true;

    protected override void OnDisabled()
    {
        if (World.GetModule<InputModule>() is { } input) input.VirtualPointer.Enabled = false;
    }
}
