namespace Game;

/// <summary>Which kind of record a customization item shows: a coat colour, or an attachment (Rim).</summary>
public enum CustomizationItemType
{
    Color = 0,
    Rim = 1,
}
