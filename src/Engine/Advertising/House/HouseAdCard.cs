using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Engine.Advertising.House;

/// <summary>Which kind of ad a card is for: a strip, a rectangle or a full screen.</summary>
public enum HouseAdFormat
{
    Banner,
    Interstitial,
    Rewarded,
}

/// <summary>What one house ad shows: a headline, a line below it, a picture and the card's colour.</summary>
public sealed record HouseAdCard(string Headline, string Line, Sprite? Picture, Color Accent);

/// <summary>Where the network finds its cards; the game fills them from its own content (on the main thread).</summary>
public interface IHouseAdCards
{
    HouseAdCard Next(HouseAdFormat format);
}

/// <summary>The one card a network without content has.</summary>
public sealed class PlainHouseAdCards : IHouseAdCards
{
    public static readonly PlainHouseAdCards Instance = new();

    public HouseAdCard Next(HouseAdFormat format) => new("Hoofbeat", "Care for your horse, ride for the championship.", null, Color.FromHex("#5AA9E6"));
}
