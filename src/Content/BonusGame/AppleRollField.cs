using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Art.Props;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Physics;
using Hoofbeat.Engine.Rendering;
using static Hoofbeat.Content.Art.MeshKit;

namespace Hoofbeat.Content.BonusGame;

/// <summary>
/// The apple-roll paddock: a fenced square of grass with solid walls behind the fence, the big
/// rolling ball, and the templates of the apples, their burst and the nettle patches.
/// </summary>
public static class AppleRollField
{
    /// <summary>Half the width of the playing square, fence to fence.</summary>
    public const float HalfSize = 7f;
    public const float BallRadius = 0.7f;
    public const float MaxHealth = 100f;
    /// <summary>Per physics step (50 a second): a second in the nettles costs a fifth of the health.</summary>
    public const float NettleDamage = 0.4f;
    /// <summary>Tuned so the ball picks up speed in about a second and tops out at a brisk roll.</summary>
    public const float RollSpeed = 260f;

    public static void BuildPaddock(SceneObject env)
    {
        var h = HalfSize;
        Props.FenceLoop(env, stackalloc Vector3[]
        {
            new(-h, 0f, -h), new(h, 0f, -h), new(h, 0f, h), new(-h, 0f, h),
        }, 2.4f);
        // The fence rails are for the eye; these walls are what the ball meets.
        Wall(env, "North Wall", new Vector3(h + 0.25f, 1f, 0f), new Vector3(0.5f, 2f, 2f * h + 1f));
        Wall(env, "South Wall", new Vector3(-h - 0.25f, 1f, 0f), new Vector3(0.5f, 2f, 2f * h + 1f));
        Wall(env, "East Wall", new Vector3(0f, 1f, h + 0.25f), new Vector3(2f * h + 1f, 2f, 0.5f));
        Wall(env, "West Wall", new Vector3(0f, 1f, -h - 0.25f), new Vector3(2f * h + 1f, 2f, 0.5f));
        Wall(env, "Ground Slab", new Vector3(0f, -0.5f, 0f), new Vector3(2f * h + 4f, 1f, 2f * h + 4f));

        Props.Tree(env, new Vector3(h + 5f, 0f, -h + 1f), 1.3f, 3);
        Props.Tree(env, new Vector3(h + 6f, 0f, h - 2f), 1.1f, 8);
        Props.Bush(env, new Vector3(h + 2.5f, 0f, 2.5f), 1f, 2);
        Props.Bush(env, new Vector3(-h - 2f, 0f, h + 1.5f), 0.9f, 5);
        Props.HayBale(env, new Vector3(h + 2.4f, 0f, -4.5f), 30f, round: true);
        Props.Flowers(env, new Vector3(h + 3f, 0f, 6f), 1.4f, 18, 4);
    }

