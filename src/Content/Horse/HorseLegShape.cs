using System.Numerics;
using Hoofbeat.Engine.Rendering;
using static Hoofbeat.Content.Art.MeshKit;

namespace Hoofbeat.Content.Horse;

/// <summary>
/// The legs, each part in its own joint's space. Muscle sits high (forearm, gaskin and thigh) and
/// tapers to slim cannons, a rounded fetlock and a pastern that steps into a clear, toe-forward
/// hoof. Each part reaches a little past its joint into the next, so a bent knee stays closed.
/// </summary>
internal static class HorseLegShape
{
    private const int Sides = 8;

    /// <summary>(height, forward shift, half-width, half-depth) down the leg.</summary>
    private static readonly (float Y, float Z, float Width, float Depth)[] Forearm =
    {
        (0.1f, 0.01f, 0.064f, 0.09f),
        (0f, 0.005f, 0.08f, 0.108f),
        (-0.14f, 0f, 0.067f, 0.085f),
        (-0.28f, 0f, 0.05f, 0.06f),
        (-0.375f, -0.004f, 0.049f, 0.056f),
        (-0.425f, -0.008f, 0.055f, 0.062f),
        (-0.47f, -0.004f, 0.048f, 0.054f),
    };

    private static readonly (float Y, float Z, float Width, float Depth)[] Gaskin =
    {
        (0.15f, -0.03f, 0.105f, 0.17f),
        (0.02f, -0.005f, 0.1f, 0.16f),
        (-0.12f, 0.025f, 0.085f, 0.125f),
        (-0.25f, 0.05f, 0.066f, 0.09f),
        (-0.36f, 0.065f, 0.052f, 0.068f),
        (-0.45f, 0.08f, 0.054f, 0.074f),
        (-0.5f, 0.072f, 0.048f, 0.06f),
    };

    public static void Upper(MeshBuilder b, bool front)
    {
        var rows = front ? Forearm : Gaskin;
        Span<Section> s = stackalloc Section[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            var (y, z, w, d) = rows[i];
            // The back of the leg is the fuller side (the hamstring behind the gaskin).
            s[i] = new Section(new Vector3(0f, y, z), w, new Vector3(0f, 0f, -d), UpperWidth: 0.9f);
        }
        // The top stays inside the body however far the leg swings, so it is left open.
        Loft(b, s, Sides, capStart: false, capEnd: true, endDome: 0.02f);
    }

    /// <summary>The cannon, fetlock and pastern in skin; the hoof goes to <see cref="Hoof"/>.</summary>
    public static void Lower(MeshBuilder b, bool front)
    {
        var length = front ? HorseLayout.FrontCannon : HorseLayout.HindCannon;
        var fetlock = -length + 0.15f;
        ReadOnlySpan<Section> s = stackalloc Section[]
        {
            Ring(0.035f, 0f, 0.047f, 0.052f),
            Ring(-0.11f, 0.004f, 0.04f, 0.047f),
            Ring(fetlock + 0.06f, 0.006f, 0.04f, 0.046f),
            Ring(fetlock, 0.012f, 0.049f, 0.058f),
            Ring(fetlock - 0.045f, 0f, 0.042f, 0.047f),
            Ring(-length + 0.065f, -0.012f, 0.043f, 0.047f),
        };
        // The pastern ends inside the hoof, so only the knee end is closed.
        Loft(b, s, Sides, capStart: true, capEnd: false, startDome: 0.02f);
    }

    public static void Hoof(MeshBuilder b, bool front)
    {
        var length = front ? HorseLayout.FrontCannon : HorseLayout.HindCannon;
        ReadOnlySpan<Section> s = stackalloc Section[]
        {
            Ring(-length + 0.085f, -0.014f, 0.049f, 0.052f),
            Ring(-length + 0.04f, -0.022f, 0.058f, 0.062f),
            Ring(-length, -0.03f, 0.064f, 0.07f),
        };
        // The top of the hoof is inside the pastern, so it needs no cap.
        Loft(b, s, Sides, capStart: false, capEnd: true);
    }

    private static Section Ring(float y, float z, float width, float depth) =>
        new(new Vector3(0f, y, z), width, new Vector3(0f, 0f, -depth));
}
