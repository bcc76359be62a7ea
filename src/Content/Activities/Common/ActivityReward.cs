using Game;

namespace Hoofbeat.Content.Activities.Common;

/// <summary>
/// What a finished activity pays. Paid through the stats bar's <see cref="GameUtils"/>, so each
/// number is clamped by its owner and flies to the bar.
/// </summary>
public sealed record ActivityReward(int Coins = 0, int Xp = 0, int Health = 0, int Love = 0, int Energy = 0)
{
    public void PayWith(GameUtils utils)
    {
        if (Energy != 0) utils.AddEnergy(Energy);
        if (Health != 0) utils.AddHealth(Health);
        if (Love != 0) utils.AddLove(Love);
        if (Xp != 0) utils.AddXP(Xp);
        if (Coins != 0) utils.AddCoins(Coins);
    }
}
