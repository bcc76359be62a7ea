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
}

/// <summary>Far items first, so see-through surfaces blend over what lies behind them.</summary>
internal sealed class FarFirst : IComparer<DrawItem>
{
    public static readonly FarFirst Instance = new();
    public int Compare(DrawItem a, DrawItem b) => b.Distance.CompareTo(a.Distance);
}
