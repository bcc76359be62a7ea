using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Rendering;
using static Hoofbeat.Content.Art.MeshKit;

namespace Hoofbeat.Content.Horse;

/// <summary>
/// The horse's part meshes, built once and shared by every horse (their look differs only by
/// material). Each part has the same slots: 0 skin, 1 hair (empty where there is none), 2 dark
/// details (hooves, eyes, nostrils); the head adds 3 for the eyes' sparkle. Coat pictures are
/// laid on from the side in rest pose, see <see cref="CoatMapping"/>.
/// </summary>
internal static class HorseMeshes
{
    public const int SkinSlot = 0;
    public const int HairSlot = 1;
    public const int DetailSlot = 2;
    public const int ShineSlot = 3;

    private static Dictionary<string, Mesh> _cache = new();
    private static readonly object Sync = new();

    static HorseMeshes() => ClassCaches.Register(() => { lock (Sync) _cache = new Dictionary<string, Mesh>(); });

    private static Vector3 BodyAt => HorseLayout.Body;
    private static Vector3 NeckAt => BodyAt + HorseLayout.Neck;
    private static Vector3 HeadAt => NeckAt + HorseLayout.Head;

    public static Mesh Barrel => Get("Barrel", BodyAt + HorseLayout.Barrel, b =>
        b.Merge(Primitives.Capsule(10), Place(Vector3.Zero, new Vector3(0.56f, 0.68f, 0.62f), new Vector3(90f, 0f, 0f))));

    public static Mesh Chest => Get("Chest", BodyAt + HorseLayout.Chest, b =>
    {
        Blob(b, Vector3.Zero, new Vector3(0.58f, 0.7f, 0.56f), default, 10);
        // The withers: the ridge where the neck meets the back.
        Blob(b, new Vector3(0f, 0.22f, 0.18f), new Vector3(0.3f, 0.26f, 0.55f));
    });

    public static Mesh Hindquarters => Get("Hindquarters", BodyAt + HorseLayout.Hindquarters, b =>
    {
        Blob(b, Vector3.Zero, new Vector3(0.62f, 0.68f, 0.64f), default, 10);
        Blob(b, new Vector3(0f, 0.2f, 0.05f), new Vector3(0.5f, 0.3f, 0.55f));
        // Thighs carry the hind legs' muscle down the sides.
        Blob(b, new Vector3(-0.17f, -0.14f, 0.06f), new Vector3(0.26f, 0.52f, 0.44f));
        Blob(b, new Vector3(0.17f, -0.14f, 0.06f), new Vector3(0.26f, 0.52f, 0.44f));
    });

    /// <summary>The neck rises forward from the chest; its crest carries the mane.</summary>
    public static Mesh Neck => Get("Neck", NeckAt, b =>
    {
        ReadOnlySpan<Ring> rings = stackalloc Ring[]
        {
            new(new Vector3(0f, -0.05f, 0.1f), 0.2f, 0.3f),
            new(new Vector3(0f, 0.18f, -0.1f), 0.17f, 0.24f),
            new(new Vector3(0f, 0.42f, -0.28f), 0.13f, 0.18f),
            new(new Vector3(0f, 0.62f, -0.43f), 0.11f, 0.15f),
            new(new Vector3(0f, 0.74f, -0.5f), 0.1f, 0.13f),
        };
        Tube(b, rings, 7);
        b.SubMesh = HairSlot;
        Span<Ring> mane = stackalloc Ring[rings.Length - 1];
        for (var i = 0; i < mane.Length; i++)
        {
            var crest = Crest(rings, i + 1);
            var taper = i == mane.Length - 1 ? 0.6f : 1f;
            mane[i] = new Ring(crest + new Vector3(0f, 0.02f, 0.01f), 0.045f * taper, 0.1f * taper);
        }
        Tube(b, mane, 4);
        b.SubMesh = DetailSlot;
    });

