using Hoofbeat.Engine;

namespace Game;

/// <summary>Parameterless state switches for buttons and animation events, which cannot pass a state.</summary>
public class AIHelper : Component
{
    public HorseAI horseAI = null!;

    public void FollowTarget() => Change(AIState.FollowTarget);

    // Deliberately the drinking state (2), not Roar (5): the roar button has always led to the trough pose.
    public void Roar() => Change(AIState.Drink);

    private void Change(AIState state)
    {
        if (!Component.IsAlive(horseAI))
        {
            Log.Error($"AIHelper on '{Name}' has no horse AI to switch to {state}.");
            return;
        }
        horseAI.ChangeState(state);
    }
}
