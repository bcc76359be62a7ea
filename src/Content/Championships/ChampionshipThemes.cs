/*
 * Holds the fixed data that sets the championships apart, as shared records made once. The catalog
 * walks All to create a stage list for each theme, For finds the theme of a scene, and the scene
 * and course builders read paints, scenery and speed from the theme they are given. A new theme
 * needs its own scene and asset name, and a place in All.
 */
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Championships.Scenery;
using Hoofbeat.Engine;
using VOVIZUZ.LevelManagement;

namespace Hoofbeat.Content.Championships;

/// <summary>The four championships, in the order the menu lists them.</summary>
public static class ChampionshipThemes
{
    /// <summary>
    /// SpeedBonus is added to the stage's tuned speed, so this theme rides at the plain tuning: a
    /// speed of 8 stays 8 here and becomes 8.6 in the African one. Jumps alternate the stripes,
    /// starting with red.
    /// </summary>
    public static readonly ChampionshipTheme UK = new(
        SceneType.UKChamionShip, "UKChampionship", "UK Championship", "Hedgerows and green fields",
        ArtEnvironment.Meadow,
        new SkyLook(Palette.HedgerowSkyTop, Palette.HedgerowSkyHorizon, Palette.HedgerowAmbientSky, Palette.HedgerowAmbientGround,
            Palette.HedgerowFog, Palette.HedgerowSunlight, 1.05f, 0.5f),
        Grass: Palette.HedgerowGrass, Track: Palette.HedgerowTrack,
        PoleStripe: Palette.ShowRed, PoleStripeAlt: Palette.ShowBlue, Wing: Palette.ShowWhite, Accent: Palette.HedgerowAccent,
        SpeedBonus: 0f, CountrysideScenery.Dress);

    public static readonly ChampionshipTheme US = new(
        SceneType.USChamionShip, "USChampionship", "US Championship", "A ranch arena under big skies",
        ArtEnvironment.ShowArena,
        new SkyLook(Palette.RanchSkyTop, Palette.RanchSkyHorizon, Palette.RanchAmbientSky, Palette.RanchAmbientGround,
            Palette.RanchFog, Palette.RanchSunlight, 1.1f, 0.55f),
        Grass: Palette.RanchGrass, Track: Palette.ArenaSand,
        PoleStripe: Palette.ShowRed, PoleStripeAlt: Palette.ShowBlue, Wing: Palette.ShowWhite, Accent: Palette.RanchAccent,
        SpeedBonus: 0.2f, RanchScenery.Dress);

    /// <summary>
    /// Grass is simply the paint of the wide ground plane; here it is red sand, the same colour the
    /// sky look receives.
    /// </summary>
    public static readonly ChampionshipTheme Australian = new(
        SceneType.AustralianChamionShip, "AustralianChampionship", "Australian Championship", "Red sand and gum trees",
        ArtEnvironment.ShowArena,
        new SkyLook(Palette.OutbackSkyTop, Palette.OutbackSkyHorizon, Palette.OutbackAmbientSky, Palette.OutbackRedSand,
            Palette.OutbackFog, Palette.OutbackSunlight, 1.15f, 0.55f),
        Grass: Palette.OutbackRedSand, Track: Palette.OutbackTrack,
        PoleStripe: Palette.OutbackPoleStripe, PoleStripeAlt: Palette.OutbackPoleStripeAlt, Wing: Palette.OutbackWing, Accent: Palette.OutbackAccent,
        SpeedBonus: 0.4f, OutbackScenery.Dress);

    public static readonly ChampionshipTheme African = new(
        SceneType.AfricanChamionShip, "AfricanChampionship", "African Championship", "Acacias on the golden savanna",
        ArtEnvironment.Evening,
        new SkyLook(Palette.SavannaSkyTop, Palette.SavannaSkyHorizon, Palette.SavannaAmbientSky, Palette.SavannaAmbientGround,
            Palette.SavannaFog, Palette.SavannaSunlight, 1.05f, 0.5f),
        Grass: Palette.SavannaGrass, Track: Palette.SavannaTrack,
        PoleStripe: Palette.SavannaPoleStripe, PoleStripeAlt: Palette.SavannaPoleStripeAlt, Wing: Palette.SavannaWing, Accent: Palette.SavannaAccent,
        SpeedBonus: 0.6f, SavannaScenery.Dress);

    /// <summary>
    /// Must stay below the themes: static fields are initialised in textual order, so placed above
    /// them it would be filled with nulls.
    /// </summary>
    public static readonly ChampionshipTheme[] All = { UK, US, Australian, African };

    /// <summary>
    /// Null means the scene is no championship, which ChampionshipLoading relies on to leave other
    /// loads alone.
    /// </summary>
    public static ChampionshipTheme? For(SceneType scene) => Array.Find(All, t => t.Scene == scene);
}
