using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Rendering;
using static Hoofbeat.Content.Art.MeshKit;

namespace Hoofbeat.Content.Art.Props;

public static partial class Props
{
    /// <summary>
    /// A square meadow <paramref name="size"/> metres across, gently rolling towards its rim and
    /// flat in the middle where things stand, with a dirt path along <paramref name="path"/> (a
    /// polyline on the ground, in the parent's space; empty for none). Slots: grass, path.
    /// </summary>
    public static SceneObject Ground(SceneObject parent, float size, ReadOnlySpan<Vector3> path, float pathWidth = 2f, Material? grass = null)
    {
        var o = parent.CreateChild("Ground");
        var points = path.ToArray();
        var mesh = PropParts.Build("Ground", b =>
        {
            const int cells = 24;
            var step = size / cells;
            Vector3 At(int ix, int iz)
            {
                var x = -size * 0.5f + ix * step;
                var z = -size * 0.5f + iz * step;
                return new Vector3(x, GroundHeight(x, z, size), z);
            }
            for (var iz = 0; iz < cells; iz++)
                for (var ix = 0; ix < cells; ix++)
                {
                    // Alternate the diagonal so the facets don't line up in stripes.
                    var a = At(ix, iz); var bb = At(ix + 1, iz); var c = At(ix + 1, iz + 1); var d = At(ix, iz + 1);
                    var below = (a + c) * 0.5f - MathX.Up;
                    if (((ix + iz) & 1) == 0) { OutwardTriangle(b, a, bb, c, below); OutwardTriangle(b, a, c, d, below); }
                    else { OutwardTriangle(b, a, bb, d, below); OutwardTriangle(b, bb, c, d, below); }
                }
            b.SubMesh = 1;
            Path(b, points, pathWidth, size);
        });
        PropParts.Show(o, mesh, grass ?? MaterialLibrary.Grass, MaterialLibrary.DirtPath);
        return o;
    }

    /// <summary>A sand riding arena with a white fence round it; the horse rides along its length (Z).</summary>
    public static SceneObject Arena(SceneObject parent, Vector3 center, float width = 24f, float length = 60f)
    {
        var o = parent.CreateChild("Arena", center);
        var sand = PropParts.Build("ArenaSand", b => b.AddPlane(new Vector3(0f, 0.02f, 0f), new Vector2(width, length)));
        PropParts.Show(o.CreateChild("Sand"), sand, MaterialLibrary.ArenaSand).CastShadows = false;
        var hw = width * 0.5f;
        var hl = length * 0.5f;
        ReadOnlySpan<Vector3> corners = stackalloc Vector3[] { new(-hw, 0f, -hl), new(hw, 0f, -hl), new(hw, 0f, hl), new(-hw, 0f, hl) };
        FenceLoop(o, corners, 3f);
        return o;
    }

    /// <summary>A flat ribbon along the polyline, lifted a hair above the grass so it never flickers.</summary>
    /// <summary>The meadow's height at (x, z): flat in the middle, rising in soft swells towards the rim.</summary>
    public static float GroundHeight(float x, float z, float size)
    {
        var rim = MathX.Max(MathX.Abs(x), MathX.Abs(z)) / (size * 0.5f);
        var swell = MathX.Max(0f, rim - 0.55f) * 2.2f;
        return swell * swell * (0.6f + 0.4f * MathX.Sin(x * 0.37f + z * 0.23f)) * size * 0.03f;
    }

    /// <summary>A ribbon along the polyline that follows the ground, lifted a hair so it never flickers.</summary>
    private static void Path(MeshBuilder b, Vector3[] points, float width, float size)
    {
        Vector3 OnGround(Vector3 p) => new(p.X, GroundHeight(p.X, p.Z, size) + 0.03f, p.Z);
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var a = points[i];
            var c = points[i + 1];
            var along = c - a;
            along.Y = 0f;
            var length = along.Length();
            if (length < 1e-3f) continue;
            var dir = along / length;
            var side = new Vector3(-dir.Z, 0f, dir.X) * (width * 0.5f);
            // Each stretch reaches a half width past its ends, so bends overlap instead of gaping.
            var start = a - dir * (width * 0.5f);
            var total = length + width;
            var pieces = Math.Max(1, (int)MathX.Ceiling(total));
            for (var k = 0; k < pieces; k++)
            {
                var s0 = start + dir * (total * k / pieces);
                var s1 = start + dir * (total * (k + 1) / pieces);
                OutwardQuad(b, OnGround(s0 - side), OnGround(s0 + side), OnGround(s1 + side), OnGround(s1 - side),
                    OnGround(s0) - MathX.Up);
            }
        }
    }
}
