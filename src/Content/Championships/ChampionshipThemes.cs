using Hoofbeat.Content.Art;
using Hoofbeat.Content.Championships.Scenery;
using Hoofbeat.Engine;
using VOVIZUZ.LevelManagement;

namespace Hoofbeat.Content.Championships;

/// <summary>The four championships, in the order the menu lists them.</summary>
public static class ChampionshipThemes
{
    public static readonly ChampionshipTheme UK = new(
        SceneType.UKChamionShip, "UKChampionship", "UK Championship", "Hedgerows and green fields",
        ArtEnvironment.Meadow,
        new SkyLook(Color.FromHex("#A6DAF5"), Color.FromHex("#E4F4F8"), Color.FromHex("#BFE0F2"), Color.FromHex("#9CC77E"),
            Color.FromHex("#DDEFF5"), Color.FromHex("#FFF3D6"), 1.05f, 0.5f),
        Grass: Color.FromHex("#86C66A"), Track: Color.FromHex("#D9C29A"),
        PoleStripe: Palette.ShowRed, PoleStripeAlt: Palette.ShowBlue, Wing: Palette.ShowWhite, Accent: Color.FromHex("#6DBE5B"),
        SpeedBonus: 0f, CountrysideScenery.Dress);

    public static readonly ChampionshipTheme US = new(
        SceneType.USChamionShip, "USChampionship", "US Championship", "A ranch arena under big skies",
        ArtEnvironment.ShowArena,
        new SkyLook(Color.FromHex("#8CC8F0"), Color.FromHex("#E6F2F6"), Color.FromHex("#BCDDF0"), Color.FromHex("#E3CFA2"),
            Color.FromHex("#E6F0F2"), Color.FromHex("#FFF1D0"), 1.1f, 0.55f),
        Grass: Color.FromHex("#C9B98A"), Track: Color.FromHex("#EBD3A4"),
        PoleStripe: Palette.ShowRed, PoleStripeAlt: Palette.ShowBlue, Wing: Palette.ShowWhite, Accent: Color.FromHex("#5AA9E6"),
        SpeedBonus: 0.2f, RanchScenery.Dress);

    public static readonly ChampionshipTheme Australian = new(
        SceneType.AustralianChamionShip, "AustralianChampionship", "Australian Championship", "Red sand and gum trees",
        ArtEnvironment.ShowArena,
        new SkyLook(Color.FromHex("#7FC3F0"), Color.FromHex("#F6E2C4"), Color.FromHex("#C3DDF0"), Color.FromHex("#E39A5B"),
            Color.FromHex("#F3DEC0"), Color.FromHex("#FFE7C2"), 1.15f, 0.55f),
        Grass: Color.FromHex("#E39A5B"), Track: Color.FromHex("#F2C28A"),
        PoleStripe: Color.FromHex("#3F9E5A"), PoleStripeAlt: Color.FromHex("#F2B61F"), Wing: Color.FromHex("#FFF4DC"), Accent: Color.FromHex("#F29E4C"),
        SpeedBonus: 0.4f, OutbackScenery.Dress);

    public static readonly ChampionshipTheme African = new(
        SceneType.AfricanChamionShip, "AfricanChampionship", "African Championship", "Acacias on the golden savanna",
        ArtEnvironment.Evening,
        new SkyLook(Color.FromHex("#F5C48E"), Color.FromHex("#FADDB4"), Color.FromHex("#F4CFA2"), Color.FromHex("#C9A05A"),
            Color.FromHex("#F6D6AE"), Color.FromHex("#FFCF8A"), 1.05f, 0.5f),
        Grass: Color.FromHex("#D6B661"), Track: Color.FromHex("#C99E6A"),
        PoleStripe: Color.FromHex("#E07A3F"), PoleStripeAlt: Color.FromHex("#3F6E4A"), Wing: Color.FromHex("#FFF1DA"), Accent: Color.FromHex("#E0645A"),
        SpeedBonus: 0.6f, SavannaScenery.Dress);

    public static readonly ChampionshipTheme[] All = { UK, US, Australian, African };

    public static ChampionshipTheme? For(SceneType scene) => Array.Find(All, t => t.Scene == scene);
}
