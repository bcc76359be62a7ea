using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Rendering;
using static Hoofbeat.Content.Art.MeshKit;

namespace Hoofbeat.Content.Art.Props;

public static partial class Props
{
    public const string PoleName = "Pole";

    /// <summary>
    /// A show jump across the horse's path (the horse jumps along the jump's forward, −Z): two
    /// painted wing uprights and <paramref name="poles"/> striped poles, the top one at
    /// <paramref name="height"/>. Each pole is its own child named "Pole 0", "Pole 1", … from
    /// the top, so a knocked pole can be dropped on its own.
    /// </summary>
    public static SceneObject Jump(SceneObject parent, Vector3 position, float yawDegrees = 0f, float width = 3.2f,
        float height = 1f, int poles = 2, Color? stripe = null, Color? wing = null)
    {
        poles = Math.Clamp(poles, 1, 5);
        var o = PropParts.Place(parent, "Jump", position, yawDegrees);
        var wingPaint = MaterialLibrary.Paint(wing ?? Palette.ShowWhite);
        var wingMesh = PropParts.Cached("JumpWing", b =>
        {
            Box(b, new Vector3(0f, 0.8f, 0f), new Vector3(0.14f, 1.6f, 0.14f));
            Box(b, new Vector3(0.35f, 0.65f, 0f), new Vector3(0.1f, 1.3f, 0.1f));
            Box(b, new Vector3(0.18f, 1.2f, 0f), new Vector3(0.4f, 0.08f, 0.08f));
            Box(b, new Vector3(0.18f, 0.45f, 0f), new Vector3(0.4f, 0.08f, 0.08f));
            b.SubMesh = 1;
            Box(b, new Vector3(0.18f, 0.04f, 0f), new Vector3(0.6f, 0.08f, 0.4f));
            Cone(b, new Vector3(0f, 1.66f, 0f), new Vector3(0.2f, 0.12f, 0.2f), default, 4);
        });
        for (var side = -1; side <= 1; side += 2)
        {
            var w = PropParts.Place(o, side < 0 ? "WingLeft" : "WingRight", new Vector3(side * (width * 0.5f + 0.1f), 0f, 0f), side < 0 ? 180f : 0f);
            PropParts.Show(w, wingMesh, wingPaint, MaterialLibrary.Paint(stripe ?? Palette.ShowRed));
        }
        var poleMesh = PropParts.Cached($"Pole{width:F2}", b =>
        {
            // Stripes alternate between the two slots, six bands across.
            const int bands = 6;
            for (var i = 0; i < bands; i++)
            {
                b.SubMesh = i % 2;
                var x = -width * 0.5f + width * (i + 0.5f) / bands;
                Cylinder(b, new Vector3(x, 0f, 0f), new Vector3(0.11f, width / bands, 0.11f), new Vector3(0f, 0f, 90f), 8);
            }
        });
        for (var i = 0; i < poles; i++)
        {
            var y = poles == 1 ? height : height * (1f - i * 0.55f / (poles - 1));
            var pole = o.CreateChild($"{PoleName} {i}", new Vector3(0f, y, 0f));
            PropParts.Show(pole, poleMesh, MaterialLibrary.Paint(stripe ?? Palette.ShowRed), MaterialLibrary.Paint(Palette.ShowWhite));
        }
        return o;
    }
}
