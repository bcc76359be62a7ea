using System.Numerics;
using Hoofbeat.Engine.Rendering;
using static Hoofbeat.Content.Art.MeshKit;

namespace Hoofbeat.Content.Horse;

/// <summary>
/// The head in its own space (the poll joint at the origin, facing −Z and angled down): a broad
/// forehead and round cheeks narrowing to the face, then a soft, slightly full muzzle. Big eyes
/// set high on the sides, each with a sparkle, are what make the horse look kind.
/// </summary>
internal static class HorseHeadShape
{
    /// <summary>Forehead line, jaw line (both y, z) and half-width, from the poll to the nose.</summary>
    private static readonly (float FrontY, float FrontZ, float BackY, float BackZ, float Width)[] Rows =
    {
        (0.11f, -0.01f, -0.02f, 0.11f, 0.075f),
        (0.075f, -0.09f, -0.13f, 0.07f, 0.12f),
        (0.01f, -0.165f, -0.225f, -0.01f, 0.135f),
        (-0.075f, -0.235f, -0.29f, -0.11f, 0.124f),
        (-0.175f, -0.305f, -0.34f, -0.205f, 0.104f),
        (-0.27f, -0.37f, -0.41f, -0.275f, 0.098f),
        (-0.35f, -0.425f, -0.48f, -0.325f, 0.104f),
        (-0.41f, -0.475f, -0.535f, -0.375f, 0.1f),
        (-0.45f, -0.51f, -0.54f, -0.43f, 0.075f),
    };

    /// <summary>Where the eyes sit: between the forehead and the jaw line of row 2, high up.</summary>
    public static readonly Vector3 EyeCenter = new(0.106f, -0.05f, -0.1f);
    public static readonly Vector3 EyeSize = new(0.07f, 0.095f, 0.09f);

    private const float Shorten = 0.85f;

    public static void Skin(MeshBuilder b)
    {
        Span<Section> s = stackalloc Section[Rows.Length];
        for (var i = 0; i < Rows.Length; i++)
        {
            var (fy, fz, by, bz, w) = Rows[i];
            // A short face with a full muzzle reads as young and kind.
            var front = new Vector3(0f, fy, fz) * Shorten;
            var back = new Vector3(0f, by, bz) * Shorten;
            // The face is flatter and broader at the front (the forehead) than under the jaw.
            s[i] = new Section((front + back) * 0.5f, w, (front - back) * 0.5f, UpperWidth: 0.85f, LowerWidth: 0.75f);
        }
        Loft(b, s, 10, capStart: true, capEnd: true, endDome: 0.015f);
    }

    public static void Eyes(MeshBuilder b)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            var c = new Vector3(side * EyeCenter.X, EyeCenter.Y, EyeCenter.Z);
            Blob(b, c, EyeSize, new Vector3(-40f, side * 12f, 0f), 8);
            // Soft dark nostrils on the front of the muzzle.
            Blob(b, new Vector3(side * 0.048f, -0.405f, -0.415f), new Vector3(0.034f, 0.05f, 0.03f), new Vector3(-45f, side * -20f, 0f), 4);
        }
    }

    /// <summary>The sparkle sits on the front-upper curve of each eye, so it reads from the side and the front.</summary>
    public static void Shine(MeshBuilder b)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            var c = new Vector3(side * EyeCenter.X, EyeCenter.Y, EyeCenter.Z);
            var offset = new Vector3(side * EyeSize.X * 0.3f, EyeSize.Y * 0.22f, -EyeSize.Z * 0.34f);
            Blob(b, c + offset, new Vector3(0.024f, 0.026f, 0.026f), default, 6);
            Blob(b, c + new Vector3(side * EyeSize.X * 0.45f, -EyeSize.Y * 0.16f, EyeSize.Z * 0.08f), new Vector3(0.012f, 0.012f, 0.012f), default, 4);
        }
    }

    /// <summary>The chin and lower lip, about the jaw joint at the corner of the mouth.</summary>
    public static void Jaw(MeshBuilder b)
    {
        ReadOnlySpan<Section> s = stackalloc Section[]
        {
            new(new Vector3(0f, 0.01f, 0.06f), 0.05f, new Vector3(0f, 0.035f, -0.02f)),
            new(new Vector3(0f, -0.025f, 0f), 0.066f, new Vector3(0f, 0.035f, -0.035f), LowerWidth: 0.85f),
            new(new Vector3(0f, -0.05f, -0.055f), 0.06f, new Vector3(0f, 0.03f, -0.03f), LowerWidth: 0.85f),
        };
        Loft(b, s, 8, capStart: true, capEnd: true, endDome: 0.025f);
    }

    /// <summary>A leaf-shaped ear, cupped forwards with a dark inside, its tip turned a little out.</summary>
    public static void Ear(MeshBuilder b, bool left) => Loft(b, EarSections(left, 1f, 1f, 0f), 6, capStart: true, capEnd: true, endDome: 0.03f);

    /// <summary>The dark inside: a thinner leaf laid on the ear's front.</summary>
    public static void EarInside(MeshBuilder b, bool left) =>
        Loft(b, EarSections(left, 0.6f, 0.25f, -0.8f)[..3], 4, capStart: false, capEnd: true, endDome: 0.025f);

    private static Section[] EarSections(bool left, float width, float depth, float forward)
    {
        var x = left ? -1f : 1f;
        ReadOnlySpan<(float X, float Y, float Z, float Width, float Depth)> rows = stackalloc (float, float, float, float, float)[]
        {
            (0f, -0.01f, 0.005f, 0.034f, 0.026f),
            (0.006f, 0.06f, -0.004f, 0.044f, 0.028f),
            (0.014f, 0.125f, 0f, 0.033f, 0.022f),
            (0.022f, 0.17f, 0.008f, 0.014f, 0.012f),
        };
        var s = new Section[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            var r = rows[i];
            s[i] = new Section(new Vector3(x * r.X, r.Y + (forward != 0f && i == 0 ? 0.02f : 0f), r.Z + forward * r.Depth),
                r.Width * width, new Vector3(0f, 0f, r.Depth * depth));
        }
        return s;
    }
}
