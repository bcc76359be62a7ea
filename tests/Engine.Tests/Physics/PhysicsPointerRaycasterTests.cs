/*
 * Tests turning a screen point into the scene object under it. CameraWithRaycaster puts a main
 * camera and a PhysicsPointerRaycaster on one object, Bucket sets a box in front of it, and
 * TryRaycast is asked about a point on the screen.
 */
using System.Numerics;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Physics;

namespace Hoofbeat.Engine.Tests.Physics;

public sealed class PhysicsPointerRaycasterTests : IDisposable
{
    private readonly TestWorld _t = new();

    public void Dispose() => _t.Dispose();

    private PhysicsPointerRaycaster CameraWithRaycaster()
    {
        var o = new SceneObject("Cam") { Tag = Camera.MainTag };
        // Ten units from the bucket at the same height, and left unturned the camera looks along
        // −Z, straight at it.
        o.Transform.Position = new Vector3(0f, 1f, 10f);
        o.AddComponent<Camera>();
        return o.AddComponent<PhysicsPointerRaycaster>();
    }

    private static SceneObject Bucket(int layer)
    {
        var o = new SceneObject("Bucket") { Layer = layer };
        o.Transform.Position = new Vector3(0f, 1f, 0f);
        o.AddComponent<BoxCollider>();
        return o;
    }

    private Vector2 Centre => new(_t.World.Services.ScreenWidth / 2f, _t.World.Services.ScreenHeight / 2f);

    [Fact]
    public void The_pointer_over_an_object_names_it_with_the_hit_point()
    {
        var raycaster = CameraWithRaycaster();
        var bucket = Bucket(Layers.Interactable);
        Assert.True(raycaster.TryRaycast(Centre, out var hit));
        Assert.Same(bucket, hit.Target);
        // The bucket's front face is at z = 0.5, so the distance is 10 − 0.5.
        Assert.Equal(9.5f, hit.Distance, 3);
        Assert.Equal(new Vector3(0f, 1f, 0.5f), hit.WorldPoint);
        Assert.Equal(Vector3.UnitZ, hit.WorldNormal);
    }

    /// <summary>
    /// The face is 9.5 away, so a reach of 5 falls short and 10 is enough.
    /// </summary>
    [Theory]
    [InlineData(Layers.Horse, 100f, false)]       // outside the event mask
    [InlineData(Layers.Interactable, 5f, false)]  // beyond reach
    [InlineData(Layers.Interactable, 10f, true)]
    public void Mask_and_reach_decide_what_the_pointer_finds(int layer, float reach, bool expected)
    {
        var raycaster = CameraWithRaycaster();
        raycaster.EventMask = LayerMask.Of(Layers.Interactable);
        raycaster.MaxDistance = reach;
        Bucket(layer);
        Assert.Equal(expected, raycaster.TryRaycast(Centre, out _));
    }

    [Fact]
    public void Pointing_at_empty_sky_finds_nothing()
    {
        var raycaster = CameraWithRaycaster();
        Bucket(Layers.Default);
        // A corner of the screen, so the ray passes well clear of the bucket at its centre.
        Assert.False(raycaster.TryRaycast(new Vector2(0f, _t.World.Services.ScreenHeight), out _));
    }
}
