using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Rendering;

namespace Hoofbeat.Content.Gallery;

/// <summary>
/// A gently rolling meadow with painted vertex colours. It is built finer than 16-bit indices
/// can address, so it also shows that large procedural meshes reach the screen whole.
/// </summary>
internal static class GalleryMeadow
{
    public static Mesh Build(float size = 40f, int cells = 260)
    {
        var n = cells + 1;
        var vertices = new Vector3[n * n];
        var colors = new Color[n * n];
        var uvs = new Vector2[n * n];
        var light = Color.FromBytes(150, 205, 110);
        var dark = Color.FromBytes(110, 170, 90);
        for (var z = 0; z < n; z++)
            for (var x = 0; x < n; x++)
            {
                var px = (x / (float)cells - 0.5f) * size;
                var pz = (z / (float)cells - 0.5f) * size;
                // Flat where the props stand, rolling further out.
                var away = MathX.Clamp01((MathX.Sqrt(px * px + pz * pz) - 8f) / 10f);
                var h = (MathX.Sin(px * 0.35f) * MathX.Cos(pz * 0.3f) * 0.8f + MathX.Sin(px * 0.9f + pz * 0.7f) * 0.15f) * away;
                var i = z * n + x;
                vertices[i] = new Vector3(px, h, pz);
                colors[i] = Color.Lerp(dark, light, 0.5f + 0.5f * MathX.Sin(px * 0.6f) * MathX.Cos(pz * 0.5f));
                uvs[i] = new Vector2(x / (float)cells, z / (float)cells);
            }
        var indices = new int[cells * cells * 6];
        var k = 0;
        for (var z = 0; z < cells; z++)
            for (var x = 0; x < cells; x++)
            {
                var a = z * n + x;
                var b = a + 1;
                var c = a + n;
                var d = c + 1;
                // Counter-clockwise seen from above (+Y).
                indices[k++] = a; indices[k++] = c; indices[k++] = b;
                indices[k++] = b; indices[k++] = c; indices[k++] = d;
            }
        var mesh = new Mesh("GalleryMeadow");
        mesh.SetGeometry(vertices, indices, null, uvs, colors);
        return mesh;
    }
}
