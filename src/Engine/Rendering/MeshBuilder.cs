using System.Numerics;
using Hoofbeat.Engine;

namespace Hoofbeat.Engine.Rendering;

/// <summary>
/// Builds meshes from code: triangles and quads (flat-shaded, each face its own vertices, for
/// the low-poly look), indexed vertices, other meshes merged under a matrix, and several
/// submeshes for several material slots. Triangles wind counter-clockwise seen from the front.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<Color> _colors = new();
    private readonly List<List<int>> _subMeshes = new() { new List<int>() };
    private bool _hasColors;

    /// <summary>The submesh (material slot) that new triangles go to; grows the list as needed.</summary>
    public int SubMesh
    {
        get => _current;
        set
        {
            if (value < 0 || value > 63)
            {
                Log.Warning($"MeshBuilder: submesh {value} is out of range 0..63; keeping {_current}.");
                return;
            }
            while (_subMeshes.Count <= value) _subMeshes.Add(new List<int>());
            _current = value;
        }
    }
    private int _current;

    /// <summary>Colour given to new vertices; set it to tint parts of one mesh differently.</summary>
    public Color VertexColor
    {
        get => _vertexColor;
        set { _vertexColor = value; if (value != Color.White) StartColors(); }
    }
    private Color _vertexColor = Color.White;

    // Most meshes are tinted by their materials alone: their colours are all white and never kept,
    // so the list stays empty until a vertex differs, and the white ones before it are filled in then.
    private void StartColors()
    {
        if (_hasColors) return;
        _hasColors = true;
        _colors.Clear();
        for (var i = 0; i < _vertices.Count; i++) _colors.Add(Color.White);
    }

    public int VertexCount => _vertices.Count;
    public int SubMeshCount => _subMeshes.Count;

    /// <summary>Adds one vertex and returns its index, for triangles that share vertices.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv = default)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        if (_hasColors) _colors.Add(_vertexColor);
        return _vertices.Count - 1;
    }

    /// <summary>Adds a triangle of already added vertices to the current submesh.</summary>
    public void AddIndices(int a, int b, int c)
    {
        var n = _vertices.Count;
        if ((uint)a >= (uint)n || (uint)b >= (uint)n || (uint)c >= (uint)n)
        {
            Log.Warning($"MeshBuilder: triangle ({a}, {b}, {c}) points past its {n} vertices; skipped.");
            return;
        }
        var list = _subMeshes[_current];
        list.Add(a); list.Add(b); list.Add(c);
    }

    /// <summary>A flat triangle with its own three vertices.</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c) =>
        AddTriangle(a, b, c, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 1));

    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Vector2 uvA, Vector2 uvB, Vector2 uvC)
    {
        var n = MeshNormals.Face(a, b, c);
        var i = AddVertex(a, n, uvA);
        AddVertex(b, n, uvB);
        AddVertex(c, n, uvC);
        AddIndices(i, i + 1, i + 2);
    }

    /// <summary>A flat quad a-b-c-d, counter-clockwise seen from the front, with UVs 0..1 from a to c.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var n = MeshNormals.Face(a, b, c);
        if (n == Vector3.Zero) n = MeshNormals.Face(a, c, d);
        var i = AddVertex(a, n, new Vector2(0, 0));
        AddVertex(b, n, new Vector2(1, 0));
        AddVertex(c, n, new Vector2(1, 1));
        AddVertex(d, n, new Vector2(0, 1));
        AddIndices(i, i + 1, i + 2);
        AddIndices(i, i + 2, i + 3);
    }

    /// <summary>
    /// Adds every triangle of <paramref name="mesh"/> moved by <paramref name="transform"/>. Its
    /// submesh k goes to submesh <see cref="SubMesh"/> + k, so one material slot stays one slot.
    /// </summary>
    public void Merge(Mesh mesh, Matrix4x4 transform)
    {
        if (mesh == null) { Log.Warning("MeshBuilder: no mesh to merge."); return; }
        var baseIndex = _vertices.Count;
        // Normals follow the inverse transpose, so non-uniform scale keeps them perpendicular.
        var normalMatrix = Matrix4x4.Invert(transform, out var inv) ? Matrix4x4.Transpose(inv) : transform;
        var colors = mesh.Colors;
        var uvs = mesh.Uvs;
        if (colors != null) StartColors();
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            _vertices.Add(Vector3.Transform(mesh.Vertices[i], transform));
            var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            _normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : MathX.Up);
            _uvs.Add(uvs?[i] ?? default);
            if (_hasColors) _colors.Add(colors?[i] ?? _vertexColor);
        }
        // A mirroring transform flips the winding; swap two corners so the front stays the front.
        var mirrored = transform.GetDeterminant() < 0f;
        var first = _current;
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            SubMesh = first + s;
            var range = mesh.GetSubMesh(s);
            for (var i = range.IndexStart; i + 2 < range.IndexEnd; i += 3)
            {
                var a = baseIndex + mesh.Indices[i];
                var b = baseIndex + mesh.Indices[i + 1];
                var c = baseIndex + mesh.Indices[i + 2];
                if (mirrored) AddIndices(a, c, b);
                else AddIndices(a, b, c);
            }
        }
        SubMesh = first;
    }

    /// <summary>
    /// Recomputes every normal. Flat: each triangle gets its own vertices and its face normal
    /// (the faceted look). Smooth: vertices at the same position share one averaged normal.
    /// </summary>
    public void RecalculateNormals(bool smooth)
    {
        if (smooth)
        {
            var normals = MeshNormals.Smooth(_vertices.ToArray(), AllIndices());
            _normals.Clear();
            _normals.AddRange(normals);
            return;
        }
        var oldV = _vertices.ToArray();
        var oldUv = _uvs.ToArray();
        var oldC = _colors.ToArray();
        _vertices.Clear(); _normals.Clear(); _uvs.Clear(); _colors.Clear();
        foreach (var list in _subMeshes)
        {
            for (var i = 0; i + 2 < list.Count; i += 3)
            {
                int a = list[i], b = list[i + 1], c = list[i + 2];
                var n = MeshNormals.Face(oldV[a], oldV[b], oldV[c]);
                var start = _vertices.Count;
                foreach (var k in stackalloc[] { a, b, c })
                {
                    _vertices.Add(oldV[k]);
                    _normals.Add(n);
                    _uvs.Add(oldUv[k]);
                    if (_hasColors) _colors.Add(oldC[k]);
                }
                list[i] = start; list[i + 1] = start + 1; list[i + 2] = start + 2;
            }
        }
    }

    /// <summary>Makes the mesh. Empty trailing submeshes are kept: a slot may be there on purpose.</summary>
    public Mesh Build(string name = "Mesh")
    {
        var indices = AllIndices();
        var ranges = new SubMesh[_subMeshes.Count];
        var start = 0;
        for (var s = 0; s < _subMeshes.Count; s++)
        {
            ranges[s] = new SubMesh(start, _subMeshes[s].Count);
            start += _subMeshes[s].Count;
        }
        var mesh = new Mesh(name);
        mesh.SetGeometry(_vertices.ToArray(), indices, _normals.ToArray(), _uvs.ToArray(),
            _hasColors ? _colors.ToArray() : null, ranges);
        return mesh;
    }

    public void Clear()
    {
        _vertices.Clear(); _normals.Clear(); _uvs.Clear(); _colors.Clear();
        _subMeshes.Clear();
        _subMeshes.Add(new List<int>());
        _current = 0;
        _hasColors = false;
        _vertexColor = Color.White;
    }

    private int[] AllIndices()
    {
        var total = 0;
        foreach (var l in _subMeshes) total += l.Count;
        var all = new int[total];
        var at = 0;
        foreach (var l in _subMeshes) { l.CopyTo(all, at); at += l.Count; }
        return all;
    }
}
