using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Rendering;

namespace Hoofbeat.Content.Horse;

/// <summary>
/// The horse's part meshes, built once and shared by every horse (their look differs only by
/// material). Each part has the same slots: 0 skin, 1 hair (empty where there is none), 2 dark
/// details (hooves, eyes, nostrils, the inside of the ears); the head adds 3 for the eyes'
/// sparkle. Coat pictures are laid on from the side in rest pose, see <see cref="CoatMapping"/>.
/// The shapes themselves are in <see cref="HorseBodyShape"/>, <see cref="HorseHeadShape"/>,
/// <see cref="HorseLegShape"/> and <see cref="HorseHairShape"/>.
/// </summary>
internal static class HorseMeshes
{
    public const int SkinSlot = 0;
    public const int HairSlot = 1;
    public const int DetailSlot = 2;
    public const int ShineSlot = 3;

    private static readonly WorldCache<string, Mesh> Cache = new();

    private static Vector3 BodyAt => HorseLayout.Body;
    private static Vector3 NeckAt => BodyAt + HorseLayout.Neck;
    private static Vector3 HeadAt => NeckAt + HorseLayout.Head;

    public static Mesh Barrel => Get("Barrel", BodyAt + HorseLayout.Barrel, HorseBodyShape.Barrel);

    public static Mesh Chest => Get("Chest", BodyAt + HorseLayout.Chest, HorseBodyShape.Chest);

    public static Mesh Hindquarters => Get("Hindquarters", BodyAt + HorseLayout.Hindquarters, HorseBodyShape.Hindquarters);

    /// <summary>The arched neck; its crest carries the mane.</summary>
    public static Mesh Neck => Get("Neck", NeckAt, (b, origin) =>
    {
        Span<Vector3> crest = stackalloc Vector3[7];
        HorseBodyShape.Neck(b, origin, crest);
        b.SubMesh = HairSlot;
        HorseHairShape.Mane(b, crest);
    });

    public static Mesh Head => Get("Head", HeadAt, (b, _) =>
    {
        HorseHeadShape.Skin(b);
        b.SubMesh = HairSlot;
        HorseHairShape.Forelock(b);
        b.SubMesh = DetailSlot;
        HorseHeadShape.Eyes(b);
        b.SubMesh = ShineSlot;
        HorseHeadShape.Shine(b);
    });

    public static Mesh Jaw => Get("Jaw", HeadAt + HorseLayout.Jaw, (b, _) => HorseHeadShape.Jaw(b));

    public static Mesh Ear(bool left) => Get(left ? "EarLeft" : "EarRight",
        HeadAt + (left ? HorseLayout.EarLeft : HorseLayout.EarRight), (b, _) =>
        {
            HorseHeadShape.Ear(b, left);
            b.SubMesh = DetailSlot;
            HorseHeadShape.EarInside(b, left);
        });

    public static Mesh Tail => Get("Tail", BodyAt + HorseLayout.Tail, (b, _) =>
    {
        HorseHairShape.Dock(b);
        b.SubMesh = HairSlot;
        HorseHairShape.Tail(b);
    });

    public static Mesh UpperLeg(bool front) => Get(front ? "FrontUpper" : "HindUpper",
        BodyAt + (front ? HorseLayout.FrontHip : HorseLayout.HindHip), (b, _) => HorseLegShape.Upper(b, front));

    public static Mesh LowerLeg(bool front) => Get(front ? "FrontLower" : "HindLower",
        BodyAt + (front ? HorseLayout.FrontHip + HorseLayout.FrontKnee : HorseLayout.HindHip + HorseLayout.HindHock), (b, _) =>
        {
            HorseLegShape.Lower(b, front);
            b.SubMesh = DetailSlot;
            HorseLegShape.Hoof(b, front);
        });

    /// <summary>Builds a part once; its shape is drawn in its own joint's space, <paramref name="restOrigin"/> in horse space.</summary>
    private static Mesh Get(string name, Vector3 restOrigin, Action<MeshBuilder, Vector3> build) =>
        Cache.GetOrAdd(name, (restOrigin, build), static (n, s) => Build(n, s.restOrigin, s.build));

    private static Mesh Build(string name, Vector3 restOrigin, Action<MeshBuilder, Vector3> build)
    {
        var b = new MeshBuilder();
        build(b, restOrigin);
        // Every part keeps the skin, hair and detail slots, so one swap fits all of them.
        if (b.SubMeshCount <= DetailSlot) b.SubMesh = DetailSlot;
        b.SubMesh = SkinSlot;
        var mesh = b.Build("Horse" + name);
        var uvs = mesh.Uvs!;
        for (var i = 0; i < uvs.Length; i++) uvs[i] = CoatMapping.Uv(mesh.Vertices[i] + restOrigin);
        mesh.MarkChanged();
        return mesh;
    }
}
