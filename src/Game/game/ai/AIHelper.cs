using Hoofbeat.Engine;

namespace Game;

/// <summary>Parameterless state switches for buttons and animation events, which cannot pass a state.</summary>
public class AIHelper : Component
{
    public HorseAI horseAI = null!;

    public void FollowTarget() => Change(AIState.FollowTarget);

    // The rearing button plays the drinking pose; content relies on that number (2), so it stays.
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
