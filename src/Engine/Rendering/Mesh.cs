using System.Numerics;

namespace Hoofbeat.Engine.Rendering;

/// <summary>
/// Triangle geometry for the renderer: positions, normals, optional UVs and vertex colours, and
/// triangle indices split into submeshes. Triangles wind counter-clockwise seen from the front.
/// Every change bumps <see cref="Version"/> so the desktop knows to upload it again.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private Vector3[] _normals = Array.Empty<Vector3>();
    private Vector2[]? _uvs;
    private Color[]? _colors;
    private int[] _indices = Array.Empty<int>();
    private SubMesh[] _subMeshes = Array.Empty<SubMesh>();

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }
    public int Version { get; private set; }

    /// <summary>True for the shared primitives: change a <see cref="Clone"/> instead.</summary>
    public bool IsShared { get; internal set; }

    public Vector3[] Vertices => _vertices;
    public Vector3[] Normals => _normals;
    public Vector2[]? Uvs => _uvs;
    public Color[]? Colors => _colors;
    public int[] Indices => _indices;
    public IReadOnlyList<SubMesh> SubMeshes => _subMeshes;
    public int SubMeshCount => _subMeshes.Length;
    public int VertexCount => _vertices.Length;
    public int TriangleCount => _indices.Length / 3;
    public MeshBounds Bounds { get; private set; }

    /// <summary>
    /// Sets the geometry at once. Per-vertex arrays of the wrong length are dropped (normals are
    /// then recalculated) and triangles that point outside the vertices are removed, each with a log line.
    /// </summary>
    public void SetGeometry(Vector3[] vertices, int[] indices, Vector3[]? normals = null, Vector2[]? uvs = null,
        Color[]? colors = null, SubMesh[]? subMeshes = null)
    {
        if (Guard()) return;
        _vertices = vertices ?? Array.Empty<Vector3>();
        var n = _vertices.Length;
        _uvs = PerVertex(uvs, n, "UVs");
        _colors = PerVertex(colors, n, "colours");
        SetIndicesCore(indices ?? Array.Empty<int>(), subMeshes);
        var given = PerVertex(normals, n, "normals");
        _normals = given ?? MeshNormals.Smooth(_vertices, _indices);
        Bounds = MeshBounds.FromPoints(_vertices);
        Version++;
    }

    /// <summary>Replaces the triangles (and their split into submeshes) keeping the vertices.</summary>
    public void SetIndices(int[] indices, SubMesh[]? subMeshes = null)
    {
        if (Guard()) return;
        SetIndicesCore(indices ?? Array.Empty<int>(), subMeshes);
        Version++;
    }

    /// <summary>Smooth normals averaged over every triangle that shares a vertex.</summary>
    public void RecalculateNormals()
    {
        if (Guard()) return;
        _normals = MeshNormals.Smooth(_vertices, _indices);
        Version++;
    }

    /// <summary>Call after writing into the arrays directly, so the change is picked up.</summary>
    public void MarkChanged()
    {
        if (Guard()) return;
        Bounds = MeshBounds.FromPoints(_vertices);
        Version++;
    }

    /// <summary>The index range of submesh <paramref name="index"/>, or an empty range when there is no such submesh.</summary>
    public SubMesh GetSubMesh(int index) => (uint)index < (uint)_subMeshes.Length ? _subMeshes[index] : default;

    /// <summary>A private copy that may be changed freely (also of a shared primitive).</summary>
    public Mesh Clone(string? name = null)
    {
        var m = new Mesh(name ?? Name);
        m._vertices = (Vector3[])_vertices.Clone();
        m._normals = (Vector3[])_normals.Clone();
        m._uvs = (Vector2[]?)_uvs?.Clone();
        m._colors = (Color[]?)_colors?.Clone();
        m._indices = (int[])_indices.Clone();
        m._subMeshes = (SubMesh[])_subMeshes.Clone();
        m.Bounds = Bounds;
        return m;
    }

    private bool Guard()
    {
        if (!IsShared) return false;
        Log.Warning($"Mesh '{Name}' is a shared primitive and stays as it is; change a clone instead.");
        return true;
    }

    private void SetIndicesCore(int[] indices, SubMesh[]? subMeshes)
    {
        var ranges = subMeshes is { Length: > 0 } ? subMeshes : new[] { new SubMesh(0, indices.Length) };
        var n = _vertices.Length;
        var kept = new List<int>(indices.Length);
        var newRanges = new SubMesh[ranges.Length];
        var dropped = 0;
        for (var s = 0; s < ranges.Length; s++)
        {
            var start = Math.Clamp(ranges[s].IndexStart, 0, indices.Length);
            var end = (int)Math.Clamp((long)ranges[s].IndexStart + ranges[s].IndexCount, start, indices.Length);
            var count = end - start;
            if (count != ranges[s].IndexCount || ranges[s].IndexStart != start)
                Log.Warning($"Mesh '{Name}': submesh {s} range {ranges[s].IndexStart}+{ranges[s].IndexCount} lies outside its {indices.Length} indices; clipped.");
            var from = kept.Count;
            for (var i = start; i + 2 < end; i += 3)
            {
                int a = indices[i], b = indices[i + 1], c = indices[i + 2];
                if ((uint)a >= (uint)n || (uint)b >= (uint)n || (uint)c >= (uint)n) { dropped++; continue; }
                kept.Add(a); kept.Add(b); kept.Add(c);
            }
            if (count % 3 != 0) Log.Warning($"Mesh '{Name}': submesh {s} has {count} indices, not whole triangles; the rest is dropped.");
            newRanges[s] = new SubMesh(from, kept.Count - from);
        }
        if (dropped > 0) Log.Warning($"Mesh '{Name}': {dropped} triangle(s) point past its {n} vertices and were dropped.");
        _indices = kept.ToArray();
        _subMeshes = newRanges;
    }

    private T[]? PerVertex<T>(T[]? data, int n, string what)
    {
        if (data == null || data.Length == n) return data;
        Log.Warning($"Mesh '{Name}': {data.Length} {what} for {n} vertices; ignored.");
        return null;
    }
}