    public static Mesh Head => Get("Head", HeadAt, b =>
    {
        ReadOnlySpan<Ring> rings = stackalloc Ring[]
        {
            new(new Vector3(0f, 0.04f, 0.05f), 0.1f, 0.12f),
            new(new Vector3(0f, -0.07f, -0.09f), 0.125f, 0.17f),
            new(new Vector3(0f, -0.2f, -0.22f), 0.1f, 0.12f),
            new(new Vector3(0f, -0.32f, -0.32f), 0.085f, 0.095f),
            new(new Vector3(0f, -0.4f, -0.39f), 0.09f, 0.09f),
            new(new Vector3(0f, -0.45f, -0.43f), 0.065f, 0.065f),
        };
        Tube(b, rings, 7);
        b.SubMesh = HairSlot;
        ReadOnlySpan<Ring> forelock = stackalloc Ring[]
        {
            new(new Vector3(0f, 0.17f, -0.02f), 0.05f, 0.025f),
            new(new Vector3(0f, 0.1f, -0.16f), 0.055f, 0.025f),
            new(new Vector3(0f, 0.0f, -0.24f), 0.03f, 0.015f),
        };
        Tube(b, forelock, 4);
        b.SubMesh = DetailSlot;
        for (var side = -1; side <= 1; side += 2)
        {
            // Big, slightly forward-set eyes read as gentle; the nostrils are soft dark ovals.
            Blob(b, new Vector3(side * 0.11f, -0.035f, -0.13f), new Vector3(0.06f, 0.065f, 0.07f), default, 8);
            Blob(b, new Vector3(side * 0.045f, -0.41f, -0.46f), new Vector3(0.035f, 0.05f, 0.03f), default, 6);
        }
        b.SubMesh = ShineSlot;
        for (var side = -1; side <= 1; side += 2)
            Blob(b, new Vector3(side * 0.138f, -0.018f, -0.15f), new Vector3(0.018f, 0.02f, 0.02f), default, 4);
    });

    public static Mesh Jaw => Get("Jaw", HeadAt + HorseLayout.Jaw, b =>
    {
        Blob(b, new Vector3(0f, -0.03f, -0.06f), new Vector3(0.13f, 0.08f, 0.16f));
        b.SubMesh = DetailSlot;
    });

    public static Mesh Ear(bool left) => Get(left ? "EarLeft" : "EarRight",
        HeadAt + (left ? HorseLayout.EarLeft : HorseLayout.EarRight), b =>
        {
            // Tipped slightly outwards so the pair frames the face.
            Cone(b, new Vector3(left ? -0.012f : 0.012f, 0.075f, 0f), new Vector3(0.07f, 0.16f, 0.045f), new Vector3(0f, 0f, left ? 10f : -10f), 5);
            b.SubMesh = DetailSlot;
        });

    public static Mesh Tail => Get("Tail", BodyAt + HorseLayout.Tail, b =>
    {
        ReadOnlySpan<Ring> dock = stackalloc Ring[]
        {
            new(new Vector3(0f, 0.02f, -0.04f), 0.065f),
            new(new Vector3(0f, -0.04f, 0.08f), 0.055f),
            new(new Vector3(0f, -0.13f, 0.14f), 0.04f),
        };
        Tube(b, dock, 5);
        b.SubMesh = HairSlot;
        ReadOnlySpan<Ring> hair = stackalloc Ring[]
        {
            new(new Vector3(0f, -0.02f, 0.09f), 0.06f, 0.06f),
            new(new Vector3(0f, -0.16f, 0.17f), 0.09f, 0.08f),
            new(new Vector3(0f, -0.4f, 0.21f), 0.11f, 0.09f),
            new(new Vector3(0f, -0.64f, 0.19f), 0.1f, 0.08f),
            new(new Vector3(0f, -0.8f, 0.15f), 0.05f, 0.04f),
        };
        Tube(b, hair, 6);
        b.SubMesh = DetailSlot;
    });

