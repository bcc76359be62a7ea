using System.Numerics;
using Hoofbeat.Engine.Rendering;
using static Hoofbeat.Content.Art.MeshKit;

namespace Hoofbeat.Content.Horse;

/// <summary>
/// The horse's trunk and neck as lofts through cross-sections written in horse space (rest pose,
/// ground at y = 0). The trunk is one surface from breast to rump, cut into the chest, barrel and
/// hindquarters parts; the barrel reaches a ring into each neighbour, slightly smaller, so the cut
/// never shows even while it breathes.
/// </summary>
internal static class HorseBodyShape
{
    private const int Sides = 12;

    /// <summary>Top line, belly line, half-width and how the width narrows below and above, nose (−Z) to tail.</summary>
    private static readonly (float Z, float Top, float Bottom, float Width, float Lower, float Upper)[] Trunk =
    {
        (-0.86f, 1.31f, 1.05f, 0.11f, 0.8f, 0.62f),
        (-0.81f, 1.4f, 0.95f, 0.19f, 0.76f, 0.62f),
        (-0.72f, 1.49f, 0.87f, 0.245f, 0.74f, 0.7f),
        (-0.60f, 1.565f, 0.81f, 0.275f, 0.76f, 0.8f),
        (-0.45f, 1.595f, 0.775f, 0.29f, 0.8f, 0.8f),
        (-0.30f, 1.575f, 0.76f, 0.305f, 0.86f, 0.8f),
        (-0.10f, 1.545f, 0.76f, 0.325f, 0.9f, 0.8f),
        (0.10f, 1.53f, 0.78f, 0.33f, 0.9f, 0.8f),
        (0.28f, 1.535f, 0.83f, 0.32f, 0.9f, 0.8f),
        (0.45f, 1.555f, 0.9f, 0.31f, 0.92f, 0.8f),
        (0.62f, 1.565f, 0.97f, 0.3f, 0.95f, 0.8f),
        (0.78f, 1.535f, 1.03f, 0.27f, 0.9f, 0.8f),
        (0.9f, 1.46f, 1.1f, 0.2f, 0.85f, 0.8f),
        (0.97f, 1.37f, 1.16f, 0.11f, 0.85f, 0.8f),
    };

    private const int ChestEnd = 5;
    private const int HindStart = 9;

    public static void Chest(MeshBuilder b, Vector3 origin)
    {
        Span<Section> s = stackalloc Section[ChestEnd + 1];
        for (var i = 0; i <= ChestEnd; i++) s[i] = TrunkSection(i, origin);
        Loft(b, s, Sides, capStart: true, capEnd: false, startDome: 0.035f);
        // The upper arms fill out the chest where the forelegs leave it, so the forearms swing inside them.
        for (var side = -1; side <= 1; side += 2)
            Blob(b, new Vector3(side * 0.16f, 1.04f, -0.54f) - origin, new Vector3(0.19f, 0.34f, 0.3f), new Vector3(20f, 0f, 0f), 8);
    }

    public static void Barrel(MeshBuilder b, Vector3 origin)
    {
        var count = HindStart - ChestEnd + 3;
        Span<Section> s = stackalloc Section[count];
        for (var i = 0; i < count; i++) s[i] = TrunkSection(ChestEnd - 1 + i, origin);
        // The end rings tuck inside the chest and hindquarters.
        s[0] = s[0].Scaled(0.93f);
        s[^1] = s[^1].Scaled(0.93f);
        Loft(b, s, Sides, capStart: false, capEnd: false);
    }

    public static void Hindquarters(MeshBuilder b, Vector3 origin)
    {
        Span<Section> s = stackalloc Section[Trunk.Length - HindStart];
        for (var i = 0; i < s.Length; i++) s[i] = TrunkSection(HindStart + i, origin);
        Loft(b, s, Sides, capStart: false, capEnd: true, endDome: 0.03f);
        // The thighs round the hindquarters out above the hind legs.
        for (var side = -1; side <= 1; side += 2)
            Blob(b, new Vector3(side * 0.165f, 1.19f, 0.66f) - origin, new Vector3(0.19f, 0.4f, 0.4f), new Vector3(-10f, 0f, 0f), 8);
    }

    /// <summary>
    /// The neck, arched: its crest rises steeply from the withers and curves over to the poll,
    /// its throat runs nearly straight from the breast up under the jaw. The first section sits
    /// inside the chest so the neck can bow to graze without opening a gap.
    /// </summary>
    public static void Neck(MeshBuilder b, Vector3 origin, Span<Vector3> crest)
    {
        ReadOnlySpan<(float CrestZ, float CrestY, float ThroatZ, float ThroatY, float Width)> rows = stackalloc (float, float, float, float, float)[]
        {
            (-0.43f, 1.56f, -0.8f, 1.1f, 0.275f),
            (-0.55f, 1.72f, -0.9f, 1.27f, 0.245f),
            (-0.68f, 1.86f, -0.97f, 1.42f, 0.195f),
            (-0.82f, 1.98f, -1.03f, 1.56f, 0.165f),
            (-0.96f, 2.06f, -1.075f, 1.7f, 0.135f),
            (-1.07f, 2.1f, -1.11f, 1.81f, 0.115f),
            (-1.16f, 2.085f, -1.15f, 1.89f, 0.1f),
        };
        Span<Section> s = stackalloc Section[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            var (cz, cy, tz, ty, w) = rows[i];
            var top = new Vector3(0f, cy, cz) - origin;
            var throat = new Vector3(0f, ty, tz) - origin;
            s[i] = new Section((top + throat) * 0.5f, w, (top - throat) * 0.5f, UpperWidth: 0.72f, LowerWidth: 0.8f);
            if (i < crest.Length) crest[i] = top;
        }
        Loft(b, s, 10, capStart: false, capEnd: true);
    }

    private static Section TrunkSection(int i, Vector3 origin)
    {
        var (z, top, bottom, width, lower, upper) = Trunk[i];
        return new Section(new Vector3(0f, (top + bottom) * 0.5f, z) - origin, width,
            new Vector3(0f, (top - bottom) * 0.5f, 0f), UpperWidth: upper, LowerWidth: lower);
    }
}
