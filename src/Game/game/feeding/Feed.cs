using Hoofbeat.Engine;

namespace Game;

/// <summary>One feed of the feeding sequence and how much of it the horse is to get.</summary>
public class Feed : Component
{
    /// <summary>The amount to give, 0 to 1, in the units of the amount slider.</summary>
    public float targetValue;
}
