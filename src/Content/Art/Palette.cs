/*
 * Holds the shared colours as static fields that are set once, when the type is first initialised.
 * The class is partial, and C# does not define the order in which field initialisers in different
 * files run, so a colour here must not be computed from one declared in another file. An exception
 * in any initialiser surfaces as a TypeInitializationException at the first use of the palette.
 * The icon recipes and the farm props read these fields directly, so a changed value reaches each
 * picture or material that uses it.
 */
using Hoofbeat.Engine;

namespace Hoofbeat.Content.Art;

/// <summary>
/// The game's colours, named after what they paint. Warm pastels throughout: meadow greens,
/// hay yellows, sky blues and barn reds, never fully saturated and never pure black, so every
/// scene reads as sunny and friendly even in shadow.
/// </summary>
public static partial class Palette
{
    // Ground and plants.
    public static readonly Color MeadowGreen = Color.FromHex("#97BF79");
    /// <summary>
    /// The Dark entries are separate hand-set values, not computed from their partners, so changing
    /// a base colour means adjusting its dark shade as well.
    /// </summary>
    public static readonly Color MeadowGreenDark = Color.FromHex("#7EAA66");
    public static readonly Color LeafGreen = Color.FromHex("#79BD63");
    public static readonly Color LeafGreenDark = Color.FromHex("#5A9E4E");
    public static readonly Color PineGreen = Color.FromHex("#4F8F5B");
    public static readonly Color DirtPath = Color.FromHex("#D9B98C");
    public static readonly Color ArenaSand = Color.FromHex("#EBD3A4");
    public static readonly Color TreeBark = Color.FromHex("#9A6B4B");

    // Farm.
    public static readonly Color BarnRed = Color.FromHex("#D4625A");
    /// <summary>
    /// Each channel is roughly a fifth to a sixth lower than in BarnRed: 212, 98, 90 becomes 178,
    /// 78, 74.
    /// </summary>
    public static readonly Color BarnRedDark = Color.FromHex("#B24E4A");
    public static readonly Color RoofSlate = Color.FromHex("#7F8BA3");
    public static readonly Color TrimWhite = Color.FromHex("#FBF6EE");
    public static readonly Color FenceWhite = Color.FromHex("#F6F1E7");
    public static readonly Color FenceBrown = Color.FromHex("#B38362");
    public static readonly Color Stone = Color.FromHex("#B9B7B1");
    public static readonly Color Metal = Color.FromHex("#A9B4BE");
    /// <summary>
    /// Built from channel values between 0 and 1 instead of a hex string, because it carries an
    /// alpha: .72 leaves the water partly see-through.
    /// </summary>
    public static readonly Color WaterBlue = new(0.48f, 0.74f, 0.9f, 0.72f);
    public static readonly Color Hay = Color.FromHex("#F2CF6B");
    public static readonly Color HayDark = Color.FromHex("#D9B350");
    public static readonly Color Straw = Color.FromHex("#F4DE94");
    public static readonly Color Manure = Color.FromHex("#8A6A4A");
    public static readonly Color WoodLight = Color.FromHex("#D8AE7E");

    // Sky.
    public static readonly Color SkyBlue = Color.FromHex("#9FD3F2");
    public static readonly Color SkyHorizon = Color.FromHex("#DDF0F7");
    public static readonly Color Cloud = Color.FromHex("#FFFFFF");
    public static readonly Color Sun = Color.FromHex("#FFE48A");
    public static readonly Color SunsetPeach = Color.FromHex("#F7B99A");
    public static readonly Color SunsetLilac = Color.FromHex("#B7A6D9");

    // Flowers and show colours.
    public static readonly Color FlowerPink = Color.FromHex("#F49AC1");
    public static readonly Color FlowerYellow = Color.FromHex("#FFE066");
    public static readonly Color FlowerWhite = Color.FromHex("#FFFDF5");
    public static readonly Color FlowerLilac = Color.FromHex("#C3A6F0");
    public static readonly Color ShowRed = Color.FromHex("#EE6B61");
    /// <summary>
    /// Painted on a bucket when the caller gives no colour.
    /// </summary>
    public static readonly Color ShowBlue = Color.FromHex("#5FA8E8");
    public static readonly Color ShowYellow = Color.FromHex("#FFD15C");
    /// <summary>
    /// Painted on a wheelbarrow when the caller gives no colour.
    /// </summary>
    public static readonly Color ShowGreen = Color.FromHex("#69C98A");
    public static readonly Color ShowWhite = Color.FromHex("#FFFFFF");

