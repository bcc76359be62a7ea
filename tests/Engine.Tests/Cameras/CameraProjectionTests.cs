/*
 * Tests the camera's conversions between world, viewport and screen, its rays and its
 * view-projection matrix. All cases share a 1920 x 1080 screen set in the constructor, and
 * MakeCamera adds a camera to that world with a chosen vertical field of view. Simple poses are
 * compared with values worked out by hand, while tilted and shifted ones are checked by going
 * there and back or by comparing two routes to the same point. Throughout, z in viewport and
 * screen points is the depth along the view, negative behind the camera.
 */
using System.Numerics;
using Hoofbeat.Engine.Cameras;

namespace Hoofbeat.Engine.Tests.Cameras;

public sealed class CameraProjectionTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each has its own world and
    /// log, and Dispose ends it.
    /// </summary>
    private readonly TestWorld _t = new();

    public CameraProjectionTests()
    {
        // Gives the 16:9 aspect that the expected x values below are built on.
        _t.World.Services.ScreenWidth = 1920;
        _t.World.Services.ScreenHeight = 1080;
    }

    public void Dispose() => _t.Dispose();

    /// <summary>A camera at the origin looking down −Z with a 90° vertical view, so the edges are easy to place.</summary>
    private Camera MakeCamera(float fov = 90f)
    {
        var o = new SceneObject("Cam") { Tag = Camera.MainTag };
        var cam = o.AddComponent<Camera>();
        cam.FieldOfView = fov;
        return cam;
    }

    /// <summary>
    /// At 90° the half height of the view equals the depth and the half width is depth x 16/9. For
    /// x = 14 x 16/9 at depth 10 the ratio is 1.4, and 1.4 x 0.5 + 0.5 gives 1.2. In the last row
    /// the depth is -5, so both ratios are -1 and the result is 0, 0.
    /// </summary>
    [Theory]
    // Straight ahead is the centre; z is the depth along the view.
    [InlineData(0f, 0f, -10f, 0.5f, 0.5f, 10f)]
    // With a 90° view, y = depth is the top edge and x = depth·aspect the right edge.
    [InlineData(10f * 16f / 9f, 10f, -10f, 1f, 1f, 10f)]
    [InlineData(-10f * 16f / 9f, -10f, -10f, 0f, 0f, 10f)]
    // Off to the right and in front stays beyond 1.
    [InlineData(14f * 16f / 9f, 0f, -10f, 1.2f, 0.5f, 10f)]
    // Behind: the same divide by a negative depth mirrors through the centre.
    [InlineData(0f, 0f, 1f, 0.5f, 0.5f, -1f)]
    [InlineData(5f * 16f / 9f, 5f, 5f, 0f, 0f, -5f)]
    public void World_to_viewport(float x, float y, float z, float vx, float vy, float vz)
    {
        var v = MakeCamera().WorldToViewportPoint(new Vector3(x, y, z));
        Assert.Equal(vx, v.X, 3);
        Assert.Equal(vy, v.Y, 3);
        Assert.Equal(vz, v.Z, 3);
    }

    [Fact]
    public void A_point_behind_and_to_the_right_lands_left_of_centre_with_negative_depth()
    {
        // The depth is -5, so y gives 1 / -5 = -0.2 and a viewport value of 0.4. The same sign
        // change takes x to about 0.33, left of centre.
        var v = MakeCamera().WorldToViewportPoint(new Vector3(3f, 1f, 5f));
        Assert.True(v.X < 0.5f);
        Assert.True(v.Y < 0.5f);
        Assert.Equal(-5f, v.Z, 4);
        // Undoing the mirror puts it back on the right, which is what edge markers rely on.
        Assert.True(1f - v.X > 0.5f);
    }

    [Fact]
    public void The_camera_pose_moves_and_turns_the_view()
    {
        var cam = MakeCamera();
        cam.Transform.Position = new Vector3(5f, 2f, 5f);
        cam.Transform.Rotation = MathX.Euler(0f, 90f, 0f); // now facing −X
        // The point lies 10 units along −X from the camera at the same height, so it must appear
        // in the centre at depth 10.
        var v = cam.WorldToViewportPoint(new Vector3(-5f, 2f, 5f));
        Assert.Equal(0.5f, v.X, 4);
        Assert.Equal(0.5f, v.Y, 4);
        Assert.Equal(10f, v.Z, 4);
    }

    /// <summary>
    /// Viewport values are multiplied by the pixel size, such as 1.4 x 1920 = 2688 and 0.7 x 1080 =
    /// 756. Values outside 0 to 1 are not clamped, which keeps off-screen points usable, and z
    /// passes through unchanged, even when it is 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 10f, 960f, 540f)]
    [InlineData(1.4f, 0.5f, 10f, 2688f, 540f)]
    [InlineData(1f, 0.7f, 0f, 1920f, 756f)]
    [InlineData(-0.5f, 1f, 0f, -960f, 1080f)]
    [InlineData(-0.9f, 0.2f, 0f, -1728f, 216f)]
    public void Viewport_to_screen_scales_by_the_pixel_size_and_back(float vx, float vy, float vz, float sx, float sy)
    {
        var cam = MakeCamera();
        var s = cam.ViewportToScreenPoint(new Vector3(vx, vy, vz));
        Assert.Equal(sx, s.X, 2);
        Assert.Equal(sy, s.Y, 2);
        Assert.Equal(vz, s.Z);
        var back = cam.ScreenToViewportPoint(s);
        Assert.Equal(vx, back.X, 4);
        Assert.Equal(vy, back.Y, 4);
    }

    [Fact]
    public void A_render_target_sets_the_pixel_size_and_aspect()
    {
        var cam = MakeCamera();
        // The target replaces the screen size: 0.5 x 512 = 256 and 0.25 x 512 = 128, with an
        // aspect of 1 for the square.
        cam.TargetTexture = new CameraTarget(512, 512);
        Assert.Equal(1f, cam.Aspect);
        Assert.Equal(new Vector3(256f, 128f, 3f), cam.ViewportToScreenPoint(new Vector3(0.5f, 0.25f, 3f)));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1920f, 1080f)]
    [InlineData(300f, 900f)]
    public void Screen_rays_pass_back_through_the_points_they_came_from(float sx, float sy)
    {
        var cam = MakeCamera(60f);
        // A shifted and turned camera, so that a ray that ignored position or rotation would miss
        // its pixel.
        cam.Transform.Position = new Vector3(1f, 3f, 2f);
        cam.Transform.Rotation = MathX.Euler(-20f, 30f, 0f);
        var ray = cam.ScreenPointToRay(new Vector2(sx, sy));
        // The 7 is an arbitrary distance: every point on the ray in front of the camera should
        // land on the same pixel.
        var s = cam.WorldToScreenPoint(ray.GetPoint(7f));
        Assert.Equal(sx, s.X, 1);
        Assert.Equal(sy, s.Y, 1);
        Assert.True(s.Z > 0f);
        Assert.Equal(1f, ray.Direction.Length(), 4);
    }

    [Fact]
    public void The_ray_through_the_centre_runs_along_the_forward_axis()
    {
        var cam = MakeCamera();
        cam.Transform.Rotation = MathX.Euler(0f, 90f, 0f);
        var ray = cam.ScreenPointToRay(new Vector2(960f, 540f));
        Assert.Equal(cam.Transform.Forward.X, ray.Direction.X, 4);
        Assert.Equal(cam.Transform.Forward.Z, ray.Direction.Z, 4);
    }

    [Fact]
    public void A_point_in_the_camera_plane_gives_finite_numbers()
    {
        // This point is level with the camera, so its depth is 0 and a plain perspective divide
        // would give infinity or NaN. The reported depth must still be 0.
        var v = MakeCamera().WorldToViewportPoint(new Vector3(1f, 0f, 0f));
        Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y));
        Assert.Equal(0f, v.Z);
    }

    [Fact]
    public void A_bad_field_of_view_is_reported_and_the_old_one_kept()
    {
        var cam = MakeCamera(50f);
        // Zero and NaN are tried separately because NaN makes ordinary comparisons false, so a
        // check for "too small or too large" alone would let it through.
        cam.FieldOfView = 0f;
        cam.FieldOfView = float.NaN;
        Assert.Equal(50f, cam.FieldOfView);
        Assert.True(_t.Log.Contains(LogLevel.Warning, "field of view"));
    }

    [Theory]
    [InlineData(960f, 540f, 5f)]
    [InlineData(0f, 0f, 12f)]
    [InlineData(1700f, 200f, 2.5f)]
    public void Screen_points_at_a_depth_go_to_the_world_and_back(float sx, float sy, float depth)
    {
        var cam = MakeCamera(60f);
        cam.Transform.Position = new Vector3(-2f, 1f, 4f);
        cam.Transform.Rotation = MathX.Euler(10f, -40f, 0f);
        // The third value is depth along the view and not distance along the ray, which is longer
        // away from the centre. That is why it comes back unchanged as Z.
        var world = cam.ScreenToWorldPoint(new Vector3(sx, sy, depth));
        var back = cam.WorldToScreenPoint(world);
        Assert.Equal(sx, back.X, 1);
        Assert.Equal(sy, back.Y, 1);
        Assert.Equal(depth, back.Z, 3);
    }

    [Theory]
    [InlineData(0f, 0f, -10f)]
    [InlineData(3f, -2f, -6f)]
    [InlineData(-8f, 4f, -25f)]
    public void The_view_projection_matrix_puts_points_where_the_viewport_maths_does(float x, float y, float z)
    {
        var cam = MakeCamera(55f);
        cam.Transform.Position = new Vector3(0.5f, 1.5f, 2f);
        cam.Transform.Rotation = MathX.Euler(-10f, 25f, 0f);
        var world = new Vector3(x, y, z);
        // System.Numerics treats the vector as a row on the left of the matrix, so the matrix must
        // be built for that order. W has to be 1 for the camera's position to count.
        var clip = Vector4.Transform(new Vector4(world, 1f), cam.ViewProjectionMatrix);
        var viewport = cam.WorldToViewportPoint(world);
        // Dividing by W gives -1 to 1 across the view, and x 0.5 + 0.5 maps that onto the
        // viewport's 0 to 1.
        Assert.Equal(viewport.X, clip.X / clip.W * 0.5f + 0.5f, 3);
        Assert.Equal(viewport.Y, clip.Y / clip.W * 0.5f + 0.5f, 3);
        Assert.Equal(viewport.Z, clip.W, 3); // the clip w is the depth along the view
    }
}