    public static Mesh UpperLeg(bool front) => Get(front ? "FrontUpper" : "HindUpper",
        BodyAt + (front ? HorseLayout.FrontHip : HorseLayout.HindHip), b =>
        {
            ReadOnlySpan<Ring> rings = front
                ? stackalloc Ring[]
                {
                    new(new Vector3(0f, 0.08f, 0f), 0.1f, 0.13f),
                    new(new Vector3(0f, -0.15f, 0f), 0.075f, 0.09f),
                    new(new Vector3(0f, -0.37f, 0f), 0.055f, 0.06f),
                    new(new Vector3(0f, -0.44f, 0f), 0.06f, 0.065f),
                }
                : stackalloc Ring[]
                {
                    new(new Vector3(0f, 0.1f, -0.02f), 0.1f, 0.16f),
                    new(new Vector3(0f, -0.15f, 0.05f), 0.075f, 0.11f),
                    new(new Vector3(0f, -0.38f, 0.07f), 0.05f, 0.07f),
                    new(new Vector3(0f, -0.47f, 0.07f), 0.055f, 0.075f),
                };
            Tube(b, rings, 6);
            b.SubMesh = DetailSlot;
        });

    public static Mesh LowerLeg(bool front) => Get(front ? "FrontLower" : "HindLower",
        BodyAt + (front ? HorseLayout.FrontHip + HorseLayout.FrontKnee : HorseLayout.HindHip + HorseLayout.HindHock), b =>
        {
            var length = front ? HorseLayout.FrontCannon : HorseLayout.HindCannon;
            var pastern = length - 0.08f;
            ReadOnlySpan<Ring> rings = stackalloc Ring[]
            {
                new(new Vector3(0f, 0.02f, 0f), 0.05f, 0.055f),
                new(new Vector3(0f, -(pastern - 0.1f), 0f), 0.04f, 0.045f),
                new(new Vector3(0f, -(pastern - 0.05f), 0.005f), 0.05f, 0.055f),
                new(new Vector3(0f, -pastern, -0.01f), 0.042f, 0.045f),
            };
            Tube(b, rings, 6);
            b.SubMesh = DetailSlot;
            ReadOnlySpan<Ring> hoof = stackalloc Ring[]
            {
                new(new Vector3(0f, -pastern + 0.005f, -0.015f), 0.05f, 0.055f),
                new(new Vector3(0f, -length + 0.012f, -0.03f), 0.066f, 0.072f),
            };
            Tube(b, hoof, 7);
        });

    /// <summary>A point on the top line of a neck ring, where the mane grows.</summary>
    private static Vector3 Crest(ReadOnlySpan<Ring> rings, int i)
    {
        var along = Vector3.Normalize(rings[Math.Min(i + 1, rings.Length - 1)].Center - rings[Math.Max(i - 1, 0)].Center);
        // Perpendicular in the YZ plane, on the upper-back side of a neck that rises forwards.
        var up = new Vector3(0f, -along.Z, along.Y);
        if (up.Y < 0f) up = -up;
        return rings[i].Center + up * (rings[i].Depth * 0.92f);
    }

    private static Mesh Get(string name, Vector3 restOrigin, Action<MeshBuilder> build)
    {
        lock (Sync)
        {
            if (_cache.TryGetValue(name, out var mesh)) return mesh;
            var b = new MeshBuilder();
            build(b);
            // Every part keeps the skin, hair and detail slots, so one swap fits all of them.
            if (b.SubMeshCount <= DetailSlot) b.SubMesh = DetailSlot;
            b.SubMesh = SkinSlot;
            mesh = b.Build("Horse" + name);
            var uvs = mesh.Uvs!;
            for (var i = 0; i < uvs.Length; i++) uvs[i] = CoatMapping.Uv(mesh.Vertices[i] + restOrigin);
            mesh.MarkChanged();
            _cache[name] = mesh;
            return mesh;
        }
    }
}
