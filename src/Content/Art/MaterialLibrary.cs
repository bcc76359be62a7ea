using Hoofbeat.Engine;
using Hoofbeat.Engine.Rendering;

namespace Hoofbeat.Content.Art;

/// <summary>
/// The shared materials of the world. Everything that shows grass uses the one grass material,
/// so the renderer batches it and a designer changes it in one place. Horse data assets name
/// their skin and hair by <see cref="Coat"/> and <see cref="Hair"/> (or by <see cref="Find"/> with
/// names such as "coat.bay" and "hair.flaxen"). Made on first use and again for each fresh world.
/// </summary>
public static class MaterialLibrary
{
    private static readonly WorldCache<string, Material> ByName = new();

    public static Material Grass => Get("grass", () => Matte("Grass", Palette.MeadowGreen));
    public static Material GrassDark => Get("grass.dark", () => Matte("GrassDark", Palette.MeadowGreenDark));
    public static Material DirtPath => Get("dirt", () => Matte("DirtPath", Palette.DirtPath));
    public static Material ArenaSand => Get("sand", () => Matte("ArenaSand", Palette.ArenaSand));
    public static Material FenceWhite => Get("fence.white", () => Matte("FenceWhite", Palette.FenceWhite, 0.25f));
    public static Material FenceBrown => Get("fence.brown", () => Matte("FenceBrown", Palette.FenceBrown));
    public static Material WoodLight => Get("wood.light", () => Matte("WoodLight", Palette.WoodLight));
    public static Material BarnRed => Get("barn.red", () => Matte("BarnRed", Palette.BarnRed));
    public static Material BarnRedDark => Get("barn.red.dark", () => Matte("BarnRedDark", Palette.BarnRedDark));
    public static Material Trim => Get("trim", () => Matte("Trim", Palette.TrimWhite, 0.25f));
    public static Material Roof => Get("roof", () => Matte("Roof", Palette.RoofSlate));
    public static Material Stone => Get("stone", () => Matte("Stone", Palette.Stone));
    public static Material Metal => Get("metal", () => Matte("Metal", Palette.Metal, 0.7f));
    public static Material Water => Get("water", () => new Material("Water", Palette.WaterBlue) { Transparent = true, Glossiness = 0.9f });
    public static Material Hay => Get("hay", () => Matte("Hay", Palette.Hay));
    public static Material HayDark => Get("hay.dark", () => Matte("HayDark", Palette.HayDark));
    public static Material Straw => Get("straw", () => Matte("Straw", Palette.Straw));
    public static Material Manure => Get("manure", () => Matte("Manure", Palette.Manure));
    public static Material Bark => Get("bark", () => Matte("Bark", Palette.TreeBark));
    public static Material Leaves => Get("leaves", () => Matte("Leaves", Palette.LeafGreen));
    public static Material LeavesDark => Get("leaves.dark", () => Matte("LeavesDark", Palette.LeafGreenDark));
    public static Material Pine => Get("pine", () => Matte("Pine", Palette.PineGreen));
    public static Material Cloud => Get("cloud", () => new Material("Cloud", Palette.Cloud) { Unlit = true });
    public static Material Sun => Get("sun", () => new Material("Sun", Palette.Sun) { Unlit = true, Emission = Palette.Sun });

    /// <summary>Horse details that never change with the coat: hooves and eyes (dark), and the eyes' sparkle.</summary>
    public static Material Hoof => Get("horse.hoof", () => Matte("Hoof", Palette.Hoof, 0.4f));
    public static Material Eye => Get("horse.eye", () => new Material("Eye", Palette.Eye) { Glossiness = 0.9f });
    public static Material EyeShine => Get("horse.eye.shine", () => new Material("EyeShine", Palette.EyeShine) { Unlit = true });

    /// <summary>A colour for show jumps, flowers and the like, one shared material per colour.</summary>
    public static Material Paint(Color colour) =>
        Get("paint." + colour.GetHashCode().ToString("x8"), () => Matte("Paint", colour, 0.35f));

    /// <summary>The sky dome's colour for a kind of place (unlit, so it is the colour it says).</summary>
    public static Material Sky(ArtEnvironment environment) =>
        Get("sky." + environment, () => new Material("Sky" + environment, SkyLook.For(environment).Top) { Unlit = true });

