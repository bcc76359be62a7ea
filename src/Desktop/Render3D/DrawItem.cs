using System.Numerics;
using Hoofbeat.Engine.Rendering;

namespace Hoofbeat.Desktop.Render3D;

/// <summary>One submesh of one renderer with the material it is drawn with, for a frame's draw list.</summary>
internal struct DrawItem
{
    public MeshRenderer Renderer;
    public Raylib_cs.Mesh[] Chunks;
    public Material? Material;
    public Matrix4x4 Transform;
    public bool ReceiveShadows;
    public bool CastShadows;
    public float Distance;
    // Squared distance from the camera to the nearest point of the renderer's box (infinite when
    // the camera is inside it, as in a sky dome), then the order collected, for opaque sorting.
    public float Nearest;
    public int Order;
}

/// <summary>
/// Near opaque items first, so the depth test turns away what they hide before it is shaded; ties
/// keep the order they were collected in, so coplanar surfaces never swap between frames.
/// </summary>
internal sealed class NearFirst : IComparer<DrawItem>
{
    public static readonly NearFirst Instance = new();
    public int Compare(DrawItem a, DrawItem b)
    {
        var c = a.Nearest.CompareTo(b.Nearest);
        return c != 0 ? c : a.Order.CompareTo(b.Order);
    }
}

/// <summary>Far items first, so see-through surfaces blend over what lies behind them.</summary>
internal sealed class FarFirst : IComparer<DrawItem>
{
    public static readonly FarFirst Instance = new();
    public int Compare(DrawItem a, DrawItem b) => b.Distance.CompareTo(a.Distance);
}
