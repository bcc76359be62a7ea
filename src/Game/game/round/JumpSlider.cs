using Hoofbeat.Engine;

namespace Game;

/// <summary>Marks the jump timing slider of the gameplay screen; the round drives the slider itself.</summary>
public class JumpSlider : Component
{
}
