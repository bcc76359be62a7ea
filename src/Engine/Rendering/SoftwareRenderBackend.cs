/*
 * Draws a camera's view into an in-memory image kept in the target's BackendData. RenderCamera
 * gets that image from Surface and clears it, then DrawRenderers turns the bounds of each visible
 * renderer into a screen rectangle, sorts the rectangles by depth and paints them. ReadPixels
 * hands the picture out afterwards, and ReleaseTarget lets go of it. The item list is scratch
 * space shared between calls, so one instance must not draw two views at the same time.
 */
using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Images;

namespace Hoofbeat.Engine.Rendering;

/// <summary>
/// A deterministic renderer for headless runs: the camera's clear colour, then each visible
/// renderer's bounding box as seen by the camera, filled flat in the colour of its first
/// material, far ones first. Rough, but photos and previews get real, checkable pixels.
/// </summary>
public sealed class SoftwareRenderBackend : IRenderBackend
{
    private readonly List<DrawItem> _items = new();

    public void RenderCamera(Component camera, RenderTexture target)
    {
        var surface = Surface(target);
        if (camera is not Camera cam)
        {
            camera.World.Log.Warning($"SoftwareRenderBackend: '{camera.Name}' is not a camera; its target is cleared to black.");
            surface.Fill(Color.Black);
            target.MarkRendered();
            return;
        }
        surface.Fill(cam.ClearColor);
        var services = cam.World.GetModule<RenderServices>();
        // Without a RenderServices module there is no renderer list, and the picture stays plain
        // clear colour.
        if (services != null) DrawRenderers(cam, services.Renderers, surface);
        target.MarkRendered();
    }

    public RgbaImage ReadPixels(RenderTexture target)
    {
        // An image whose size differs from the target's is passed over, so the result has the
        // target's current size in every case.
        if (target.BackendData is RgbaImage surface && surface.Width == target.Width && surface.Height == target.Height)
            return surface.Clone();
        // Never drawn into: what a fresh surface holds.
        return new RgbaImage(target.Width, target.Height);
    }

    public void ReleaseTarget(RenderTexture target) => target.BackendData = null;

    /// <summary>
    /// Reuses the stored image while its size matches the target; otherwise a new one replaces it
    /// in BackendData, where ReadPixels will look for it.
    /// </summary>
    private static RgbaImage Surface(RenderTexture target)
    {
        if (target.BackendData is RgbaImage s && s.Width == target.Width && s.Height == target.Height) return s;
        var fresh = new RgbaImage(target.Width, target.Height);
        target.BackendData = fresh;
        return fresh;
    }

    private void DrawRenderers(Camera cam, IReadOnlyList<MeshRenderer> renderers, RgbaImage surface)
    {
        // Our own projection with the surface's aspect, so drawing into any target frames the view correctly.
        var view = cam.ViewMatrix;
        var tan = MathX.Tan(cam.FieldOfView * 0.5f * MathX.Deg2Rad);
        var aspect = (float)surface.Width / surface.Height;
        var near = cam.NearClip;
        var far = cam.FarClip;
        _items.Clear();
        for (var r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            if (!renderer.IsVisible) continue;
            var bounds = renderer.WorldBounds;
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            var inFront = true;
            for (var c = 0; c < 8 && inFront; c++)
            {
                var p = Vector3.Transform(bounds.Corner(c), view);
                // The camera looks along negative Z in view space, so the negated value is
                // positive for points ahead.
                var depth = -p.Z;
                // A box reaching behind the camera would project inside out; leave it out of this simple view.
                if (depth < near) { inFront = false; break; }
                var x = p.X / (depth * tan * aspect) * 0.5f + 0.5f;
                // Maps the view to 0..1. With a 90 degree field of view tan is 1, so a point 5 up
                // at depth 10 gives 5 / 10 * 0.5 + 0.5 = 0.75, which is row 25 of 100.
                var y = p.Y / (depth * tan) * 0.5f + 0.5f;
                minX = MathX.Min(minX, x); maxX = MathX.Max(maxX, x);
                minY = MathX.Min(minY, y); maxY = MathX.Max(maxY, y);
            }
            var centerDepth = -Vector3.Transform(bounds.Center, view).Z;
            // Only the centre is tested against the far plane, so a box straddling it is drawn
            // whole or not at all.
            if (!inFront || centerDepth > far) continue;
            _items.Add(new DrawItem(centerDepth, renderer, minX, minY, maxX, maxY));
        }
        // Far boxes must be painted first: nearer ones cover them, and Blend mixes with what is
        // already there.
        _items.Sort(FarFirst.Instance);
        foreach (var item in _items)
        {
            var material = item.Renderer.SharedMaterial;
            var color = material?.Color ?? Color.White;
            // Viewport y grows upwards, picture rows downwards.
            var x0 = (int)MathX.Floor(item.MinX * surface.Width);
            var x1 = (int)MathX.Ceiling(item.MaxX * surface.Width);
            var y0 = (int)MathX.Floor((1f - item.MaxY) * surface.Height);
            var y1 = (int)MathX.Ceiling((1f - item.MinY) * surface.Height);
            // A box wholly outside the picture collapses here: columns 120 to 150 on a surface 100
            // wide both become 100, leaving nothing to paint.
            x0 = Math.Clamp(x0, 0, surface.Width); x1 = Math.Clamp(x1, 0, surface.Width);
            y0 = Math.Clamp(y0, 0, surface.Height); y1 = Math.Clamp(y1, 0, surface.Height);
            // Opaque materials are written with alpha 1 whatever their colour says; only
            // transparent ones use its alpha.
            if (material is { Transparent: true }) Blend(surface, x0, y0, x1, y1, color);
            else surface.FillRect(x0, y0, x1 - x0, y1 - y0, color with { A = 1f });
        }
        _items.Clear();
    }

    /// <summary>
    /// Mixes the colour over the existing pixels, four bytes each. Alpha 0.5 over an opaque pixel
    /// takes half of each colour and keeps alpha at 0.5 + 1 * 0.5 = 1. The bounds must already be
    /// clamped to the surface, since the index is not checked here.
    /// </summary>
    private static void Blend(RgbaImage surface, int x0, int y0, int x1, int y1, Color color)
    {
        var a = Math.Clamp(color.A, 0f, 1f);
        var px = surface.Pixels;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var i = (y * surface.Width + x) * 4;
                px[i] = RgbaImage.ToByte(color.R * a + px[i] / 255f * (1f - a));
                px[i + 1] = RgbaImage.ToByte(color.G * a + px[i + 1] / 255f * (1f - a));
                px[i + 2] = RgbaImage.ToByte(color.B * a + px[i + 2] / 255f * (1f - a));
                px[i + 3] = RgbaImage.ToByte(a + px[i + 3] / 255f * (1f - a));
            }
        // The loop writes to the pixel array directly, so the surface has to be told about the
        // change.
        surface.MarkChanged();
    }

    private readonly record struct DrawItem(float Depth, MeshRenderer Renderer, float MinX, float MinY, float MaxX, float MaxY);

    private sealed class FarFirst : IComparer<DrawItem>
    {
        public static readonly FarFirst Instance = new();
        /// <summary>
        /// The operands are swapped to sort descending: depth 20 comes before depth 5.
        /// </summary>
        public int Compare(DrawItem a, DrawItem b) => b.Depth.CompareTo(a.Depth);
    }
}
