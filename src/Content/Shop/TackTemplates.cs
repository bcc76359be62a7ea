using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Art.Props;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Rendering;
using static Hoofbeat.Content.Art.MeshKit;

namespace Hoofbeat.Content.Shop;

/// <summary>
/// The wearable tack, as templates for the customization list: a quilted saddle cloth with a
/// girth, a leather bridle with a red browband and bit rings, and a crocheted fly veil with ear
/// covers and a pompom fringe. Each piece's mesh is made once, in the space of the horse joint it
/// rides on (see <see cref="TackFit"/>), sized to clear the model's body and head.
/// </summary>
public static class TackTemplates
{
    private static readonly Color Leather = Color.FromHex("#7A4B2E");
    private static readonly Color ClothBlue = Color.FromHex("#5B8FD9");
    private static readonly Color VeilLilac = Color.FromHex("#C7B3F0");

    // The head hangs down and forwards from its joint; rings around it are drawn across this axis.
    private static readonly Vector3 HeadAxis = Vector3.Normalize(new Vector3(0f, -0.36f, -0.37f));

    public static Template SaddleCloth() => new("Saddle Cloth", o =>
        Piece(o, "Cloth", TackJoint.Body, PropParts.Cached("Tack.SaddleCloth", BuildSaddleCloth),
            MaterialLibrary.Paint(ClothBlue), MaterialLibrary.Trim, MaterialLibrary.Paint(Leather)));

    public static Template Bridle() => new("Bridle", o =>
        Piece(o, "Headstall", TackJoint.Head, PropParts.Cached("Tack.Bridle", BuildBridle),
            MaterialLibrary.Paint(Leather), MaterialLibrary.Paint(Palette.ShowRed), MaterialLibrary.Metal));

    public static Template FlyVeil() => new("Fly Veil", o =>
    {
        var veil = MaterialLibrary.Paint(VeilLilac);
        var fringe = MaterialLibrary.Paint(Palette.FlowerWhite);
        var pompom = MaterialLibrary.Paint(Palette.FlowerPink);
        Piece(o, "Veil", TackJoint.Head, PropParts.Cached("Tack.FlyVeil", BuildVeil), veil, fringe, pompom);
        Piece(o, "Ear Cover Left", TackJoint.EarLeft, PropParts.Cached("Tack.EarCoverLeft", b => BuildEarCover(b, true)), veil, pompom);
        Piece(o, "Ear Cover Right", TackJoint.EarRight, PropParts.Cached("Tack.EarCoverRight", b => BuildEarCover(b, false)), veil, pompom);
    });

    private static void Piece(SceneObject root, string name, TackJoint joint, Mesh mesh, params Material[] slots)
    {
        var o = root.CreateChild(name);
        PropParts.Show(o, mesh, slots);
        o.AddComponent<TackFit>().joint = joint;
    }

    /// <summary>Draped over the back behind the withers; trimmed edges and a girth under the belly.</summary>
    private static void BuildSaddleCloth(MeshBuilder b)
    {
        const float halfWidth = 0.335f, halfHeight = 0.39f, front = -0.34f, back = 0.26f;
        const int arcs = 10;
        const float reach = 102f;
        for (var i = 0; i < arcs; i++)
        {
            var a0 = Arc(-reach + 2f * reach * i / arcs, halfWidth, halfHeight);
            var a1 = Arc(-reach + 2f * reach * (i + 1) / arcs, halfWidth, halfHeight);
            var inside = new Vector3(0f, 0f, (front + back) * 0.5f);
            OutwardQuad(b, new Vector3(a0.X, a0.Y, front), new Vector3(a1.X, a1.Y, front), new Vector3(a1.X, a1.Y, back), new Vector3(a0.X, a0.Y, back), inside);
            // The underside too, so the cloth never shows a hole from below.
            OutwardQuad(b, new Vector3(a0.X, a0.Y, front) * 0.985f, new Vector3(a1.X, a1.Y, front) * 0.985f,
                new Vector3(a1.X, a1.Y, back) * 0.985f, new Vector3(a0.X, a0.Y, back) * 0.985f, new Vector3(0f, 2f, 0f));
        }
        b.SubMesh = 1;
        // White piping round the edge.
        for (var i = 0; i < arcs; i++)
        {
            var a0 = Arc(-reach + 2f * reach * i / arcs, halfWidth + 0.01f, halfHeight + 0.01f);
            var a1 = Arc(-reach + 2f * reach * (i + 1) / arcs, halfWidth + 0.01f, halfHeight + 0.01f);
            PropParts.Beam(b, new Vector3(a0.X, a0.Y, front), new Vector3(a1.X, a1.Y, front), new Vector2(0.03f, 0.03f));
            PropParts.Beam(b, new Vector3(a0.X, a0.Y, back), new Vector3(a1.X, a1.Y, back), new Vector2(0.03f, 0.03f));
        }
        foreach (var side in new[] { -reach, reach })
        {
            var a = Arc(side, halfWidth + 0.01f, halfHeight + 0.01f);
            PropParts.Beam(b, new Vector3(a.X, a.Y, front), new Vector3(a.X, a.Y, back), new Vector2(0.03f, 0.03f));
        }
        b.SubMesh = 2;
        // The girth: a leather strap from edge to edge under the belly.
        const int girth = 10;
        for (var i = 0; i < girth; i++)
        {
            var g0 = Arc(reach + (360f - 2f * reach) * i / girth, 0.3f, 0.36f);
            var g1 = Arc(reach + (360f - 2f * reach) * (i + 1) / girth, 0.3f, 0.36f);
            PropParts.Beam(b, new Vector3(g0.X, g0.Y, -0.2f), new Vector3(g1.X, g1.Y, -0.2f), new Vector2(0.03f, 0.09f));
        }
    }

