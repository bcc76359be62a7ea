using System.Numerics;
using Hoofbeat.Engine;

namespace Hoofbeat.Engine.Rendering;

/// <summary>Normal maths shared by meshes and the mesh builder.</summary>
internal static class MeshNormals
{
    /// <summary>The unit normal of a counter-clockwise triangle (zero for a degenerate one).</summary>
    public static Vector3 Face(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(b - a, c - a);
        var len = n.Length();
        return len > 1e-12f ? n / len : Vector3.Zero;
    }

    /// <summary>
    /// Per-vertex normals averaged over the triangles sharing the vertex, weighted by area.
    /// Vertices at the same position are averaged together, so seams of split vertices stay smooth.
    /// </summary>
    public static Vector3[] Smooth(Vector3[] vertices, int[] indices)
    {
        var sums = new Vector3[vertices.Length];
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            sums[a] += n; sums[b] += n; sums[c] += n;
        }
        var byPosition = new Dictionary<Vector3, Vector3>(vertices.Length);
        for (var i = 0; i < vertices.Length; i++)
        {
            byPosition.TryGetValue(vertices[i], out var s);
            byPosition[vertices[i]] = s + sums[i];
        }
        var normals = new Vector3[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            var s = byPosition[vertices[i]];
            var len = s.Length();
            normals[i] = len > 1e-12f ? s / len : MathX.Up;
        }
        return normals;
    }
}
