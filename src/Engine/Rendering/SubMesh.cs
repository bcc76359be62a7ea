namespace Hoofbeat.Engine.Rendering;

/// <summary>
/// A run of a mesh's triangle indices drawn with one material: submesh i uses the renderer's
/// material slot i, which is how a horse gets skin on one part and hair on another.
/// </summary>
public readonly record struct SubMesh(int IndexStart, int IndexCount)
{
    public int TriangleCount => IndexCount / 3;
    public int IndexEnd => IndexStart + IndexCount;
}
