namespace Game;

/// <summary>The numbers of the stats bar.</summary>
public enum StatType
{
    Energy = 0,
    Health = 1,
    Love = 2,
    Level = 3,
    XP = 4,
    Coins = 5,
    Gems = 6,
}
