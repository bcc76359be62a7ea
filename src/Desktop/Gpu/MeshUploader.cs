using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Rendering;
using Raylib_cs;
using Mesh = Hoofbeat.Engine.Rendering.Mesh;
using RlColor = Raylib_cs.Color;
using RlMesh = Raylib_cs.Mesh;

namespace Hoofbeat.Desktop.Gpu;

/// <summary>
/// Turns engine geometry into raylib meshes. Each submesh becomes its own set of buffers holding
/// only the vertices it uses, so it can be drawn with its own material; raylib indices are 16-bit,
/// so a submesh is split wherever a chunk would need more than 65535 vertices.
/// </summary>
internal static class MeshUploader
{
    public const int MaxChunkVertices = ushort.MaxValue;

    // Scratch shared by every upload on this thread (meshes go up from the render loop): a scene's
    // first frame uploads every mesh in it, and fresh tables for each would be left behind as garbage.
    [ThreadStatic] private static int[]? _map;
    [ThreadStatic] private static int[]? _stamp;
    [ThreadStatic] private static int _chunkId;
    [ThreadStatic] private static List<RlMesh>? _chunks;
    [ThreadStatic] private static List<int>? _chunkVertices;
    [ThreadStatic] private static List<ushort>? _chunkIndices;

    public static RlMesh[][] Upload(Mesh mesh)
    {
        var parts = new RlMesh[mesh.SubMeshCount][];
        var (map, stamp) = Tables(mesh.VertexCount);
        // A chunk is told apart by its number in the stamps, so numbers keep rising from upload to upload.
        var chunkId = _chunkId;
        var chunks = _chunks ??= new List<RlMesh>();
        var chunkVertices = _chunkVertices ??= new List<int>();
        var chunkIndices = _chunkIndices ??= new List<ushort>();
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            chunks.Clear();
            var sub = mesh.GetSubMesh(s);
            chunkId++;
            chunkVertices.Clear();
            chunkIndices.Clear();
            var idx = mesh.Indices;
            for (var i = sub.IndexStart; i + 2 < sub.IndexEnd; i += 3)
            {
                // Start a new chunk when this triangle could overflow the current one.
                if (chunkVertices.Count + 3 > MaxChunkVertices)
                {
                    chunks.Add(Build(mesh, chunkVertices, chunkIndices));
                    chunkId++;
                    chunkVertices.Clear();
                    chunkIndices.Clear();
                }
                for (var k = 0; k < 3; k++)
                {
                    var v = idx[i + k];
                    if (stamp[v] != chunkId)
                    {
                        stamp[v] = chunkId;
                        map[v] = chunkVertices.Count;
                        chunkVertices.Add(v);
                    }
                    chunkIndices.Add((ushort)map[v]);
                }
            }
            if (chunkIndices.Count > 0) chunks.Add(Build(mesh, chunkVertices, chunkIndices));
            parts[s] = chunks.ToArray();
        }
        _chunkId = chunkId;
        return parts;
    }

    private static (int[] Map, int[] Stamp) Tables(int vertexCount)
    {
        if (_map == null || _map.Length < vertexCount || _chunkId > int.MaxValue / 2)
        {
            // New stamps are all zero and chunk numbers start above that.
            _map = new int[Math.Max(vertexCount, _map?.Length ?? 0)];
            _stamp = new int[_map.Length];
            _chunkId = 0;
        }
        return (_map, _stamp!);
    }

    public static void Unload(RlMesh[][] parts)
    {
        foreach (var chunks in parts)
            foreach (var m in chunks) Raylib.UnloadMesh(m);
    }

    private static RlMesh Build(Mesh source, List<int> vertices, List<ushort> indices)
    {
        // Buffers come from raylib's allocator because UnloadMesh frees them with it.
        var m = new RlMesh(vertices.Count, indices.Count / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocIndices();
        var pos = m.VerticesAs<Vector3>();
        var nor = m.NormalsAs<Vector3>();
        var srcPos = source.Vertices;
        var srcNor = source.Normals;
        for (var i = 0; i < vertices.Count; i++)
        {
            var v = vertices[i];
            pos[i] = srcPos[v];
            nor[i] = v < srcNor.Length ? srcNor[v] : MathX.Up;
        }
        if (source.Uvs is { } uvs)
        {
            m.AllocTexCoords();
            var uv = m.TexCoordsAs<Vector2>();
            // Engine UVs have v up from the bottom of the picture; GL samples row 0 (our top row) at v = 0.
            for (var i = 0; i < vertices.Count; i++) uv[i] = new Vector2(uvs[vertices[i]].X, 1f - uvs[vertices[i]].Y);
        }
        if (source.Colors is { } colors)
        {
            m.AllocColors();
            var col = m.ColorsAs<RlColor>();
            for (var i = 0; i < vertices.Count; i++) col[i] = ColorConvert.ToRaylib(colors[vertices[i]]);
        }
        var ind = m.IndicesAs<ushort>();
        for (var i = 0; i < indices.Count; i++) ind[i] = indices[i];
        Raylib.UploadMesh(ref m, false);
        FreeCpuCopy(ref m);
        return m;
    }

    // Once on the GPU nothing reads raylib's copy of the vertices (drawing goes through the vertex
    // buffers; the engine mesh keeps the geometry for bounds and picking), so it is given back at
    // once. The indices stay: raylib draws indexed only while the mesh still has them.
    private static unsafe void FreeCpuCopy(ref RlMesh m)
    {
        Raylib.MemFree(m.Vertices);
        Raylib.MemFree(m.Normals);
        Raylib.MemFree(m.TexCoords);
        Raylib.MemFree(m.Colors);
        m.Vertices = null;
        m.Normals = null;
        m.TexCoords = null;
        m.Colors = null;
    }
}