    private static void BuildBridle(MeshBuilder b)
    {
        // Crown piece behind the ears, noseband round the muzzle, cheek pieces joining them.
        Loop(b, new Vector3(0f, 0.05f, 0.06f), HeadAxis, 0.118f, 0.138f, 0.022f);
        Loop(b, new Vector3(0f, -0.3f, -0.305f), HeadAxis, 0.102f, 0.112f, 0.025f);
        foreach (var x in new[] { -1f, 1f })
            PropParts.Beam(b, new Vector3(x * 0.118f, 0.03f, 0.05f), new Vector3(x * 0.1f, -0.3f, -0.3f), new Vector2(0.022f, 0.026f));
        b.SubMesh = 1;
        PropParts.Beam(b, new Vector3(-0.12f, 0.07f, -0.03f), new Vector3(0.12f, 0.07f, -0.03f), new Vector2(0.03f, 0.035f));
        b.SubMesh = 2;
        foreach (var x in new[] { -1f, 1f })
            Loop(b, new Vector3(x * 0.098f, -0.405f, -0.37f), Vector3.UnitX, 0.035f, 0.035f, 0.012f, 8);
    }

    private static void BuildVeil(MeshBuilder b)
    {
        var centre = new Vector3(0f, -0.015f, -0.03f);
        const float w = 0.138f, d = 0.168f;
        Loop(b, centre, HeadAxis, w, d, 0.035f, 12);
        Loop(b, centre + HeadAxis * -0.045f, HeadAxis, w - 0.012f, d - 0.015f, 0.03f, 12);
        var (u, v) = Basis(HeadAxis);
        for (var i = 0; i < 9; i++)
        {
            // Strands across the forehead and over the eyes, hanging down the face.
            var phi = (22f + i * 17f) * MathX.Deg2Rad;
            var top = centre + u * (w * MathX.Cos(phi)) + v * (d * MathX.Sin(phi));
            var end = top + HeadAxis * 0.13f + v * 0.02f;
            b.SubMesh = 1;
            PropParts.Beam(b, top, end, new Vector2(0.012f, 0.012f));
            b.SubMesh = 2;
            Blob(b, end, new Vector3(0.032f), default, 5);
        }
        b.SubMesh = 0;
    }

    private static void BuildEarCover(MeshBuilder b, bool left)
    {
        var side = left ? -1f : 1f;
        Cone(b, new Vector3(side * 0.012f, 0.07f, 0f), new Vector3(0.096f, 0.19f, 0.068f), new Vector3(0f, 0f, -side * 10f), 6);
        b.SubMesh = 1;
        Blob(b, new Vector3(side * 0.03f, 0.17f, 0f), new Vector3(0.045f), default, 6);
    }

    // A point on the ellipse across the back, angle 0 on top, positive towards +X.
    private static Vector2 Arc(float degrees, float halfWidth, float halfHeight)
    {
        var r = degrees * MathX.Deg2Rad;
        return new Vector2(halfWidth * MathX.Sin(r), halfHeight * MathX.Cos(r));
    }

    /// <summary>A ring of straps of <paramref name="thickness"/> round <paramref name="axis"/>, half-widths w across X-ish and d across the other way.</summary>
    private static void Loop(MeshBuilder b, Vector3 centre, Vector3 axis, float w, float d, float thickness, int segments = 12)
    {
        var (u, v) = Basis(axis);
        var prev = centre + u * w;
        for (var i = 1; i <= segments; i++)
        {
            var phi = i * 2f * MathX.PI / segments;
            var next = centre + u * (w * MathX.Cos(phi)) + v * (d * MathX.Sin(phi));
            PropParts.Beam(b, prev, next, new Vector2(thickness, thickness));
            prev = next;
        }
    }

    private static (Vector3 U, Vector3 V) Basis(Vector3 axis)
    {
        var u = MathX.Abs(axis.X) < 0.9f ? Vector3.UnitX : MathX.Up;
        u = Vector3.Normalize(u - axis * Vector3.Dot(u, axis));
        var v = Vector3.Normalize(Vector3.Cross(axis, u));
        // The second direction points up the forehead for the head's axis.
        if (v.Y < 0f) v = -v;
        return (u, v);
    }
}