    private static void Wall(SceneObject env, string name, Vector3 at, Vector3 size)
    {
        var o = env.CreateChild(name, at);
        o.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>The big two-tone ball the player rolls: solid, heavy enough to feel, tagged as the player.</summary>
    public static SceneObject Ball(SceneObject env, Vector3 at)
    {
        var o = env.CreateChild("Ball", at);
        o.Tag = "Player";
        var mesh = PropParts.Cached("AppleRollBall", b =>
        {
            Blob(b, Vector3.Zero, new Vector3(2f * BallRadius), default, 14);
            b.SubMesh = 1;
            // A broad band round the middle, so the roll shows.
            Cylinder(b, Vector3.Zero, new Vector3(2f * BallRadius + 0.08f, 0.5f, 2f * BallRadius + 0.08f), new Vector3(0f, 0f, 90f), 16);
        });
        PropParts.Show(o, mesh, MaterialLibrary.Paint(Palette.ShowBlue), MaterialLibrary.Paint(Palette.FlowerWhite));
        o.AddComponent<SphereCollider>().Radius = BallRadius;
        var body = o.AddComponent<RigidBody>();
        body.IsSolid = true;
        body.UseGravity = true;
        body.Mass = 1f;
        body.Drag = 0.2f;
        body.AngularDrag = 0.9f;
        body.MaxAngularVelocity = 9f;
        o.AddComponent<PlayerController>().Speed = RollSpeed;
        var health = o.AddComponent<Health>();
        health.hp = MaxHealth;
        health.targetPosOffset = new Vector3(0f, BallRadius, 0f);
        return o;
    }

    /// <summary>A red apple on the grass; rolling into it picks it up and leaves a little burst.</summary>
    public static Template Apple() => new("Apple", o =>
    {
        var mesh = PropParts.Cached("AppleRollApple", b =>
        {
            Blob(b, new Vector3(0f, 0.36f, 0f), new Vector3(0.72f, 0.66f, 0.72f), default, 10);
            b.SubMesh = 1;
            Cylinder(b, new Vector3(0f, 0.74f, 0f), new Vector3(0.07f, 0.2f, 0.07f), new Vector3(0f, 0f, 12f), 5);
            Blob(b, new Vector3(0.13f, 0.77f, 0f), new Vector3(0.24f, 0.06f, 0.13f), new Vector3(0f, 0f, -20f), 5);
        });
        PropParts.Show(o, mesh, MaterialLibrary.Paint(Palette.ShowRed), MaterialLibrary.Leaves);
        var volume = o.AddComponent<SphereCollider>();
        volume.Center = new Vector3(0f, 0.4f, 0f);
        volume.Radius = 0.5f;
        volume.IsTrigger = true;
        o.AddComponent<PowerUp>().pickupEffect = Burst();
        o.AddComponent<AppleSpin>();
    });

    /// <summary>Red and green bits that fly apart where an apple was eaten.</summary>
    public static Template Burst() => new("Apple Burst", o =>
    {
        const int bits = 8;
        var burst = o.AddComponent<AppleBurst>();
        burst.bits = new Transform[bits];
        burst.velocities = new Vector3[bits];
        for (var i = 0; i < bits; i++)
        {
            var bit = o.CreateChild("Bit " + i, new Vector3(0f, 0.3f, 0f));
            bit.Transform.LocalScale = new Vector3(0.16f);
            PropParts.Show(bit, Primitives.Sphere(6), i % 3 == 0 ? MaterialLibrary.Leaves : MaterialLibrary.Paint(Palette.ShowRed));
            var angle = i * MathX.Tau / bits;
            burst.bits[i] = bit.Transform;
            burst.velocities[i] = new Vector3(MathX.Cos(angle) * 2.2f, 3.2f + (i % 2) * 0.8f, MathX.Sin(angle) * 2.2f);
        }
    });

    /// <summary>A patch of stinging nettles: a trigger volume that hurts whatever health stays in it.</summary>
    public static Template Nettles() => new("Nettles", o =>
    {
        var mesh = PropParts.Cached("AppleRollNettles", b =>
        {
            for (var i = 0; i < 9; i++)
            {
                var x = (i % 3 - 1) * 0.5f + PropParts.Hash(i, 1) * 0.2f;
                var z = (i / 3 - 1) * 0.5f + PropParts.Hash(i, 2) * 0.2f;
                var tall = 0.45f + PropParts.Hash(i, 3) * 0.25f;
                Spike(b, new Vector3(x, 0f, z), new Vector3(x, tall, z), new Vector3(0.18f, 0f, 0f), new Vector3(0f, 0f, 0.18f), 4);
                Blob(b, new Vector3(x + 0.08f, tall * 0.55f, z), new Vector3(0.22f, 0.05f, 0.12f), new Vector3(0f, 40f * i, 15f), 5);
            }
        });
        PropParts.Show(o, mesh, MaterialLibrary.LeavesDark);
        var volume = o.AddComponent<BoxCollider>();
        volume.Center = new Vector3(0f, 0.5f, 0f);
        volume.Size = new Vector3(1.6f, 1f, 1.6f);
        volume.IsTrigger = true;
        o.AddComponent<Game.DamageTrigger>().damage = NettleDamage;
    });
}
