namespace Hoofbeat.Desktop.Gpu;

/// <summary>
/// One engine mesh on the GPU: for each submesh, one or more raylib meshes. A submesh that uses
/// more vertices than 16-bit indices can address is cut into several chunks.
/// </summary>
internal sealed class GpuMesh
{
    public GpuMesh(Raylib_cs.Mesh[][] parts, int version)
    {
        Parts = parts;
        Version = version;
    }

    /// <summary>Parts[submesh] = the chunks drawn with that submesh's material.</summary>
    public Raylib_cs.Mesh[][] Parts { get; }

    public int Version { get; }

    public int LastUsedFrame { get; set; }
}
