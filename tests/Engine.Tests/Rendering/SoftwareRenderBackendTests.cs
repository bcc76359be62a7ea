/*
 * Renders small scenes through RenderServices and checks single pixels of the picture read back.
 * MakeCamera loads the scene and must run before MakeBox, which creates a box while that scene is
 * loaded. The camera stays at its starting pose and sees along negative Z, so a box at z = -5 is
 * ahead of it and one at z = 5 is behind. Shooter walks the whole photo path from a routine, and
 * BrokenBackend throws on each call to show how RenderServices copes.
 */
using System.Collections;
using System.Numerics;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Images;
using Hoofbeat.Engine.Rendering;
using Hoofbeat.Engine.Routines;
using StbImageSharp;

namespace Hoofbeat.Engine.Tests.Rendering;

public sealed class SoftwareRenderBackendTests
{
    /// <summary>
    /// Made from bytes so that the exact 8-bit values can be compared in the picture and in the
    /// PNG.
    /// </summary>
    private static readonly Color Sky = Color.FromBytes(150, 200, 240);
    private static readonly Color BarnRed = Color.FromBytes(180, 40, 30);

    private static Camera MakeCamera(TestWorld t)
    {
        t.LoadScene("Paddock", _ => { });
        var cam = new SceneObject("PhotoCam").AddComponent<Camera>();
        cam.ClearColor = Sky;
        return cam;
    }

    private static MeshRenderer MakeBox(Vector3 at, Material material)
    {
        var r = new SceneObject("Box").AddComponent<MeshRenderer>();
        r.Transform.Position = at;
        r.Mesh = Primitives.Box;
        r.SharedMaterial = material;
        return r;
    }

    [Fact]
    public void An_empty_view_is_the_camera_clear_colour_everywhere()
    {
        using var t = new TestWorld();
        var cam = MakeCamera(t);
        var rt = new RenderTexture(40, 30, 16);
        t.World.Module<RenderServices>().RenderCamera(cam, rt);
        var image = t.World.Module<RenderServices>().ReadPixels(rt);
        Assert.Equal((40, 30), (image.Width, image.Height));
        // Pixels holds four bytes per pixel in the order red, green, blue, alpha, so the loop
        // steps by 4.
        for (var i = 0; i < image.Pixels.Length; i += 4)
            Assert.Equal(new byte[] { 150, 200, 240, 255 }, image.Pixels[i..(i + 4)]);
        Assert.Equal(1, rt.RenderCount);
    }

    [Fact]
    public void A_box_ahead_is_drawn_in_its_material_colour_and_a_box_behind_is_not()
    {
        using var t = new TestWorld();
        var cam = MakeCamera(t);
        MakeBox(new Vector3(0, 0, -5), new Material("Barn", BarnRed));
        MakeBox(new Vector3(0, 0, 5), new Material("Behind", Color.White));
        var rt = new RenderTexture(64, 64);
        t.World.Module<RenderServices>().RenderCamera(cam, rt);
        var image = t.World.Module<RenderServices>().ReadPixels(rt);
        // The middle pixel of 64 × 64 lies on the box in front, and the two corners are outside
        // it. White here would mean that the box behind was projected too.
        Assert.Equal(BarnRed, image.GetPixel(32, 32));
        Assert.Equal(Sky, image.GetPixel(0, 0));
        Assert.Equal(Sky, image.GetPixel(63, 63));
    }

    [Fact]
    public void The_nearer_box_covers_the_farther_one_whatever_the_order_they_were_made_in()
    {
        using var t = new TestWorld();
        var cam = MakeCamera(t);
        // The near box is made first, so drawing in creation order without a depth test would
        // paint the white one over it.
        MakeBox(new Vector3(0, 0, -3), new Material("Near", BarnRed));
        MakeBox(new Vector3(0, 0, -6), new Material("Far", Color.White));
        var rt = new RenderTexture(32, 32);
        t.World.Module<RenderServices>().RenderCamera(cam, rt);
        Assert.Equal(BarnRed, t.World.Module<RenderServices>().ReadPixels(rt).GetPixel(16, 16));
    }

