/*
 * Tests ray casts against box, sphere and capsule colliders: which one is hit, and the distance,
 * point and normal reported. Most tests place boxes on the y axis with Box, fire the shared Down
 * ray through the world's PhysicsModule and compare the result with values worked out by hand.
 * Others turn and scale shapes, or start the ray from a camera.
 */
using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Physics;

namespace Hoofbeat.Engine.Tests.Physics;

public sealed class RaycastTests : IDisposable
{
    private readonly TestWorld _t = new();

    public void Dispose() => _t.Dispose();

    private PhysicsModule P => _t.World.Module<PhysicsModule>();

    /// <summary>
    /// Starts at y = 10 and points straight down, so a unit box centred at height h on the axis is
    /// hit at distance 10 − (h + 0.5).
    /// </summary>
    private static readonly Ray Down = new(new Vector3(0f, 10f, 0f), -MathX.Up);

    private static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    [Fact]
    public void The_nearest_of_several_colliders_wins()
    {
        Box("Far", new Vector3(0f, 0f, 0f), Vector3.One);
        // Created between the other two, so neither the first nor the last collider made would
        // pass for the nearest. Its top is at 4.5, hence the distance 5.5.
        var near = Box("Near", new Vector3(0f, 4f, 0f), Vector3.One);
        Box("Middle", new Vector3(0f, 2f, 0f), Vector3.One);
        Assert.True(P.Raycast(Down, out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Equal(5.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0f, 4.5f, 0f), hit.Point);
        Assert.Equal(MathX.Up, hit.Normal);
        Assert.Equal("Near", hit.SceneObject.Name);
    }

    /// <summary>
    /// The floor's top is at 0.5, which is 9.5 from the ray's start; the two limits lie just either
    /// side of that.
    /// </summary>
    [Theory]
    [InlineData(9.4f, false)]
    [InlineData(9.6f, true)]
    public void Max_distance_leaves_out_what_lies_beyond(float maxDistance, bool expected)
    {
        Box("Floor", Vector3.Zero, Vector3.One);
        Assert.Equal(expected, P.Raycast(Down, out _, maxDistance));
    }

    [Fact]
    public void The_mask_leaves_out_other_layers_so_the_ray_reaches_the_one_below()
    {
        Box("Foam", new Vector3(0f, 3f, 0f), Vector3.One, Layers.Interactable);
        var horse = Box("Horse", Vector3.Zero, Vector3.One, Layers.Horse);
        Assert.True(P.Raycast(Down, out var hit, 100f, LayerMask.Of(Layers.Horse)));
        Assert.Same(horse, hit.Collider);
        // Neither box is on the Ground layer, so the ray finds nothing at all.
        Assert.False(P.Raycast(Down, out _, 100f, Layers.GetMask("Ground")));
        Assert.Equal(LayerMask.Of(Layers.Horse).With(Layers.Interactable), Layers.GetMask("Horse", "Interactable"));
    }

    [Fact]
    public void Triggers_disabled_colliders_and_inactive_objects_are_not_hit_unless_triggers_are_asked_for()
    {
        var trigger = Box("Trigger", new Vector3(0f, 6f, 0f), Vector3.One);
        trigger.IsTrigger = true;
        // Trigger, Off and Asleep all lie above the floor, each left out for a different reason,
        // so a rule that failed would put its box in the floor's place.
        Box("Off", new Vector3(0f, 4f, 0f), Vector3.One).Enabled = false;
        Box("Asleep", new Vector3(0f, 2f, 0f), Vector3.One).SceneObject.SetActive(false);
        var floor = Box("Floor", Vector3.Zero, Vector3.One);

        Assert.True(P.Raycast(Down, out var hit));
        Assert.Same(floor, hit.Collider);
        Assert.True(P.Raycast(Down, out hit, 100f, LayerMask.Everything, TriggerQuery.Collide));
        Assert.Same(trigger, hit.Collider);
    }

    [Fact]
    public void A_turned_and_scaled_box_is_hit_on_its_true_faces()
    {
        // A unit box stretched to 4 along its own x and turned 90° about y spans 4 units along world z.
        var box = Box("Beam", Vector3.Zero, Vector3.One);
        box.Transform.LocalScale = new Vector3(4f, 1f, 1f);
        box.Transform.Rotation = MathX.Euler(0f, 90f, 0f);

        var alongZ = new Ray(new Vector3(0f, 0f, 10f), -Vector3.UnitZ);
        Assert.True(P.Raycast(alongZ, out var hit));
        // The beam reaches from z = −2 to z = 2, so a ray from z = 10 meets it after 8 units.
        Assert.Equal(8f, hit.Distance, 3);
        Assert.Equal(1f, hit.Normal.Z, 3);

        // At x = 1.5 this ray would hit the beam if the turn were ignored, as it would then span 2
        // units either way along x. Turned, it spans 0.5, and the ray misses.
        var missesUnturnedExtent = new Ray(new Vector3(1.5f, 10f, 0f), -MathX.Up);
        Assert.False(P.Raycast(missesUnturnedExtent, out _));
        Assert.True(P.Raycast(new Ray(new Vector3(0.4f, 10f, 1.9f), -MathX.Up), out _));
    }

    [Fact]
    public void A_sphere_hit_reports_the_outward_normal()
    {
        var o = new SceneObject("Ball");
        o.Transform.Position = new Vector3(0f, 1f, 0f);
        o.Transform.LocalScale = new Vector3(2f);
        o.AddComponent<SphereCollider>().Radius = 0.5f; // radius 1 after scaling

        var ray = new Ray(new Vector3(-5f, 1.5f, 0f), Vector3.UnitX);
        Assert.True(P.Raycast(ray, out var hit));
        // The ray runs 0.5 above the centre of a sphere of radius 1, so it meets the surface √(1 −
        // 0.5²) ≈ 0.866 before the centre. With radius 1 and the centre at x = 0, the point and
        // the normal share this x.
        var expectedX = -MathX.Sqrt(1f - 0.25f);
        Assert.Equal(expectedX, hit.Point.X, 4);
        Assert.Equal(expectedX, hit.Normal.X, 4);
        Assert.Equal(0.5f, hit.Normal.Y, 4);
        Assert.Equal(1f, hit.Normal.Length(), 4);
    }

    [Fact]
    public void A_capsule_is_hit_on_its_side_and_its_cap()
    {
        var o = new SceneObject("Body");
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.5f;
        // The height includes both caps: the top is at 1.5, so Down hits after 8.5. The straight
        // side reaches 1 unit up and down, which puts the side ray at 0.8 on it.
        capsule.Height = 3f;
        Assert.True(P.Raycast(new Ray(new Vector3(5f, 0.8f, 0f), -Vector3.UnitX), out var side));
        Assert.Equal(4.5f, side.Distance, 3);
        Assert.Equal(Vector3.UnitX, side.Normal);
        Assert.True(P.Raycast(Down, out var cap));
        Assert.Equal(8.5f, cap.Distance, 3);
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_passes_out_of_it()
    {
        // Spans y = 9 to y = 11, so the ray starts at its very centre and must not report it.
        Box("Around", new Vector3(0f, 10f, 0f), new Vector3(2f));
        var floor = Box("Floor", Vector3.Zero, Vector3.One);
        Assert.True(P.Raycast(Down, out var hit));
        Assert.Same(floor, hit.Collider);
    }

    [Fact]
    public void Ray_cast_all_returns_every_hit_nearest_first()
    {
        Box("A", new Vector3(0f, 0f, 0f), Vector3.One);
        Box("B", new Vector3(0f, 6f, 0f), Vector3.One);
        Box("C", new Vector3(0f, 3f, 0f), Vector3.One);
        var hits = P.RaycastAll(Down);
        // The boxes were made in the order A, B, C, so the expected order can come from distance
        // alone.
        Assert.Equal(new[] { "B", "C", "A" }, hits.Select(h => h.SceneObject.Name));
    }

    [Fact]
    public void The_ray_through_the_screen_centre_hits_what_the_main_camera_looks_at()
    {
        var camObject = new SceneObject("Cam") { Tag = Camera.MainTag };
        camObject.Transform.Position = new Vector3(0f, 5f, 20f);
        var cam = camObject.AddComponent<Camera>();
        var target = Box("Target", new Vector3(0f, 5f, 0f), Vector3.One);
        // Nearer to the camera than the target, but it spans x = 2.5 to 3.5 and the centre ray
        // runs along x = 0.
        Box("Aside", new Vector3(3f, 5f, 10f), Vector3.One);

        Assert.Same(cam, Camera.Main);
        var centre = new Vector2(_t.World.Services.ScreenWidth / 2f, _t.World.Services.ScreenHeight / 2f);
        // The name is written in full because a bare Physics would mean this test's own namespace
        // here.
        Assert.True(Hoofbeat.Engine.Physics.Physics.Raycast(Camera.Main!.ScreenPointToRay(centre), out var hit, 100f, LayerMask.Everything));
        Assert.Same(target, hit.Collider);
        Assert.Equal(19.5f, hit.Distance, 3);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    public void An_unusable_distance_hits_nothing_and_says_so(float maxDistance)
    {
        Box("Floor", Vector3.Zero, Vector3.One);
        // The floor lies on the ray, so the miss comes from the distance. It is reported in the
        // log and not thrown.
        Assert.False(P.Raycast(Down, out _, maxDistance));
        Assert.True(_t.Log.Contains(LogLevel.Warning, "ray cast distance"));
    }
}
