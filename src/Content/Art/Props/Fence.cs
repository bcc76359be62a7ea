using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Rendering;
using static Hoofbeat.Content.Art.MeshKit;

namespace Hoofbeat.Content.Art.Props;

/// <summary>Scenery builders. Each makes a child of the given parent and returns it.</summary>
public static partial class Props
{
    /// <summary>
    /// A straight fence from <paramref name="from"/> to <paramref name="to"/> with
    /// <paramref name="posts"/> posts (at least two) and <paramref name="rails"/> rails between them.
    /// White paddock fence unless another wood is given.
    /// </summary>
    public static SceneObject Fence(SceneObject parent, Vector3 from, Vector3 to, int posts, Material? wood = null,
        int rails = 2, float height = 1.1f)
    {
        posts = Math.Max(2, posts);
        rails = Math.Clamp(rails, 1, 5);
        var o = parent.CreateChild("Fence", from);
        var run = to - from;
        var mesh = PropParts.Build("Fence", b =>
        {
            for (var i = 0; i < posts; i++)
            {
                var at = run * (i / (float)(posts - 1));
                Box(b, at + new Vector3(0f, height * 0.5f, 0f), new Vector3(0.13f, height, 0.13f));
                // A little pointed cap keeps the posts from looking like sticks.
                Cone(b, at + new Vector3(0f, height + 0.04f, 0f), new Vector3(0.17f, 0.08f, 0.17f), default, 4);
            }
            for (var r = 0; r < rails; r++)
            {
                var y = new Vector3(0f, height * (0.35f + 0.55f * (rails == 1 ? 1f : r / (float)(rails - 1))), 0f);
                PropParts.Beam(b, y, run + y, new Vector2(0.06f, 0.13f));
            }
        });
        PropParts.Show(o, mesh, wood ?? MaterialLibrary.FenceWhite);
        return o;
    }

    /// <summary>A fence along every side of a closed outline, a post about every <paramref name="spacing"/> metres.</summary>
    public static SceneObject FenceLoop(SceneObject parent, ReadOnlySpan<Vector3> corners, float spacing = 2.5f, Material? wood = null)
    {
        var o = parent.CreateChild("FenceLoop");
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            var posts = Math.Max(2, (int)MathX.Round(Vector3.Distance(a, b) / MathX.Max(0.5f, spacing)) + 1);
            Fence(o, a, b, posts, wood);
        }
        return o;
    }
}
