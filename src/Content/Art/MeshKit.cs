using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Rendering;

namespace Hoofbeat.Content.Art;

/// <summary>
/// Shape helpers for the hand-made low-poly models: placed, rotated and squashed primitives,
/// tapered tubes through a row of elliptical rings (tree trunks, posts), lofts through leaning
/// cross-sections (bodies, necks, heads) and pointed locks of hair.
/// Everything is flat shaded and faces outwards.
/// </summary>
public static class MeshKit
{
    /// <summary>One cross-section of a tube: its centre and its half-widths across (X) and along the bend.</summary>
    public readonly record struct Ring(Vector3 Center, float Width, float Depth)
    {
        public Ring(Vector3 center, float radius) : this(center, radius, radius) { }
    }

    public static Matrix4x4 Place(Vector3 position, Vector3 scale, Vector3 eulerDegrees = default) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Hoofbeat.Engine.MathX.Euler(eulerDegrees)) *
        Matrix4x4.CreateTranslation(position);

    /// <summary>A box of the given size (unit box scaled), turned by Euler degrees about its centre.</summary>
    public static void Box(MeshBuilder b, Vector3 center, Vector3 size, Vector3 euler = default) =>
        b.Merge(Primitives.Box, Place(center, size, euler));

    /// <summary>An ellipsoid with the given full size.</summary>
    public static void Blob(MeshBuilder b, Vector3 center, Vector3 size, Vector3 euler = default, int segments = 8) =>
        b.Merge(Primitives.Sphere(segments), Place(center, size, euler));

    /// <summary>A cylinder standing on Y with the given full width, height and depth.</summary>
    public static void Cylinder(MeshBuilder b, Vector3 center, Vector3 size, Vector3 euler = default, int segments = 8) =>
        b.Merge(Primitives.Cylinder(segments), Place(center, size, euler));

    public static void Cone(MeshBuilder b, Vector3 center, Vector3 size, Vector3 euler = default, int segments = 6) =>
        b.Merge(Primitives.Cone(segments), Place(center, size, euler));

    /// <summary>
    /// A tube through the rings, closed at both ends. Rings are perpendicular to the path; their
    /// width runs along X, so parts drawn in the YZ plane (a horse's neck, a leg) stay symmetric.
    /// </summary>
    public static void Tube(MeshBuilder b, ReadOnlySpan<Ring> rings, int sides = 6, bool capStart = true, bool capEnd = true)
    {
        if (rings.Length < 2) return;
        Span<Vector3> prev = stackalloc Vector3[sides];
        Span<Vector3> next = stackalloc Vector3[sides];
        RingPoints(rings, 0, prev);
        if (capStart) Cap(b, rings[0].Center, prev, rings[1].Center);
        for (var i = 1; i < rings.Length; i++)
        {
            RingPoints(rings, i, next);
            var mid = (rings[i - 1].Center + rings[i].Center) * 0.5f;
            for (var j = 0; j < sides; j++)
            {
                var k = (j + 1) % sides;
                OutwardQuad(b, prev[j], prev[k], next[k], next[j], mid);
            }
            next.CopyTo(prev);
        }
        if (capEnd) Cap(b, rings[^1].Center, prev, rings[^2].Center);
    }

    /// <summary>
    /// One cross-section of a loft: its centre, its half-width across X, and its other half-axis
    /// as a vector (so a section can lean, as a neck's does). The width can narrow towards the
    /// <paramref name="Up"/> side (a back's ridge, a muzzle's top) or the opposite side (a chest
    /// between the forelegs) for shapes that are not plain ellipses.
    /// </summary>
    public readonly record struct Section(Vector3 Center, float Width, Vector3 Up, float UpperWidth = 1f, float LowerWidth = 1f)
    {
        /// <summary>This section grown or shrunk about its centre.</summary>
        public Section Scaled(float k) => this with { Width = Width * k, Up = Up * k };
    }

    /// <summary>
    /// A closed surface through the sections (at least two), each end either open, flat or domed:
    /// a fan out to a tip <paramref name="startDome"/> / <paramref name="endDome"/> beyond the end
    /// section along the loft, which rounds noses and rumps without extra rings.
    /// </summary>
    public static void Loft(MeshBuilder b, ReadOnlySpan<Section> sections, int sides = 8,
        bool capStart = true, bool capEnd = true, float startDome = 0f, float endDome = 0f)
    {
        if (sections.Length < 2 || sides < 3) return;
        Span<Vector3> prev = stackalloc Vector3[sides];
        Span<Vector3> next = stackalloc Vector3[sides];
        SectionPoints(sections[0], prev);
        if (capStart) DomeCap(b, sections[0].Center, sections[1].Center, prev, startDome);
        for (var i = 1; i < sections.Length; i++)
        {
            SectionPoints(sections[i], next);
            var mid = (sections[i - 1].Center + sections[i].Center) * 0.5f;
            for (var j = 0; j < sides; j++)
            {
                var k = (j + 1) % sides;
                OutwardQuad(b, prev[j], prev[k], next[k], next[j], mid);
            }
            next.CopyTo(prev);
        }
        if (capEnd) DomeCap(b, sections[^1].Center, sections[^2].Center, prev, endDome);
    }

    /// <summary>
    /// A pointed lock (of mane or tail): an elliptical base with half-axes <paramref name="across"/>
    /// and <paramref name="up"/>, drawn out to <paramref name="tip"/>.
    /// </summary>
    public static void Spike(MeshBuilder b, Vector3 baseCenter, Vector3 tip, Vector3 across, Vector3 up, int sides = 4)
    {
        Span<Vector3> ring = stackalloc Vector3[sides];
        for (var j = 0; j < sides; j++)
        {
            var a = (j + 0.5f) * 2f * MathX.PI / sides;
            ring[j] = baseCenter + across * MathX.Cos(a) + up * MathX.Sin(a);
        }
        var inside = baseCenter + (tip - baseCenter) * 0.25f;
        for (var j = 0; j < sides; j++)
        {
            var k = (j + 1) % sides;
            OutwardTriangle(b, ring[j], ring[k], tip, inside);
            OutwardTriangle(b, ring[j], ring[k], baseCenter, inside);
        }
    }

    /// <summary>A triangle turned so that it faces away from <paramref name="inside"/>.</summary>
    public static void OutwardTriangle(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 inside)
    {
        var n = Vector3.Cross(p1 - p0, p2 - p0);
        if (Vector3.Dot(n, (p0 + p1 + p2) / 3f - inside) >= 0f) b.AddTriangle(p0, p1, p2);
        else b.AddTriangle(p0, p2, p1);
    }

    public static void OutwardQuad(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 inside)
    {
        var n = Vector3.Cross(p1 - p0, p2 - p0) + Vector3.Cross(p2 - p0, p3 - p0);
        if (Vector3.Dot(n, (p0 + p1 + p2 + p3) * 0.25f - inside) >= 0f) b.AddQuad(p0, p1, p2, p3);
        else b.AddQuad(p0, p3, p2, p1);
    }

    private static void Cap(MeshBuilder b, Vector3 center, ReadOnlySpan<Vector3> ring, Vector3 towardsInside)
    {
        // The inside reference sits a little into the tube, so the cap faces away from it.
        var inside = center + (towardsInside - center) * 0.1f;
        for (var j = 0; j < ring.Length; j++)
            OutwardTriangle(b, center, ring[j], ring[(j + 1) % ring.Length], inside);
    }

    private static void DomeCap(MeshBuilder b, Vector3 center, Vector3 neighbour, ReadOnlySpan<Vector3> ring, float dome)
    {
        var outward = center - neighbour;
        outward = outward.LengthSquared() > 1e-10f ? Vector3.Normalize(outward) : MathX.Up;
        var tip = center + outward * dome;
        var inside = center - outward * 0.05f;
        for (var j = 0; j < ring.Length; j++)
            OutwardTriangle(b, tip, ring[j], ring[(j + 1) % ring.Length], inside);
    }

    private static void SectionPoints(in Section s, Span<Vector3> points)
    {
        for (var j = 0; j < points.Length; j++)
        {
            // Half a step round, so the top and bottom of an even-sided loft are flat faces.
            var a = (j + 0.5f) * 2f * MathX.PI / points.Length;
            var up = MathX.Sin(a);
            var narrow = up >= 0f ? 1f + (s.UpperWidth - 1f) * up : 1f - (s.LowerWidth - 1f) * up;
            points[j] = s.Center + Vector3.UnitX * (MathX.Cos(a) * s.Width * narrow) + s.Up * up;
        }
    }

    private static void RingPoints(ReadOnlySpan<Ring> rings, int i, Span<Vector3> points)
    {
        var along = i == 0 ? rings[1].Center - rings[0].Center
            : i == rings.Length - 1 ? rings[i].Center - rings[i - 1].Center
            : rings[i + 1].Center - rings[i - 1].Center;
        along = along.LengthSquared() > 1e-10f ? Vector3.Normalize(along) : MathX.Up;
        var across = Vector3.UnitX - along * Vector3.Dot(Vector3.UnitX, along);
        across = across.LengthSquared() > 1e-6f ? Vector3.Normalize(across) : Vector3.UnitZ;
        var bend = Vector3.Normalize(Vector3.Cross(along, across));
        var r = rings[i];
        for (var j = 0; j < points.Length; j++)
        {
            // Start half a step round so a six-sided tube has flat top and bottom faces.
            var a = (j + 0.5f) * 2f * MathX.PI / points.Length;
            points[j] = r.Center + across * (MathX.Cos(a) * r.Width) + bend * (MathX.Sin(a) * r.Depth);
        }
    }
}