    // Horse coats (bases; bay and dun points and pinto patches are painted on top).
    public static readonly Color CoatBay = Color.FromHex("#9C5B38");
    public static readonly Color CoatChestnut = Color.FromHex("#C0703F");
    public static readonly Color CoatBlack = Color.FromHex("#3A3436");
    /// <summary>
    /// Nearly white, at 230, 228, 224, so it stands close to CoatWhitePatch; darkening one without
    /// checking the other changes how well they separate.
    /// </summary>
    public static readonly Color CoatGrey = Color.FromHex("#E6E4E0");
    public static readonly Color CoatPalomino = Color.FromHex("#E4B765");
    public static readonly Color CoatDun = Color.FromHex("#CFAE7E");
    public static readonly Color CoatPintoBrown = Color.FromHex("#A4653F");
    public static readonly Color CoatPoints = Color.FromHex("#3E3331");
    public static readonly Color CoatWhitePatch = Color.FromHex("#FAF7F1");

    // Manes and tails.
    public static readonly Color HairBlack = Color.FromHex("#2F2A2C");
    public static readonly Color HairFlaxen = Color.FromHex("#F3E2B3");
    public static readonly Color HairBrown = Color.FromHex("#6B4430");
    public static readonly Color HairWhite = Color.FromHex("#F7F5F2");
    public static readonly Color HairAuburn = Color.FromHex("#A9532E");

    // Details on the horse.
    public static readonly Color Hoof = Color.FromHex("#4A403C");
    /// <summary>
    /// The darkest entry in the palette, yet its lowest channels are still 36, which keeps the rule
    /// of no pure black.
    /// </summary>
    public static readonly Color Eye = Color.FromHex("#2B2424");
    public static readonly Color EyeShine = Color.FromHex("#FFFFFF");

    // UI.
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color GoldDark = Color.FromHex("#E09A1F");
    /// <summary>
    /// In a badge this is the top of the body gradient, Gold is the bottom and GoldDark the rim.
    /// The coin, the filled star and the padlock share all three, so they change together.
    /// </summary>
    public static readonly Color GoldLight = Color.FromHex("#FFE9A0");
    public static readonly Color GemPink = Color.FromHex("#F36FA8");
    public static readonly Color GemPinkLight = Color.FromHex("#FFB3D4");
    public static readonly Color GemPinkDark = Color.FromHex("#C94784");
    public static readonly Color HeartRed = Color.FromHex("#F2606A");
    public static readonly Color HeartRedDark = Color.FromHex("#C9434F");
    /// <summary>
    /// The lower end of the bolt's gradient; EnergyOrange is the rim behind it.
    /// </summary>
    public static readonly Color EnergyYellow = Color.FromHex("#FFD84D");
    public static readonly Color EnergyOrange = Color.FromHex("#F59E2E");
    public static readonly Color HealthGreen = Color.FromHex("#5CC98B");
    public static readonly Color HealthGreenDark = Color.FromHex("#3FA36D");
    /// <summary>
    /// The same value as ShowBlue but an independent field, so editing one leaves the other as it
    /// was.
    /// </summary>
    public static readonly Color XpBlue = Color.FromHex("#5FA8E8");
    public static readonly Color XpBlueDark = Color.FromHex("#3C7FC4");
    /// <summary>
    /// Fills the padlock's shackle and, at 30% alpha, the hollow of the empty star.
    /// </summary>
    public static readonly Color LockGrey = Color.FromHex("#9AA3B2");
    public static readonly Color LockGreyDark = Color.FromHex("#6C7586");
    /// <summary>
    /// The rim behind the white button glyphs. The icon recipes must write Palette.Outline, because
    /// the bare name there means the distance helper.
    /// </summary>
    public static readonly Color Outline = Color.FromHex("#5B4636");
    public static readonly Color PanelCream = Color.FromHex("#FFF8EC");
    public static readonly Color ButtonWhite = Color.FromHex("#FFFFFF");
    public static readonly Color ButtonLip = Color.FromHex("#D9D2C7");
}
