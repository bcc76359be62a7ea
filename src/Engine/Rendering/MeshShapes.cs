using System.Numerics;
using Hoofbeat.Engine;

namespace Hoofbeat.Engine.Rendering;

/// <summary>
/// Basic solids added into a <see cref="MeshBuilder"/>'s current submesh, so content can put a
/// horse or a fence together from parts. Flat shading gives the faceted low-poly look; smooth
/// shading gives each vertex the surface's true normal. All faces point outwards.
/// </summary>
public static class MeshShapes
{
    public const int MinSegments = 3;
    public const int MaxSegments = 128;

    /// <summary>An axis-aligned box: six flat faces with UVs 0..1 each.</summary>
    public static MeshBuilder AddBox(this MeshBuilder b, Vector3 center, Vector3 size)
    {
        var half = size * 0.5f;
        Span<Vector3> normals = stackalloc[] { Vector3.UnitX, -Vector3.UnitX, MathX.Up, -MathX.Up, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in normals)
        {
            // v is the face's up, u its right, with u × v = n so the quad winds counter-clockwise outside.
            var v = MathX.Abs(n.Y) > 0.5f ? new Vector3(0, 0, -n.Y) : MathX.Up;
            var u = Vector3.Cross(v, n);
            b.AddQuad(center + (n - u - v) * half, center + (n + u - v) * half,
                center + (n + u + v) * half, center + (n - u + v) * half);
        }
        return b;
    }

    /// <summary>A sphere of latitude rings and longitude segments.</summary>
    public static MeshBuilder AddSphere(this MeshBuilder b, Vector3 center, float radius, int segments = 16, bool flat = true)
    {
        segments = Segments(segments, "sphere");
        var rings = Math.Max(2, segments / 2);
        var rows = new (float Theta, float Offset)[rings + 1];
        for (var i = 0; i <= rings; i++) rows[i] = (MathX.PI * i / rings, 0f);
        return LatLong(b, center, radius, segments, rows, flat);
    }

    /// <summary>A capsule standing on Y: two half spheres joined by a cylinder; <paramref name="height"/> is end to end.</summary>
    public static MeshBuilder AddCapsule(this MeshBuilder b, Vector3 center, float radius, float height, int segments = 16, bool flat = true)
    {
        segments = Segments(segments, "capsule");
        var stretch = MathX.Max(0f, height * 0.5f - radius);
        var k = Math.Max(1, segments / 4);
        var rows = new (float Theta, float Offset)[2 * (k + 1)];
        for (var i = 0; i <= k; i++)
        {
            rows[i] = (MathX.PI * 0.5f * i / k, stretch);
            rows[k + 1 + i] = (MathX.PI * 0.5f * (1 + (float)i / k), -stretch);
        }
        return LatLong(b, center, radius, segments, rows, flat);
    }

    /// <summary>A cylinder standing on Y with closed ends, centred on <paramref name="center"/>.</summary>
    public static MeshBuilder AddCylinder(this MeshBuilder b, Vector3 center, float radius, float height, int segments = 16, bool flat = true)
    {
        segments = Segments(segments, "cylinder");
        var bottom = center.Y - height * 0.5f;
        var top = center.Y + height * 0.5f;
        for (var j = 0; j < segments; j++)
        {
            var (c0, s0) = Ring(j, segments);
            var (c1, s1) = Ring(j + 1, segments);
            var b0 = center + new Vector3(radius * c0, -height * 0.5f, radius * s0);
            var b1 = center + new Vector3(radius * c1, -height * 0.5f, radius * s1);
            var t0 = b0 with { Y = top };
            var t1 = b1 with { Y = top };
            if (flat) b.AddQuad(b0, t0, t1, b1);
            else
            {
                var n0 = new Vector3(c0, 0, s0);
                var n1 = new Vector3(c1, 0, s1);
                var i = b.AddVertex(b0, n0, new Vector2((float)j / segments, 0));
                b.AddVertex(t0, n0, new Vector2((float)j / segments, 1));
                b.AddVertex(t1, n1, new Vector2((float)(j + 1) / segments, 1));
                b.AddVertex(b1, n1, new Vector2((float)(j + 1) / segments, 0));
                b.AddIndices(i, i + 1, i + 2);
                b.AddIndices(i, i + 2, i + 3);
            }
            b.AddTriangle(center with { Y = top }, t1, t0);
            b.AddTriangle(center with { Y = bottom }, b0, b1);
        }
        return b;
    }

    /// <summary>A cone with its base centred below <paramref name="center"/> and its tip above.</summary>
    public static MeshBuilder AddCone(this MeshBuilder b, Vector3 center, float radius, float height, int segments = 16, bool flat = true)
    {
        segments = Segments(segments, "cone");
        var apex = center + new Vector3(0, height * 0.5f, 0);
        var baseCenter = center - new Vector3(0, height * 0.5f, 0);
        for (var j = 0; j < segments; j++)
        {
            var (c0, s0) = Ring(j, segments);
            var (c1, s1) = Ring(j + 1, segments);
            var p0 = baseCenter + new Vector3(radius * c0, 0, radius * s0);
            var p1 = baseCenter + new Vector3(radius * c1, 0, radius * s1);
            if (flat) b.AddTriangle(p0, apex, p1);
            else
            {
                // The slanted surface's normal leans up by the cone's slope.
                Vector3 Slope(float c, float s) => Vector3.Normalize(new Vector3(c * height, radius, s * height));
                var (cm, sm) = Ring(2 * j + 1, 2 * segments);
                var i = b.AddVertex(p0, Slope(c0, s0), new Vector2((float)j / segments, 0));
                b.AddVertex(apex, Slope(cm, sm), new Vector2((j + 0.5f) / segments, 1));
                b.AddVertex(p1, Slope(c1, s1), new Vector2((float)(j + 1) / segments, 0));
                b.AddIndices(i, i + 1, i + 2);
            }
            b.AddTriangle(baseCenter, p0, p1);
        }
        return b;
    }

