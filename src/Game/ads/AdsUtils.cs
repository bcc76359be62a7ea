using Hoofbeat.Engine;

namespace Game;

/// <summary>A marker designers put on ad set-ups; it has no fields and no operations.</summary>
public class AdsUtils : Component
{
}
