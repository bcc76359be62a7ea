/*
 * Compares the engine's physics step with the bare Jitter2 solver on matching bodies. Setup builds
 * the ground, posts and balls twice, once as scene objects and once directly in a solver world,
 * with BallAt, PostAt and RollOf supplying the same positions and velocities to both. It then
 * warms both up, and the two benchmarks each advance one of them by the same fixed step. Any
 * change to a body on one side has to be repeated on the other, or the ratio stops meaning
 * anything.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Physics;
using Hoofbeat.Engine.Scenes;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using MassInertiaUpdateMode = Jitter2.Dynamics.MassInertiaUpdateMode;
using MotionType = Jitter2.Dynamics.MotionType;

namespace Hoofbeat.Bench;

/// <summary>
/// One physics step of 200 solid balls, half of them rolling, on a ground with 49 posts: through
/// the engine's physics module, beside the contact solver alone with the same bodies and settings.
/// </summary>
[MemoryDiagnoser]
public class SolidBodiesBench
{
    public const int Balls = 200;
    public const int Posts = 49;
    private const float Step = 0.02f;
    /// <summary>
    /// Both are per second. At a 0.02 s step they become losses of 1 - 1/1.004, about 0.0040, and 1
    /// - 1/1.01, about 0.0099, per step.
    /// </summary>
    private const float Drag = 0.2f, AngularDrag = 0.5f;

    private World _world = null!;
    private WorldModule _physics = null!;
    private Jitter2.World _alone = null!;

    /// <summary>
    /// Lays the balls out in 10 rows of 20, spaced 2.2 apart and centred on the origin: ball 25 is
    /// column 5, row 1, at x -9.9 and z -7.7. A height of 0.5 equals the radius, so each starts
    /// resting on the ground's top at 0.
    /// </summary>
    private static Vector3 BallAt(int i) => new((i % 20 - 9.5f) * 2.2f, 0.5f, (i / 20 - 4.5f) * 2.2f);

    /// <summary>
    /// A 7 by 7 grid spaced 6 apart and shifted by 1.1; post 0 stands at x and z -16.9. The centre
    /// height of 1 puts the foot of a 2-high post on the ground.
    /// </summary>
    private static Vector3 PostAt(int i) => new((i % 7 - 3f) * 6f + 1.1f, 1f, (i / 7 - 3f) * 6f + 1.1f);

    private static Vector3 RollOf(int i) => i % 2 == 0 ? new Vector3(1.5f, 0f, 0.5f) : Vector3.Zero;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new WorldOptions { Clock = new ManualClock(), DataFolder = Path.Combine(Path.GetTempPath(), "hoofbeat-bench"), LogToConsole = false });
        _world.Start();
        _world.Scenes.Register(new SceneDefinition(0, "Bench", _ =>
        {
            var ground = new SceneObject("Ground");
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(80f, 1f, 80f);
            for (var i = 0; i < Posts; i++)
            {
                var post = new SceneObject("Post " + i);
                post.Transform.Position = PostAt(i);
                post.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 2f, 0.4f);
            }
            for (var i = 0; i < Balls; i++)
            {
                var ball = new SceneObject("Ball " + i);
                ball.Transform.Position = BallAt(i);
                ball.AddComponent<SphereCollider>().Radius = 0.5f;
                var body = ball.AddComponent<RigidBody>();
                body.IsSolid = true;
                body.UseGravity = true;
                body.Velocity = RollOf(i);
                body.Drag = Drag;
                body.AngularDrag = AngularDrag;
            }
        }));
        _world.Scenes.Load(0);
        _physics = _world.Module<PhysicsModule>();

        _alone = new Jitter2.World { SubstepCount = 2 };
        AddStatic(_alone, new Vector3(0f, -0.5f, 0f), new BoxShape(80f, 1f, 80f));
        for (var i = 0; i < Posts; i++) AddStatic(_alone, PostAt(i), new BoxShape(0.4f, 2f, 0.4f));
        for (var i = 0; i < Balls; i++)
        {
            var b = _alone.CreateRigidBody();
            // Preserve skips deriving the mass from the shape, since the next call sets it to 1.
            b.AddShape(new SphereShape(0.5f), MassInertiaUpdateMode.Preserve);
            b.SetMassInertia(1f);
            var p = BallAt(i);
            var v = RollOf(i);
            b.Position = new JVector(p.X, p.Y, p.Z);
            b.Velocity = new JVector(v.X, v.Y, v.Z);
            // The engine hands its drag per second to the solver as a loss per step; the same here.
            b.Damping = (1f - 1f / (1f + Drag * Step), 1f - 1f / (1f + AngularDrag * Step));
        }
        // Fifty steps are one simulated second, taken in turn so both sides reach the benchmarks
        // equally far along.
        for (var i = 0; i < 50; i++)
        {
            EngineStep();
            SolverAlone();
        }
        // Sleeping bodies cost the solver less, so the two counts show whether both sides carry a
        // similar load.
        Console.WriteLine($"// awake after warm-up: engine {Awake(((PhysicsModule)_physics).Solids.SolverWorld!)}, solver alone {Awake(_alone)} of {Balls}");
    }

    private static int Awake(Jitter2.World world)
    {
        var n = 0;
        // The ground and posts are static and must not count, or the total could exceed the number
        // of balls.
        foreach (var b in world.RigidBodies)
            if (b.IsActive && b.MotionType == MotionType.Dynamic) n++;
        return n;
    }

    private static void AddStatic(Jitter2.World world, Vector3 at, RigidBodyShape shape)
    {
        var b = world.CreateRigidBody();
        b.AddShape(shape);
        b.Position = new JVector(at.X, at.Y, at.Z);
        b.MotionType = MotionType.Static;
    }

    /// <summary>
    /// Calls the physics module directly rather than stepping the world, so other frame work stays
    /// out of the timing.
    /// </summary>
    [Benchmark(Description = "engine physics step, 200 solid balls")]
    public void EngineStep() => _physics.RunFixedStep(Step);

    /// <summary>
    /// Passing false keeps the solver on the calling thread.
    /// </summary>
    [Benchmark(Baseline = true, Description = "contact solver alone, same bodies")]
    public void SolverAlone() => _alone.Step(Step, false);

    [GlobalCleanup]
    public void Cleanup()
    {
        _world.End();
        _alone.Dispose();
    }
}