    [Fact]
    public void A_box_above_the_view_centre_lands_in_the_top_rows()
    {
        using var t = new TestWorld();
        var cam = MakeCamera(t);
        MakeBox(new Vector3(0, 1.5f, -5), new Material("High", BarnRed));
        var rt = new RenderTexture(50, 50);
        t.World.Module<RenderServices>().RenderCamera(cam, rt);
        var image = t.World.Module<RenderServices>().ReadPixels(rt);
        // Row 0 is the top of the picture, so the raised box shows at row 12 of 50 and leaves row
        // 40 as sky.
        Assert.Equal(BarnRed, image.GetPixel(25, 12));
        Assert.Equal(Sky, image.GetPixel(25, 40));
    }

    [Fact]
    public void A_photo_taken_at_the_end_of_the_frame_is_the_rendered_target_and_survives_png()
    {
        using var t = new TestWorld();
        var cam = MakeCamera(t);
        MakeBox(new Vector3(0, 0, -4), new Material("Barn", BarnRed));
        var shooter = cam.SceneObject.AddComponent<Shooter>();
        var rt = RenderTexture.GetTemporary(48, 24, 16);
        // With a target set, the camera draws into it during the frame, and the routine waiting
        // for the frame's end finds it finished.
        cam.TargetTexture = rt;
        shooter.StartRoutine(shooter.Capture(cam));
        t.Frame();
        Assert.NotNull(shooter.Png);
        Assert.Null(cam.TargetTexture);
        Assert.Equal(0, t.World.Module<RenderTexturePool>().LeasedCount);
        var decoded = ImageResult.FromMemory(shooter.Png!, ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((48, 24), (decoded.Width, decoded.Height));
        Assert.Equal(new byte[] { 150, 200, 240, 255 }, decoded.Data[..4]);
        // Byte offset of column 24 in row 12: (12 × 48 + 24) × 4 = 2400.
        var centre = (12 * 48 + 24) * 4;
        Assert.Equal(new byte[] { 180, 40, 30, 255 }, decoded.Data[centre..(centre + 4)]);
    }

    [Fact]
    public void Reading_a_target_nobody_drew_gives_a_blank_picture_of_its_size()
    {
        using var t = new TestWorld();
        var image = t.World.Module<RenderServices>().ReadPixels(new RenderTexture(7, 3));
        Assert.Equal((7, 3), (image.Width, image.Height));
        Assert.All(image.Pixels, b => Assert.Equal(0, b));
    }

    [Fact]
    public void A_failing_backend_is_logged_and_reading_falls_back_to_a_blank_picture()
    {
        using var t = new TestWorld();
        var cam = MakeCamera(t);
        var services = t.World.Module<RenderServices>();
        services.Backend = new BrokenBackend();
        var rt = new RenderTexture(4, 4);
        services.RenderCamera(cam, rt);
        var image = services.ReadPixels(rt);
        Assert.Equal((4, 4), (image.Width, image.Height));
        // One error comes from RenderCamera and one from ReadPixels; neither exception reaches the
        // caller.
        Assert.Equal(2, t.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains("device lost")));
    }

    private sealed class Shooter : Component
    {
        public byte[]? Png;

        /// <summary>
        /// Reads before it releases, because a released target may be leased again or freed. The
        /// pixels are copied out and encoded, so Png no longer depends on the target.
        /// </summary>
        public IEnumerator Capture(Camera cam)
        {
            // Resuming any earlier could read the target before the camera had drawn this frame.
            yield return Wait.EndOfFrame;
            var rt = (RenderTexture)cam.TargetTexture!;
            var image = new RgbaImage(rt.Width, rt.Height);
            var read = World.Module<RenderServices>().ReadPixels(rt);
            image.CopyFrom(read, 0, 0, rt.Width, rt.Height);
            Png = PngCodec.Encode(image);
            RenderTexture.ReleaseTemporary(rt);
            cam.TargetTexture = null;
        }
    }

    private sealed class BrokenBackend : IRenderBackend
    {
        public void RenderCamera(Component camera, RenderTexture target) => throw new InvalidOperationException("device lost");
        public RgbaImage ReadPixels(RenderTexture target) => throw new InvalidOperationException("device lost");
    }
}