    public static Material Coat(HorseCoat coat) => Get("coat." + Key(coat), () => MakeCoat(coat));

    public static Material Hair(HorseHair hair) => Get("hair." + Key(hair), () => new Material("Hair" + hair, HairColour(hair)) { Glossiness = 0.3f });

    /// <summary>The colour a coat reads as at a glance (for swatches in menus).</summary>
    public static Color CoatSwatch(HorseCoat coat) => coat switch
    {
        HorseCoat.Bay => Palette.CoatBay,
        HorseCoat.Chestnut => Palette.CoatChestnut,
        HorseCoat.Black => Palette.CoatBlack,
        HorseCoat.Grey => Palette.CoatGrey,
        HorseCoat.Palomino => Palette.CoatPalomino,
        HorseCoat.Dun => Palette.CoatDun,
        _ => Palette.CoatPintoBrown,
    };

    public static Color HairColour(HorseHair hair) => hair switch
    {
        HorseHair.Black => Palette.HairBlack,
        HorseHair.Flaxen => Palette.HairFlaxen,
        HorseHair.Brown => Palette.HairBrown,
        HorseHair.White => Palette.HairWhite,
        _ => Palette.HairAuburn,
    };

    /// <summary>
    /// A material by its library name: "coat.bay", "hair.flaxen", "grass", "barn.red", … (case does
    /// not matter). Unknown names give null, so a data asset with a typo shows up in the log, not as a crash.
    /// </summary>
    public static Material? Find(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) return null;
        var key = name.Trim().ToLowerInvariant();
        if (key.StartsWith("coat.") && Enum.TryParse<HorseCoat>(key[5..], true, out var coat)) return Coat(coat);
        if (key.StartsWith("hair.") && Enum.TryParse<HorseHair>(key[5..], true, out var hair)) return Hair(hair);
        if (key.StartsWith("sky.") && Enum.TryParse<ArtEnvironment>(key[4..], true, out var env)) return Sky(env);
        var named = key switch
        {
            "grass" => Grass,
            "grass.dark" => GrassDark,
            "dirt" => DirtPath,
            "sand" => ArenaSand,
            "fence.white" => FenceWhite,
            "fence.brown" => FenceBrown,
            "wood.light" => WoodLight,
            "barn.red" => BarnRed,
            "barn.red.dark" => BarnRedDark,
            "trim" => Trim,
            "roof" => Roof,
            "stone" => Stone,
            "metal" => Metal,
            "water" => Water,
            "hay" => Hay,
            "hay.dark" => HayDark,
            "straw" => Straw,
            "manure" => Manure,
            "bark" => Bark,
            "leaves" => Leaves,
            "leaves.dark" => LeavesDark,
            "pine" => Pine,
            "cloud" => Cloud,
            "sun" => Sun,
            "horse.hoof" => Hoof,
            "horse.eye" => Eye,
            "horse.eye.shine" => EyeShine,
            _ => null,
        };
        if (named == null) Log.Warning($"MaterialLibrary: no material is called '{name}'.");
        return named;
    }

    /// <summary>The coat a library coat material stands for, or null for any other material.</summary>
    public static HorseCoat? CoatOf(Material? material)
    {
        foreach (var coat in Enum.GetValues<HorseCoat>())
            if (ReferenceEquals(material, Coat(coat))) return coat;
        return null;
    }

    public static HorseHair? HairOf(Material? material)
    {
        foreach (var hair in Enum.GetValues<HorseHair>())
            if (ReferenceEquals(material, Hair(hair))) return hair;
        return null;
    }

    private static Material MakeCoat(HorseCoat coat)
    {
        // A pinto's picture carries both its colours; the others keep their base so they read right untextured too.
        var colour = coat == HorseCoat.Pinto ? Color.White : CoatSwatch(coat);
        return new Material("Coat" + coat, colour) { Glossiness = 0.35f, Texture = CoatTextures.For(coat) };
    }

    private static Material Matte(string name, Color colour, float gloss = 0.1f) => new(name, colour) { Glossiness = gloss };

    private static string Key<T>(T value) where T : struct, Enum => value.ToString().ToLowerInvariant();

    private static Material Get(string key, Func<Material> make) => ByName.GetOrAdd(key, make);
}
