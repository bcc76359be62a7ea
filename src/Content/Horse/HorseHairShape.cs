using System.Numerics;
using Hoofbeat.Engine.Rendering;
using static Hoofbeat.Content.Art.MeshKit;

namespace Hoofbeat.Content.Horse;

/// <summary>
/// Mane, forelock and tail: a full roll of hair along the crest with locks falling to the
/// horse's right, a forelock spilling between the ears, and a tail that flows from the dock,
/// swells and ends in a few soft points.
/// </summary>
internal static class HorseHairShape
{
    /// <summary>The mane along the neck's crest points (neck space, poll last).</summary>
    public static void Mane(MeshBuilder b, ReadOnlySpan<Vector3> crest)
    {
        Span<Section> roll = stackalloc Section[crest.Length];
        Span<Section> fall = stackalloc Section[crest.Length];
        for (var i = 0; i < crest.Length; i++)
        {
            var up = CrestNormal(crest, i);
            var ends = i == 0 || i == crest.Length - 1 ? 0.5f : 1f;
            // A full roll on the crest, and a sheet of hair lying down the neck's right side.
            roll[i] = new Section(crest[i] + up * 0.02f + Vector3.UnitX * 0.025f, 0.055f * ends,
                (up * 0.06f + Vector3.UnitX * 0.015f) * ends, UpperWidth: 0.75f);
            fall[i] = new Section(crest[i] - up * 0.07f * ends + Vector3.UnitX * (0.07f + 0.03f * ends), 0.028f,
                (up * 0.1f + Vector3.UnitX * 0.035f) * ends, UpperWidth: 0.8f);
        }
        // The roll starts inside the withers.
        Loft(b, roll, 6, capStart: false, capEnd: true);
        Loft(b, fall, 6, capStart: true, capEnd: true);
        // Below the sheet the hair parts into locks, long and short in turn.
        for (var i = 1; i < crest.Length - 1; i++)
        {
            for (var half = 0; half < 2; half++)
            {
                // Only every other half-step at the ends, so the locks thin out towards withers and poll.
                if ((i <= 2 || i == crest.Length - 2) && half == 1) continue;
                var t = half * 0.5f;
                var at = Vector3.Lerp(crest[i], crest[i + 1], t);
                var up = Vector3.Normalize(Vector3.Lerp(CrestNormal(crest, i), CrestNormal(crest, i + 1), t));
                var along = Vector3.Normalize(crest[i + 1] - crest[i]);
                var length = half == 0 ? 0.1f : 0.065f;
                var root = at - up * 0.11f + Vector3.UnitX * 0.1f;
                var tip = at - up * (0.14f + length) + Vector3.UnitX * 0.13f + along * 0.02f;
                Spike(b, root, tip, along * 0.05f, Vector3.UnitX * 0.018f, 4);
            }
        }
    }

    /// <summary>The forelock, in head space: from between the ears down over the forehead.</summary>
    public static void Forelock(MeshBuilder b)
    {
        ReadOnlySpan<Section> tuft = stackalloc Section[]
        {
            new(new Vector3(0f, 0.135f, 0.03f), 0.04f, new Vector3(0f, 0.025f, 0.02f)),
            new(new Vector3(0f, 0.14f, -0.03f), 0.055f, new Vector3(0f, 0.03f, 0.015f)),
        };
        Loft(b, tuft, 6);
        // Two locks lie on the forehead, one a little longer, parted off the middle.
        Spike(b, new Vector3(0.015f, 0.11f, -0.06f), new Vector3(0.03f, -0.085f, -0.2f), new Vector3(0.045f, 0f, 0f), new Vector3(0f, 0.02f, -0.02f), 4);
        Spike(b, new Vector3(-0.025f, 0.11f, -0.05f), new Vector3(-0.05f, -0.05f, -0.18f), new Vector3(0.038f, 0f, 0f), new Vector3(0f, 0.02f, -0.02f), 4);
    }

    /// <summary>The tail in its own space: a short dock in skin, then the hair.</summary>
    public static void Dock(MeshBuilder b)
    {
        ReadOnlySpan<Section> s = stackalloc Section[]
        {
            new(new Vector3(0f, 0.02f, -0.06f), 0.065f, new Vector3(0f, 0.06f, 0f)),
            new(new Vector3(0f, -0.02f, 0.06f), 0.058f, new Vector3(0f, 0.05f, 0.02f)),
            new(new Vector3(0f, -0.1f, 0.12f), 0.045f, new Vector3(0f, 0.03f, 0.03f)),
        };
        // Its root is inside the rump, so only the far end is closed.
        Loft(b, s, 8, capStart: false, capEnd: true);
    }

    public static void Tail(MeshBuilder b)
    {
        ReadOnlySpan<(float Y, float Z, float Width, float Depth)> rows = stackalloc (float, float, float, float)[]
        {
            (0.0f, 0.06f, 0.06f, 0.06f),
            (-0.1f, 0.14f, 0.09f, 0.085f),
            (-0.28f, 0.19f, 0.115f, 0.1f),
            (-0.5f, 0.2f, 0.12f, 0.1f),
            (-0.7f, 0.18f, 0.105f, 0.085f),
            (-0.82f, 0.155f, 0.075f, 0.065f),
        };
        Span<Section> s = stackalloc Section[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            var (y, z, w, d) = rows[i];
            // Sections lean with the fall of the hair, so the tail bends smoothly.
            var fall = i == 0 ? new Vector3(0f, -0.1f, 0.08f) : new Vector3(0f, y - rows[i - 1].Y, z - rows[i - 1].Z);
            var back = Vector3.Normalize(new Vector3(0f, -fall.Z, fall.Y));
            if (back.Z < 0f) back = -back;
            s[i] = new Section(new Vector3(0f, y, z), w, back * d);
        }
        Loft(b, s, 8, capStart: true, capEnd: true, endDome: 0.04f);
        // The ends part into a few soft points.
        ReadOnlySpan<Vector3> tips = stackalloc Vector3[]
        {
            new(0f, -1.0f, 0.15f), new(0.06f, -0.96f, 0.18f), new(-0.06f, -0.95f, 0.13f),
        };
        foreach (var tip in tips)
            Spike(b, new Vector3(tip.X * 0.5f, -0.76f, 0.165f), tip, new Vector3(0.05f, 0f, 0f), new Vector3(0f, 0f, 0.045f), 4);
    }

    /// <summary>Outwards from the crest, perpendicular to the neck's line, in the YZ plane.</summary>
    private static Vector3 CrestNormal(ReadOnlySpan<Vector3> crest, int i)
    {
        var along = crest[Math.Min(i + 1, crest.Length - 1)] - crest[Math.Max(i - 1, 0)];
        along = Vector3.Normalize(along);
        var up = new Vector3(0f, -along.Z, along.Y);
        if (up.Y < 0f) up = -up;
        return up;
    }
}