    /// <summary>A flat square on the XZ plane facing +Y, split into <paramref name="subdivisions"/>² cells.</summary>
    public static MeshBuilder AddPlane(this MeshBuilder b, Vector3 center, Vector2 size, int subdivisions = 1)
    {
        if (subdivisions < 1 || subdivisions > 256)
        {
            var safe = Math.Clamp(subdivisions, 1, 256);
            Log.Warning($"MeshShapes: plane subdivisions {subdivisions} out of range 1..256; using {safe}.");
            subdivisions = safe;
        }
        var n = subdivisions;
        var first = b.VertexCount;
        for (var iz = 0; iz <= n; iz++)
            for (var ix = 0; ix <= n; ix++)
            {
                var u = (float)ix / n;
                var v = (float)iz / n;
                var p = center + new Vector3((u - 0.5f) * size.X, 0, (0.5f - v) * size.Y);
                b.AddVertex(p, MathX.Up, new Vector2(u, v));
            }
        // Row iz runs along +X at decreasing Z (v grows towards −Z), so (a, b, c) turns towards +Y.
        for (var iz = 0; iz < n; iz++)
            for (var ix = 0; ix < n; ix++)
            {
                var a = first + iz * (n + 1) + ix;
                var c = a + n + 2;
                b.AddIndices(a, a + 1, c);
                b.AddIndices(a, c, c - 1);
            }
        return b;
    }

    private static MeshBuilder LatLong(MeshBuilder b, Vector3 center, float radius, int segments, (float Theta, float Offset)[] rows, bool flat)
    {
        Vector3 Dir(float theta, int j)
        {
            var (c, s) = Ring(j, segments);
            return new Vector3(MathX.Sin(theta) * c, MathX.Cos(theta), MathX.Sin(theta) * s);
        }
        for (var i = 0; i + 1 < rows.Length; i++)
        {
            var (th0, off0) = rows[i];
            var (th1, off1) = rows[i + 1];
            for (var j = 0; j < segments; j++)
            {
                var d00 = Dir(th0, j); var d01 = Dir(th0, j + 1);
                var d10 = Dir(th1, j); var d11 = Dir(th1, j + 1);
                var o0 = center + new Vector3(0, off0, 0);
                var o1 = center + new Vector3(0, off1, 0);
                var p00 = o0 + d00 * radius; var p01 = o0 + d01 * radius;
                var p10 = o1 + d10 * radius; var p11 = o1 + d11 * radius;
                var uv00 = new Vector2((float)j / segments, 1f - (float)i / (rows.Length - 1));
                var uv11 = new Vector2((float)(j + 1) / segments, 1f - (float)(i + 1) / (rows.Length - 1));
                var uv01 = new Vector2(uv11.X, uv00.Y);
                var uv10 = new Vector2(uv00.X, uv11.Y);
                // Along the ring then down the rows turns outwards; at the poles one triangle collapses and is left out.
                Tri(b, flat, p00, p01, p10, d00, d01, d10, uv00, uv01, uv10);
                Tri(b, flat, p01, p11, p10, d01, d11, d10, uv01, uv11, uv10);
            }
        }
        return b;
    }

    private static void Tri(MeshBuilder b, bool flat, Vector3 a, Vector3 c1, Vector3 c2, Vector3 na, Vector3 n1, Vector3 n2,
        Vector2 ua, Vector2 u1, Vector2 u2)
    {
        if (Vector3.Cross(c1 - a, c2 - a).LengthSquared() < 1e-14f) return;
        if (flat) { b.AddTriangle(a, c1, c2, ua, u1, u2); return; }
        var i = b.AddVertex(a, na, ua);
        b.AddVertex(c1, n1, u1);
        b.AddVertex(c2, n2, u2);
        b.AddIndices(i, i + 1, i + 2);
    }

    /// <summary>Cosine and sine of step <paramref name="j"/> of <paramref name="n"/>, exact at the seam so rings close.</summary>
    private static (float Cos, float Sin) Ring(int j, int n)
    {
        if (j % n == 0) return (1f, 0f);
        var a = 2f * MathX.PI * j / n;
        return (MathX.Cos(a), MathX.Sin(a));
    }

    private static int Segments(int segments, string what)
    {
        if (segments >= MinSegments && segments <= MaxSegments) return segments;
        var safe = Math.Clamp(segments, MinSegments, MaxSegments);
        Log.Warning($"MeshShapes: {what} segments {segments} out of range {MinSegments}..{MaxSegments}; using {safe}.");
        return safe;
    }
}
