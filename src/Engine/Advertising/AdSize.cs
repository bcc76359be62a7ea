namespace Hoofbeat.Engine.Advertising;

/// <summary>How an ad size is measured: a fixed box, or one the network fits to the screen.</summary>
public enum AdSizeKind
{
    Fixed,
    Adaptive,
}

/// <summary>The size of a banner in ad points (scaled with the UI when drawn).</summary>
public readonly record struct AdSize(int Width, int Height, AdSizeKind Kind = AdSizeKind.Fixed)
{
    /// <summary>The standard banner strip.</summary>
    public static readonly AdSize StandardBanner = new(320, 50);

    /// <summary>The medium rectangle.</summary>
    public static readonly AdSize MediumRectangle = new(300, 250);

    public override string ToString() => $"{Width}x{Height}";
}
