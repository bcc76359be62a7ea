using Hoofbeat.Engine;
using Hoofbeat.Engine.Physics;

namespace Hoofbeat.Content.BonusGame;

/// <summary>On the ball: tells the round of every apple it rolls into.</summary>
public sealed class AppleCollector : Component, ITriggerEnterHandler
{
    public AppleRollRound round = null!;

    public void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.GetComponent<PowerUp>() != null) round?.AppleEaten(other.Transform.Position);
    }
}
