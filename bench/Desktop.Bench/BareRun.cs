/*
 * Times a plain raylib loop that draws a frozen scene and counts what it allocates. Run takes a
 * SceneSnapshot, opens a window, uploads meshes, sprites and fonts once, then repeats the shadow,
 * mesh, image and text passes for the warm-up plus the measured frames. The snapshot does not
 * move, so the lighting uniforms are set before the loop, apart from the light matrix.
 * BenchResult.From receives the raw figures and drops the warm-up.
 */
using System.Diagnostics;
using System.Numerics;
using Hoofbeat.Desktop.Gpu;
using Hoofbeat.Desktop.Render3D;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Images;
using Raylib_cs;

namespace Hoofbeat.Desktop.Bench;

/// <summary>
/// The same meshes, lighting, shadow map, panels and text drawn by a plain raylib loop: no world,
/// no hooks, no draw-list walking. The yardstick for what the engine costs per frame.
/// </summary>
internal static unsafe class BareRun
{
    public static BenchResult Run(BenchOptions o)
    {
        var snap = SceneSnapshot.Take(o.Scene, o.Width, o.Height);
        // A negative level leaves the choice to the game, which is not running here, so level 2
        // stands in.
        var level = o.Quality >= 0 ? o.Quality : 2;
        var q = QualityProfile.For(level);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The ?? binds tighter than the conditional: an explicit Msaa wins, and null falls back to
        // the quality profile. Raylib applies the multisampling hint at window creation, so the
        // flags must precede InitWindow.
        Raylib.SetConfigFlags(o.Msaa ?? QualityProfile.For(level).Multisampling ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow);
        Raylib.InitWindow(o.Width, o.Height, "Hoofbeat bare");
        Raylib.SetTargetFPS(0);

        var shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        int L(string n) => Raylib.GetShaderLocation(shader, n);
        // DrawMesh binds the material's Brdf map to the sampler stored in this slot, which is how
        // the shadow texture reaches shadowMap.
        shader.Locs[(int)ShaderLocationIndex.MapBrdf] = L("shadowMap");
        var shadow = new ShadowMap(q.ShadowMapSize);
        var mat = Raylib.LoadMaterialDefault();
        mat.Shader = shader;
        // Bound only when drawn: a bound map costs a software rasteriser's every fragment.
        if (o.Shadows) mat.Maps[(int)MaterialMapIndex.Brdf].Texture = shadow.Texture;
        var caster = new ShadowCasterShader();
        var depthMat = Raylib.LoadMaterialDefault();
        depthMat.Shader = caster.Shader;
        var amb = 0.55f;
        Raylib.SetShaderValue(shader, L("lightDir"), snap.SunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, L("lightColor"), new Vector3(snap.SunColor.R, snap.SunColor.G, snap.SunColor.B) * 1.05f, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, L("skyColor"), new Vector3(0.72f, 0.84f, 0.95f) * amb, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, L("groundColor"), new Vector3(0.55f, 0.62f, 0.42f) * amb, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, L("ambientColor"), new Vector3(0.64f, 0.73f, 0.69f) * amb, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, L("viewPos"), snap.CameraPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, L("shadowOn"), o.Shadows ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(shader, L("shadowTaps"), q.ShadowTaps, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(shader, L("shadowStrength"), 0.65f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, L("shadowMapResolution"), q.ShadowMapSize, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(shader, L("glossiness"), 0.2f, ShaderUniformDataType.Float);

        var uploaded = new Dictionary<Engine.Rendering.Mesh, Raylib_cs.Mesh[][]>();
        var draws = new List<(Raylib_cs.Mesh Mesh, Matrix4x4 M, Raylib_cs.Color C)>();
        foreach (var (mesh, world, mats) in snap.Meshes)
        {
            if (!uploaded.TryGetValue(mesh, out var parts)) uploaded[mesh] = parts = MeshUploader.Upload(mesh);
            // The index s picks both the submesh's chunks and its material, with white for a
            // missing one. Raylib-cs expects translation in the fourth column, hence the
            // transpose.
            for (var s = 0; s < parts.Length; s++)
                foreach (var chunk in parts[s])
                    draws.Add((chunk, Matrix4x4.Transpose(world), ColorConvert.ToRaylib(mats[s]?.Color ?? Engine.Color.White)));
        }
        var textures = new Dictionary<object, Texture2D>();
        foreach (var (_, _, sprite) in snap.Images)
        {
            // Sprites without pixels get no texture and are later drawn as flat rectangles; a
            // sprite shared by several images is uploaded once.
            if (sprite?.Pixels is not { } px || textures.ContainsKey(sprite)) continue;
            fixed (byte* p = px)
                textures[sprite] = new Texture2D { Id = Rlgl.LoadTexture(p, sprite.Width, sprite.Height, PixelFormat.UncompressedR8G8B8A8, 1), Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        var fonts = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");
        var regular = Raylib.LoadFontEx(Path.Combine(fonts, "Quicksand-Regular.ttf"), 34, null!, 0);
        var bold = Raylib.LoadFontEx(Path.Combine(fonts, "Quicksand-Bold.ttf"), 34, null!, 0);

        var camera = new Camera3D(snap.CameraPosition, snap.CameraPosition + snap.CameraForward, snap.CameraUp, snap.Fov, CameraProjection.Perspective);
        var centre = snap.CameraPosition + snap.CameraForward * 12.8f;
        // The 32 is the orthographic view's height in world units, not an angle. Standing 60 units
        // back with clip planes at 1 and 120, the camera covers depths from 59 units before the
        // centre to 60 beyond it.
        var sunCam = new Camera3D(centre - snap.SunDirection * 60f, centre, MathX.Up, 32f, CameraProjection.Orthographic);
        var total = o.Warmup + o.Frames;
        var ms = new double[total];
        var bytes = new long[total];
        var firstFrame = double.NaN;
        var h = o.Height;
        var last = Stopwatch.GetTimestamp();
        var lastBytes = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < total; f++)
        {
            if (o.Shadows)
            {
                Raylib.BeginTextureMode(shadow.Target);
                Raylib.ClearBackground(Raylib_cs.Color.White);
                // BeginMode3D builds its projection from the current clip planes, so each pass
                // sets its own first.
                Rlgl.SetClipPlanes(1.0, 120.0);
                Raylib.BeginMode3D(sunCam);
                // Both matrices must be read while the sun camera is active, because EndMode3D
                // replaces them.
                var lv = Rlgl.GetMatrixModelview();
                var lp = Rlgl.GetMatrixProjection();
                foreach (var d in draws) Raylib.DrawMesh(d.Mesh, depthMat, d.M);
                Raylib.EndMode3D();
                Raylib.EndTextureMode();
                Raylib.SetShaderValueMatrix(shader, L("lightVP"), Raymath.MatrixMultiply(lv, lp));
            }
            Raylib.BeginDrawing();
            Raylib.ClearBackground(ColorConvert.ToRaylib(snap.Clear));
            Rlgl.SetClipPlanes(0.3, 1000.0);
            Raylib.BeginMode3D(camera);
            foreach (var d in draws)
            {
                // Maps is a pointer, so this write reaches DrawMesh although the material struct
                // is passed by value.
                mat.Maps[(int)MaterialMapIndex.Albedo].Color = d.C;
                Raylib.DrawMesh(d.Mesh, mat, d.M);
            }
            Raylib.EndMode3D();
            foreach (var (r, c, sprite) in snap.Images)
            {
                // Snapshot rectangles measure y from the bottom, raylib from the top: with h at
                // 720, a YMax of 70 puts the top edge at 650.
                var dst = new Rectangle(r.X, h - r.YMax, r.Width, r.Height);
                if (sprite != null && textures.TryGetValue(sprite, out var t))
                    Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), dst, Vector2.Zero, 0f, ColorConvert.ToRaylib(c));
                else Raylib.DrawRectangleRec(dst, ColorConvert.ToRaylib(c));
            }
            foreach (var (r, c, text, size, isBold) in snap.Texts)
                Raylib.DrawTextEx(isBold ? bold : regular, text, new Vector2(r.X, h - r.YMax), size, 0f, ColorConvert.ToRaylib(c));
            Raylib.EndDrawing();
            var now = Stopwatch.GetTimestamp();
            var nowBytes = GC.GetAllocatedBytesForCurrentThread();
            // A frame lasts from the end of one EndDrawing to the end of the next, so the buffer
            // swap is included and no time is lost between frames.
            ms[f] = (now - last) * 1000.0 / Stopwatch.Frequency;
            bytes[f] = nowBytes - lastBytes;
            last = now;
            lastBytes = nowBytes;
            // This runs after frame 0 is stored, so the cost of the process query lands in frame
            // 1, which the default warm-up of 60 discards.
            if (f == 0) firstFrame = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        }
        if (o.ShotPath("bare") is { } shot)
        {
            var img = Raylib.LoadImageFromScreen();
            var pic = new RgbaImage(img.Width, img.Height);
            new ReadOnlySpan<byte>(img.Data, pic.Pixels.Length).CopyTo(pic.Pixels);
            // Alpha sits at bytes 3, 7, 11 and so on; setting it to 255 makes the saved picture
            // opaque whatever blending left there.
            for (var i = 3; i < pic.Pixels.Length; i += 4) pic.Pixels[i] = 255;
            PngCodec.Save(pic, shot);
            Raylib.UnloadImage(img);
        }
        Raylib.CloseWindow();
        return BenchResult.From("bare", ms, bytes, o.Warmup, firstFrame);
    }
}
