using System.Numerics;
using Hoofbeat.Desktop.Gpu;
using Hoofbeat.Engine.Rendering;

namespace Hoofbeat.Desktop.Checks;

/// <summary>
/// Uploads share their vertex tables from mesh to mesh: what one mesh left in them must never
/// make the next one skip or misnumber a vertex. A fault returns its reason, a pass null.
/// </summary>
internal static class MeshUploadChecks
{
    public static readonly (string Name, Func<string?> Check)[] All =
    {
        ("mesh-upload-each-mesh-numbers-its-own-vertices", EachMeshNumbersItsOwnVertices),
    };

    private static string? EachMeshNumbersItsOwnVertices()
    {
        // A large mesh first fills the tables; the small ones after it use the same vertex numbers.
        var large = Strip(400);
        var small = Strip(3);
        var first = MeshUploader.Upload(large);
        var second = MeshUploader.Upload(small);
        var third = MeshUploader.Upload(small);
        try
        {
            return Describe(second, small) ?? Describe(third, small) ?? Describe(first, large);
        }
        finally
        {
            MeshUploader.Unload(first);
            MeshUploader.Unload(second);
            MeshUploader.Unload(third);
        }
    }

    // A strip of quads along x, each quad two triangles over four shared vertices.
    private static Mesh Strip(int quads)
    {
        var vertices = new Vector3[(quads + 1) * 2];
        for (var i = 0; i <= quads; i++)
        {
            vertices[i * 2] = new Vector3(i, 0f, 0f);
            vertices[i * 2 + 1] = new Vector3(i, 1f, 0f);
        }
        var indices = new int[quads * 6];
        for (var q = 0; q < quads; q++)
        {
            var a = q * 2;
            indices[q * 6] = a; indices[q * 6 + 1] = a + 2; indices[q * 6 + 2] = a + 1;
            indices[q * 6 + 3] = a + 1; indices[q * 6 + 4] = a + 2; indices[q * 6 + 5] = a + 3;
        }
        var mesh = new Mesh("Strip");
        mesh.SetGeometry(vertices, indices);
        return mesh;
    }

    private static unsafe string? Describe(Raylib_cs.Mesh[][] parts, Mesh source)
    {
        if (parts.Length != 1 || parts[0].Length != 1) return $"{parts.Length} submesh(es) came up, not one chunk";
        var m = parts[0][0];
        if (m.VertexCount != source.VertexCount) return $"{m.VertexCount} vertices went up for a mesh of {source.VertexCount}";
        // Vertices are numbered in the order the triangles first use them.
        var seen = new Dictionary<int, int>();
        var idx = source.Indices;
        for (var i = 0; i < idx.Length; i++)
        {
            if (!seen.TryGetValue(idx[i], out var expected)) seen[idx[i]] = expected = seen.Count;
            if (m.Indices[i] != expected) return $"index {i} is {m.Indices[i]}, not {expected}";
        }
        return null;
    }
}
