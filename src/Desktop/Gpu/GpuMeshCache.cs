using Hoofbeat.Engine.Rendering;

namespace Hoofbeat.Desktop.Gpu;

/// <summary>
/// Engine meshes on the GPU, keyed by the mesh object and uploaded again only when its version
/// moves. Meshes nobody drew for a while are freed, so scene changes do not pile up buffers.
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    private const int IdleFramesBeforeFree = 600;
    private readonly Dictionary<Mesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> _stale = new();
    private int _frame;

    public int Count => _meshes.Count;

    public GpuMesh Get(Mesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var gpu) && gpu.Version == mesh.Version)
        {
            gpu.LastUsedFrame = _frame;
            return gpu;
        }
        if (gpu != null) MeshUploader.Unload(gpu.Parts);
        gpu = new GpuMesh(MeshUploader.Upload(mesh), mesh.Version) { LastUsedFrame = _frame };
        _meshes[mesh] = gpu;
        return gpu;
    }

    /// <summary>Once per frame: counts frames and frees long-unused meshes now and then.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0) return;
        _stale.Clear();
        foreach (var (mesh, gpu) in _meshes)
            if (_frame - gpu.LastUsedFrame > IdleFramesBeforeFree) _stale.Add(mesh);
        foreach (var mesh in _stale)
        {
            MeshUploader.Unload(_meshes[mesh].Parts);
            _meshes.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var gpu in _meshes.Values) MeshUploader.Unload(gpu.Parts);
        _meshes.Clear();
    }
}
