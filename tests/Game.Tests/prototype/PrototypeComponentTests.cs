/*
 * Exercises the small ball-game components in a running TestWorld: health and damage, pick-ups,
 * rolling control and random placement. Sphere makes a ball with a collider and a rigid body, and
 * Rolled adds a PlayerController with scripted input on top. Tests of contact or torque need
 * frames to pass, because physics acts only then, while calls such as Damage and Spawn are checked
 * straight after they return. Several tests look for a logged warning when a needed part is
 * missing.
 */
using System.Numerics;
using Game;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Physics;

namespace Hoofbeat.Game.Tests.prototype;

public sealed class PrototypeComponentTests
{
    [Theory]
    [InlineData(10f, 10f, 0f, 1, 1)]    // exactly to 0: dead, and death raised
    [InlineData(10f, 4f, 6f, 1, 0)]
    [InlineData(10f, -5f, 15f, 1, 0)]   // negative damage heals
    [InlineData(-2f, -1f, -1f, 1, 1)]   // healing while still down raises death again
    [InlineData(0f, 0f, 0f, 1, 1)]
    public void Damage_lowers_health_without_a_floor_and_raises_death_at_or_below_zero(float hp, float damage, float left, int damaged, int died)
    {
        using var t = new TestWorld();
        var health = new SceneObject("Ball").AddComponent<Health>();
        health.hp = hp;
        var (d, dead) = (0, 0);
        health.onDamage.AddListener(() => d++);
        health.onDeath.AddListener(() => dead++);

        // The new value is hp - damage with no clamping, so -2 with damage -1 ends at -1. Both
        // events are counted, because onDamage is raised even when the damage is zero or negative.
        health.Damage(damage);
        Assert.Equal(left, health.hp);
        Assert.Equal((damaged, died), (d, dead));
        Assert.Equal(left > 0f, health.isAlive);
    }

    [Fact]
    public void The_aim_point_is_the_position_plus_the_offset()
    {
        using var t = new TestWorld();
        var health = new SceneObject("Ball").AddComponent<Health>();
        health.Transform.Position = new Vector3(1f, 2f, 3f);
        health.targetPosOffset = new Vector3(0f, 1f, 0f);
        Assert.Equal(new Vector3(1f, 3f, 3f), health.GetTargetPos());
    }

    [Fact]
    public void A_damage_trigger_stings_a_health_once_per_physics_step_and_leaves_others_alone()
    {
        using var t = new TestWorld();
        var nettles = new SceneObject("Nettles");
        var volume = nettles.AddComponent<BoxCollider>();
        volume.Size = new Vector3(4f, 2f, 4f);
        volume.IsTrigger = true;
        nettles.AddComponent<DamageTrigger>().damage = 0.5f;

        var ball = Sphere("Ball", Vector3.Zero);
        var health = ball.AddComponent<Health>();
        health.hp = 100f;
        // The stone also stands inside the volume, which reaches 2 units to either side, but has
        // no Health. The trigger has to pass over it without adding one.
        var stone = Sphere("Stone", new Vector3(1f, 0f, 0f));

        t.Seconds(1.0); // 50 physics steps of 1/50 s
        // 50 steps of 0.5 take 25, leaving 75. One step of slack either way allows 74.5 to 75.5,
        // as a second of frames need not line up exactly with the physics steps.
        Assert.InRange(health.hp, 100f - 0.5f * 51, 100f - 0.5f * 49);
        Assert.Null(stone.GetComponent<Health>());
    }

    [Fact]
    public void A_damage_trigger_without_a_trigger_volume_says_so()
    {
        using var t = new TestWorld();
        var o = new SceneObject("Nettles");
        o.AddComponent<BoxCollider>();
        o.AddComponent<DamageTrigger>();
        // The box is left as a solid collider. No frame has run, so the warning must come as soon
        // as the component is added.
        Assert.True(t.Log.Contains(LogLevel.Warning, "no trigger volume"));
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("Untagged", false)]
    public void A_power_up_is_picked_up_only_by_the_player(string tag, bool picked)
    {
        using var t = new TestWorld();
        var apple = new SceneObject("Apple");
        var volume = apple.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        var powerUp = apple.AddComponent<PowerUp>();
        powerUp.pickupEffect = new Template("Burst", o => o.AddComponent<Burst>());
        apple.Transform.Position = new Vector3(5f, 0f, 0f);

        // The ball is placed half a unit from the apple so that they overlap from the start, and
        // its tag is set before the first frame because contact may be reported there.
        var ball = Sphere("Ball", new Vector3(5f, 0f, 0.5f));
        ball.Tag = tag;
        t.Frame(3);

        Assert.Equal(picked, !SceneObject.IsAlive(apple));
        var burst = t.World.FindAll<Burst>().FirstOrDefault();
        Assert.Equal(picked, burst != null);
        // The effect belongs where the apple was, not at the ball, which is why the two positions
        // differ in z.
        if (picked) Assert.Equal(new Vector3(5f, 0f, 0f), burst!.Transform.Position);
    }

    [Fact]
    public void A_power_up_without_an_effect_is_still_picked_up_with_one_warning()
    {
        using var t = new TestWorld();
        var apple = new SceneObject("Apple");
        apple.AddComponent<PowerUp>().Pickup();
        // Pickup is called directly, so no collider or player is needed here. The frame gives the
        // removal time to take effect.
        t.Frame();
        Assert.False(SceneObject.IsAlive(apple));
        Assert.True(t.Log.Contains(LogLevel.Warning, "no pick-up effect"));
    }

