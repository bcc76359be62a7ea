/*
 * Lays out the paddock's ground, path, fence, planting and sky, then places a wheelbarrow near the
 * front right corner. The trees, bushes and hay bale stand outside the fence, while the flowers
 * and the barrow are inside it. Build returns the barrow and its hidden heap, so that the caller
 * can fill the heap as play goes on.
 */
using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Art.Props;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Rendering;
using static Hoofbeat.Content.Art.MeshKit;

namespace Hoofbeat.Content.Activities.Paddock;

/// <summary>The paddock itself: a fenced meadow with trees round it, flowers and a wheelbarrow by the gate.</summary>
public static class PaddockField
{
    /// <summary>
    /// Half the fenced size, measured from the origin: the fence encloses 14.4 by 10.4. Scenery
    /// positions are written out separately and do not follow a change here.
    /// </summary>
    public const float HalfWidth = 7.2f;
    public const float HalfDepth = 5.2f;

    /// <summary>Builds the field; returns the wheelbarrow's heap, which grows with every item brought in.</summary>
    public static (SceneObject Barrow, Transform Heap) Build(SceneObject env)
    {
        Ground.Plane(env, Vector3.Zero, new Vector2(120, 120));
        Ground.Strip(env, new Vector3(6.2f, 0f, 4.4f), new Vector2(2.4f, 5f), 50f, MaterialLibrary.DirtPath, "Gate Path");
        // The corners go round the edge in order, back left to front left; swapping two would send
        // the fence across the field. The span lives on the stack and is not usable after this
        // method returns.
        ReadOnlySpan<Vector3> corners = stackalloc Vector3[]
        {
            new(-HalfWidth, 0f, -HalfDepth), new(HalfWidth, 0f, -HalfDepth), new(HalfWidth, 0f, HalfDepth), new(-HalfWidth, 0f, HalfDepth),
        };
        Props.FenceLoop(env, corners, 2.6f, MaterialLibrary.FenceWhite);
        Props.Tree(env, new Vector3(-12f, 0f, -10f), 1.5f, 1);
        Props.Tree(env, new Vector3(-4f, 0f, -13f), 1.3f, 5);
        Props.Pine(env, new Vector3(6f, 0f, -12f), 1.4f, 2);
        Props.Tree(env, new Vector3(13f, 0f, -6f), 1.2f, 8);
        Props.Pine(env, new Vector3(-13f, 0f, 2f), 1.2f, 4);
        Props.Bush(env, new Vector3(-10.5f, 0f, 7f), 1.2f, 3);
        Props.Bush(env, new Vector3(11f, 0f, 3f), 1f, 6);
        Props.Flowers(env, new Vector3(-5.5f, 0f, -3.9f), 1.3f, 18, 2);
        Props.Flowers(env, new Vector3(3.2f, 0f, -4.2f), 1.1f, 14, 6);
        Props.Flowers(env, new Vector3(-6f, 0f, 4.3f), 0.8f, 12, 11);
        Props.HayBale(env, new Vector3(-10f, 0f, -3f), 80f, round: true);
        Props.Cloud(env, new Vector3(-14f, 16f, -40f), 2.5f, 1);
        Props.Cloud(env, new Vector3(16f, 19f, -45f), 3f, 2);

        var barrow = Props.Wheelbarrow(env, new Vector3(5.3f, 0f, 2.9f), 215f, Palette.ShowRed);
        var heap = barrow.CreateChild("Heap", new Vector3(0f, 0.5f, 0.02f));
        var r = heap.AddComponent<MeshRenderer>();
        // Cached under a different name from the stall's heap, because the shape differs.
        r.Mesh = PropParts.Cached("BarrowHeap", b => Blob(b, Vector3.Zero, new Vector3(0.5f, 0.3f, 0.66f), default, 7));
        r.SharedMaterial = MaterialLibrary.Stone;
        // Almost flat and inactive, so the barrow looks empty. The caller has to activate the heap
        // and also raise its scale for it to be seen properly.
        heap.Transform.LocalScale = new Vector3(1f, 0.01f, 1f);
        heap.SetActive(false);
        return (barrow, heap.Transform);
    }
}
