/*
 * Adds the championship colours to the same static class as the general palette, so each name must
 * be unique across both, which the ground prefixes ensure. The four sets differ in content: Ranch
 * has no track colour, Outback has red sand in place of grass and ambient ground, and only Outback
 * and Savanna define pole stripes and wings. Code that treats the grounds alike therefore has to
 * choose a substitute for some entries.
 */
using Hoofbeat.Engine;

namespace Hoofbeat.Content.Art;

/// <summary>The colours of the four championship grounds: their skies, light, turf, track, poles and banners.</summary>
public static partial class Palette
{
    // UK championship ground.
    public static readonly Color HedgerowSkyTop = Color.FromHex("#A6DAF5");
    public static readonly Color HedgerowSkyHorizon = Color.FromHex("#E4F4F8");
    public static readonly Color HedgerowAmbientSky = Color.FromHex("#BFE0F2");
    public static readonly Color HedgerowAmbientGround = Color.FromHex("#9CC77E");
    /// <summary>
    /// Kept within 7 steps per channel of the horizon colour, as on the other three grounds, so
    /// that fogged distance can merge with the sky. Change the two together.
    /// </summary>
    public static readonly Color HedgerowFog = Color.FromHex("#DDEFF5");
    public static readonly Color HedgerowSunlight = Color.FromHex("#FFF3D6");
    public static readonly Color HedgerowGrass = Color.FromHex("#86C66A");
    public static readonly Color HedgerowTrack = Color.FromHex("#D9C29A");
    public static readonly Color HedgerowAccent = Color.FromHex("#6DBE5B");

    // US championship ground.
    public static readonly Color RanchSkyTop = Color.FromHex("#8CC8F0");
    public static readonly Color RanchSkyHorizon = Color.FromHex("#E6F2F6");
    public static readonly Color RanchAmbientSky = Color.FromHex("#BCDDF0");
    public static readonly Color RanchAmbientGround = Color.FromHex("#E3CFA2");
    public static readonly Color RanchFog = Color.FromHex("#E6F0F2");
    public static readonly Color RanchSunlight = Color.FromHex("#FFF1D0");
    public static readonly Color RanchGrass = Color.FromHex("#C9B98A");
    public static readonly Color RanchAccent = Color.FromHex("#5AA9E6");

    // Australian championship ground.
    public static readonly Color OutbackSkyTop = Color.FromHex("#7FC3F0");
    public static readonly Color OutbackSkyHorizon = Color.FromHex("#F6E2C4");
    public static readonly Color OutbackAmbientSky = Color.FromHex("#C3DDF0");
    /// <summary>
    /// A ground tone with its own name; this set has no AmbientGround entry.
    /// </summary>
    public static readonly Color OutbackRedSand = Color.FromHex("#E39A5B");
    public static readonly Color OutbackFog = Color.FromHex("#F3DEC0");
    public static readonly Color OutbackSunlight = Color.FromHex("#FFE7C2");
    public static readonly Color OutbackTrack = Color.FromHex("#F2C28A");
    public static readonly Color OutbackPoleStripe = Color.FromHex("#3F9E5A");
    public static readonly Color OutbackPoleStripeAlt = Color.FromHex("#F2B61F");
    public static readonly Color OutbackWing = Color.FromHex("#FFF4DC");
    public static readonly Color OutbackAccent = Color.FromHex("#F29E4C");

    // African championship ground.
    public static readonly Color SavannaSkyTop = Color.FromHex("#F5C48E");
    public static readonly Color SavannaSkyHorizon = Color.FromHex("#FADDB4");
    /// <summary>
    /// Red is the strongest channel in this sky from top to horizon, while the other three grounds
    /// have a blue sky top.
    /// </summary>
    public static readonly Color SavannaAmbientSky = Color.FromHex("#F4CFA2");
    public static readonly Color SavannaAmbientGround = Color.FromHex("#C9A05A");
    public static readonly Color SavannaFog = Color.FromHex("#F6D6AE");
    /// <summary>
    /// The warmest of the four sunlights: red is 255 in each, but blue falls from 214 at Hedgerow
    /// through 208 and 194 to 138 here.
    /// </summary>
    public static readonly Color SavannaSunlight = Color.FromHex("#FFCF8A");
    public static readonly Color SavannaGrass = Color.FromHex("#D6B661");
    public static readonly Color SavannaTrack = Color.FromHex("#C99E6A");
    public static readonly Color SavannaPoleStripe = Color.FromHex("#E07A3F");
    public static readonly Color SavannaPoleStripeAlt = Color.FromHex("#3F6E4A");
    public static readonly Color SavannaWing = Color.FromHex("#FFF1DA");
    public static readonly Color SavannaAccent = Color.FromHex("#E0645A");
}