    [Theory]
    [InlineData(Key.Right, 1f, 0f)]   // horizontal turns about world x
    [InlineData(Key.Left, -1f, 0f)]
    [InlineData(Key.Up, 0f, 1f)]      // vertical turns about world z
    [InlineData(Key.S, 0f, -1f)]
    public void The_controller_turns_its_body_by_the_axes(Key key, float aboutX, float aboutZ)
    {
        using var t = new TestWorld();
        var (body, input) = Rolled(t, speed: 30f);
        input.PressKey(key);
        t.Frame(30);

        var w = body.AngularVelocity;
        Assert.Equal(MathX.Sign(aboutX), MathX.Sign(MathX.Round(w.X, (MidpointRounding)3)));
        Assert.Equal(MathX.Sign(aboutZ), MathX.Sign(MathX.Round(w.Z, (MidpointRounding)3)));
        // Rolling input must leave the vertical axis alone, whichever key is held.
        Assert.Equal(0f, w.Y, 4);
    }

    [Fact]
    public void The_torque_scales_with_speed_and_scaled_frame_time()
    {
        // Each call builds and disposes a world of its own, so spin from one run cannot carry over
        // into the next.
        float SpinAfterHalfASecond(float speed, float timeScale)
        {
            using var t = new TestWorld();
            var (body, input) = Rolled(t, speed);
            GameTime.TimeScale = timeScale;
            input.PressKey(Key.Right);
            t.Frame(30);
            return body.AngularVelocity.X;
        }
        var baseline = SpinAfterHalfASecond(10f, 1f);
        Assert.True(baseline > 0f);
        // Over the same half second, twice the speed must give twice the spin. With time scale 0
        // no scaled time passes, and the spin stays at exactly zero.
        Assert.Equal(2f * baseline, SpinAfterHalfASecond(20f, 1f), 3);
        Assert.Equal(0f, SpinAfterHalfASecond(10f, 0f));
    }

    [Fact]
    public void A_controller_without_a_body_says_so_once()
    {
        using var t = new TestWorld();
        new SceneObject("Ball").AddComponent<PlayerController>();
        t.Frame(5);
        // Five frames with one line in the log show that the message is not repeated every frame.
        Assert.Equal(1, t.Log.Lines.Count(l => l.Message.Contains("has no rigid body")));
    }

    [Fact]
    public void The_spawner_places_each_copy_on_a_free_spot_of_its_area()
    {
        using var t = new TestWorld();
        var area = new SceneObject("Paddock").AddComponent<RandomPositionmatcher>();
        area.areaSize = new Vector2(20f, 20f);
        area.clearance = 0.6f;
        area.seed = 7;
        var wall = new SceneObject("Wall").AddComponent<BoxCollider>();
        wall.Size = new Vector3(20f, 4f, 10f);
        wall.Transform.Position = new Vector3(0f, 0f, 5f); // the far half of the area is taken

        var spawner = area.SceneObject.AddComponent<Spawner>();
        spawner.template = new Template("Apple", o => o.AddComponent<SphereCollider>().Radius = 0.5f);
        spawner.count = 8;
        spawner.area = area;

        // No frame runs before or during this call, so the search has to see colliders that were
        // only just added, including those of the copies it has already placed. The copies become
        // children of the area.
        Assert.Equal(8, spawner.Spawn());
        var apples = area.Transform.Children.Select(c => c.Position).ToList();
        Assert.Equal(8, apples.Count);
        // The wall covers z from 0 to 10. An apple has radius 0.5, so it is clear of the wall only
        // with its centre below -0.5, and two apples are apart only if their centres are more than
        // 1 from each other.
        Assert.All(apples, p => Assert.True(p.Z < -0.5f, $"apple at {p} is inside the wall"));
        for (var i = 0; i < apples.Count; i++)
            for (var j = i + 1; j < apples.Count; j++)
                Assert.True(Vector3.Distance(apples[i], apples[j]) > 1f, "two apples share a spot");
    }

    [Fact]
    public void An_area_with_no_free_spot_leaves_the_object_and_says_so()
    {
        using var t = new TestWorld();
        var area = new SceneObject("Paddock").AddComponent<RandomPositionmatcher>();
        area.areaSize = new Vector2(4f, 4f);
        // The barn is 10 wide over an area only 4 wide, so every candidate spot is blocked. The
        // apple starts far away at x 50, where any move would be noticed.
        new SceneObject("Barn").AddComponent<BoxCollider>().Size = new Vector3(10f, 10f, 10f);
        var apple = new SceneObject("Apple").Transform;
        apple.Position = new Vector3(50f, 0f, 0f);

        Assert.False(area.MoveToRandomSpot(apple));
        Assert.Equal(new Vector3(50f, 0f, 0f), apple.Position);
        Assert.True(t.Log.Contains(LogLevel.Warning, "found no free spot"));
    }

    /// <summary>
    /// An empty marker that lets the pick-up test find the spawned effect by type.
    /// </summary>
    private sealed class Burst : Component { }

    private static SceneObject Sphere(string name, Vector3 at)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        o.AddComponent<SphereCollider>().Radius = 0.5f;
        o.AddComponent<RigidBody>();
        return o;
    }

    /// <summary>
    /// Drag is off and the limit on angular velocity is far out of reach, so the spin depends on
    /// the torque alone. Without this, the comparison of speeds could be bent by the cap.
    /// </summary>
    private static (RigidBody Body, ScriptedInput Input) Rolled(TestWorld t, float speed)
    {
        var input = ScriptedInput.Attach(t.World);
        var ball = Sphere("Ball", Vector3.Zero);
        var body = ball.GetComponent<RigidBody>()!;
        body.AngularDrag = 0f;
        body.MaxAngularVelocity = 1000f;
        ball.AddComponent<PlayerController>().Speed = speed;
        return (body, input);
    }
}
