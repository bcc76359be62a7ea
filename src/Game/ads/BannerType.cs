namespace Game;

/// <summary>A banner slot's size: the standard strip or the medium rectangle.</summary>
public enum BannerType
{
    Small = 0,
    Big = 1,
}
