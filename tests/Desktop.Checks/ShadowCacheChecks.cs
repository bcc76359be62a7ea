/*
 * Renders one small scene through two SceneRenderers, one keeping its shadow map between frames
 * and one with caching off, and counts the pixels in which their pictures differ. Yard builds the
 * world, the camera and both renderers; a check moves the yard's objects, calls Picture and
 * compares through Differing. The cached renderer carries state from one picture to the next, so
 * the number and order of Picture calls are part of each check. Its StillDraws and CombinedDraws
 * counters tell which way a map was made. The low-caster check uses the fresh renderer alone, to
 * test depth precision.
 */
using System.Numerics;
using Hoofbeat.Desktop.Gpu;
using Hoofbeat.Desktop.Render3D;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;
using Hoofbeat.Engine.Rendering;
using Hoofbeat.Engine.Scenes;
using Raylib_cs;

namespace Hoofbeat.Desktop.Checks;

/// <summary>
/// The cached shadow map against one drawn fresh every frame: a post on a ground plane in the
/// sun, pictures read back from a render texture. A fault returns its reason, a pass null.
/// </summary>
internal static class ShadowCacheChecks
{
    private const int Width = 320, Height = 240;

    // A depth copy may round a texel by its last bit: allow a few shadow-edge pixels, no more.
    private const int EdgePixels = 20;

    public static readonly (string Name, Func<string?> Check)[] All =
    {
        ("shadow-cache-still-frame-skips-the-pass", StillFrameSkipsThePass),
        ("shadow-cache-redrawn-after-a-caster-moves", RedrawnAfterACasterMoves),
        ("shadow-cache-moving-caster-over-the-cached-map", MovingCasterOverTheCachedMap),
        ("shadow-cache-movers-far-apart-over-the-cached-map", MoversFarApartOverTheCachedMap),
        ("shadow-cache-moving-caster-close-up", MovingCasterCloseUp),
        ("shadow-cache-late-movers-catch-up-at-rest", LateMoversCatchUpAtRest),
        ("shadow-map-depth-keeps-a-low-caster-apart-from-the-ground", LowCasterShadesTheGround),
    };

    /// <summary>
    /// The first picture has to draw the map, so the counter is read after it; the second must
    /// leave it unchanged. No edge pixels are allowed here, because both pictures sample the very
    /// same map.
    /// </summary>
    private static string? StillFrameSkipsThePass()
    {
        using var yard = new Yard();
        var first = yard.Picture(yard.Cached);
        var draws = yard.Cached.Shadows.StillDraws;
        var second = yard.Picture(yard.Cached);
        if (yard.Cached.Shadows.StillDraws != draws || yard.Cached.Shadows.CombinedDraws != 0) return "the shadow map was drawn again although nothing moved";
        return Differing(first, second) > 0 ? "a still frame changed its picture" : null;
    }

    private static string? RedrawnAfterACasterMoves()
    {
        using var yard = new Yard();
        var before = yard.Picture(yard.Cached);
        yard.Post.Transform.Position += new Vector3(2.5f, 0f, 0f);
        var after = yard.Picture(yard.Cached);
        // 320 x 240 / 200 = 384 pixels must change at least, so a few edge pixels cannot pass for
        // a moved shadow.
        if (Differing(before, after) < Width * Height / 200) return "the shadow stayed where the post was";
        var fresh = yard.Picture(yard.Fresh);
        if (Differing(after, fresh) > EdgePixels) return $"the cached picture differs from a fresh one in {Differing(after, fresh)} pixels";
        // Once the post rests it joins the still map, which must still match.
        for (var i = 0; i < ShadowCasterTracker.SettlePasses + 2; i++) yard.Picture(yard.Cached);
        // The extra pictures in the loop give the tracker enough passes without movement to count
        // the post as at rest. The fresh picture from before the loop still serves, since nothing
        // has moved since.
        var settled = yard.Picture(yard.Cached);
        return Differing(settled, fresh) > EdgePixels ? "the settled post's shadow differs from a fresh one" : null;
    }

    private static string? MovingCasterOverTheCachedMap()
    {
        using var yard = new Yard();
        // Fills the still map while the post is at rest, so that the first step has to take the
        // post out of it.
        yard.Picture(yard.Cached);
        var combined = yard.Cached.Shadows.CombinedDraws;
        for (var step = 1; step <= 4; step++)
        {
            yard.Post.Transform.Position += new Vector3(1.2f, 0f, 0.5f);
            var cached = yard.Picture(yard.Cached);
            var fresh = yard.Picture(yard.Fresh);
            var off = Differing(cached, fresh);
            if (off > EdgePixels) return $"step {step}: the moving post over the cached map differs from a fresh map in {off} pixels";
        }
        if (yard.Cached.Shadows.CombinedDraws == combined) return "the moving post was never drawn over the cached map";
        // Five cached pictures must cost exactly two still maps: one for the first picture, and
        // one more when the post starts to move. The later steps only draw the post over the
        // cached map.
        if (yard.Cached.Shadows.StillDraws != 2) return $"the still map was drawn {yard.Cached.Shadows.StillDraws} times while only the post moved";
        return null;
    }

    private static string? MoversFarApartOverTheCachedMap()
    {
        using var yard = new Yard();
        yard.Picture(yard.Cached);
        for (var step = 1; step <= 3; step++)
        {
            // The post and the wall walk apart: the square around both, where they are and were.
            yard.Post.Transform.Position += new Vector3(0.9f, 0f, 0.4f);
            // Three steps take the post's x from 0 to 2.7 and the wall's from -3 to -5.7, so the
            // gap along x grows from 3 to 8.4 and the area to be redrawn grows with it.
            yard.Wall.Transform.Position -= new Vector3(0.9f, 0f, 0.3f);
            var cached = yard.Picture(yard.Cached);
            var fresh = yard.Picture(yard.Fresh);
            var off = Differing(cached, fresh);
            if (off > EdgePixels) return $"step {step}: the post and the wall apart differ from a fresh map in {off} pixels";
        }
        return null;
    }

    private static string? MovingCasterCloseUp()
    {
        // Close enough that one shadow texel spans a few pixels: a combined map a texel off, or
        // cut short of the filter's reach, shows along the whole shadow edge.
        using var yard = new Yard(new Vector3(0.5f, 3.5f, -2.5f), new Vector3(-0.6f, 0f, 0.2f));
        yard.Picture(yard.Cached);
        var combined = yard.Cached.Shadows.CombinedDraws;
        for (var step = 1; step <= 3; step++)
        {
            yard.Post.Transform.Position += new Vector3(0.15f, 0f, 0.05f);
            var cached = yard.Picture(yard.Cached);
            var fresh = yard.Picture(yard.Fresh);
            var off = Differing(cached, fresh);
            if (off > EdgePixels) return $"step {step}: close up, the moving post's shadow differs from a fresh map in {off} pixels";
        }
        // Without this count, a renderer that redrew the whole map each step would pass the
        // comparisons without the combined map ever being used.
        return yard.Cached.Shadows.CombinedDraws == combined ? "the post was never drawn over the cached map" : null;
    }

    private static string? LateMoversCatchUpAtRest()
    {
        // As on a software rasteriser: while the post walks, each frame samples the map drawn the
        // frame before; the first frame it stands still shows where it stands.
        using var yard = new Yard(new Vector3(0.5f, 3.5f, -2.5f), new Vector3(-0.6f, 0f, 0.2f));
        yard.Cached.Shadows.SampleMoversLate = true;
        yard.Picture(yard.Cached);
        byte[]? walking = null;
        // Only the picture of the last step is kept. The post does not move after it, so that
        // picture, the resting one and the fresh one all show the same scene and differ only in
        // the map they sample.
        for (var step = 1; step <= 3; step++)
        {
            yard.Post.Transform.Position += new Vector3(0.15f, 0f, 0.05f);
            walking = yard.Picture(yard.Cached);
        }
        var resting = yard.Picture(yard.Cached);
        var fresh = yard.Picture(yard.Fresh);
        var off = Differing(resting, fresh);
        if (off > EdgePixels) return $"at rest the late-sampled shadow differs from a fresh map in {off} pixels";
        // This turns the usual test round: the walking picture must differ by more than the edge
        // allowance, or the late setting had no effect and the check proved nothing. The loop has
        // run by now, so walking is not null.
        return Differing(walking!, fresh) <= EdgePixels ? "while walking the shadow was not a frame late, so nothing was sampled late" : null;
    }

    private static string? LowCasterShadesTheGround()
    {
        // A board a hand's breadth above the ground under a low sun, alone in casting: its shadow
        // falls beside it, and the ground shades nothing of itself, only if the map keeps the
        // depths precisely enough; with an eighth of the packed bits the ground shades itself.
        using var yard = new Yard(new Vector3(0f, 9f, -12f), new Vector3(0f, 0f, 1f), boardHeight: 0.3f, sun: new Vector3(-1f, -0.7f, 0f));
        // Turning off casting leaves the post and the wall visible, so the pictures below differ
        // in shadows alone.
        yard.Post.GetComponent<MeshRenderer>()!.CastShadows = false;
        yard.Wall.GetComponent<MeshRenderer>()!.CastShadows = false;
        var shaded = yard.Picture(yard.Fresh);
        yard.Board!.GetComponent<MeshRenderer>()!.CastShadows = false;
        var groundOnly = yard.Picture(yard.Fresh);
        yard.World.Services.ShadowsEnabled = false;
        var unshadowed = yard.Picture(yard.Fresh);
        // Ground shadows on against all shadows off: a flat ground should make no difference, so
        // what is counted is ground wrongly shading itself. Shaded against groundOnly then
        // isolates the board's shadow. With the sun along (-1, -0.7, 0), a point 0.3 above the
        // ground casts 0.3 / 0.7 = 0.43 to the side, a narrow strip that must still cover 150
        // pixels.
        var acne = Differing(groundOnly, unshadowed);
        if (acne > EdgePixels) return $"the ground shades itself in {acne} pixels";
        var shadow = Differing(shaded, groundOnly);
        return shadow < 150 ? $"the low board's shadow covers only {shadow} pixels" : null;
    }

    /// <summary>
    /// Counts pixels, not channels, over four bytes each, and ignores alpha. A channel may be off
    /// by 6: 100 against 106 is equal, 100 against 107 counts. Both arrays must have the same
    /// length, which holds for pictures from Picture.
    /// </summary>
    private static int Differing(byte[] a, byte[] b)
    {
        var n = 0;
        for (var i = 0; i < a.Length; i += 4)
            if (Math.Abs(a[i] - b[i]) > 6 || Math.Abs(a[i + 1] - b[i + 1]) > 6 || Math.Abs(a[i + 2] - b[i + 2]) > 6) n++;
        return n;
    }

    /// <summary>A ground, a wall that never moves and a post that the checks move, under the sun.</summary>
    private sealed class Yard : IDisposable
    {
        /// <summary>
        /// A folder for each yard, so that data saved by one world cannot reach the next; Dispose
        /// removes it.
        /// </summary>
        private readonly string _data = Path.Combine(Path.GetTempPath(), "hoofbeat-check-" + Guid.NewGuid().ToString("N"));
        private readonly World _world;
        private readonly GpuMeshCache _meshes = new();
        private readonly TextureCache _textures = new();
        /// <summary>
        /// Both renderers draw into this one target, so a picture has to be copied out before the
        /// next is rendered.
        /// </summary>
        private readonly RenderTexture2D _target = Raylib.LoadRenderTexture(Width, Height);
        private Camera _camera = null!;

        public Yard() : this(new Vector3(0f, 9f, -12f), new Vector3(0f, 0f, 1f)) { }

        public Yard(Vector3 eyeAt, Vector3 lookAt, float? boardHeight = null, Vector3? sun = null)
        {
            _world = new World(new WorldOptions { Clock = new ManualClock(), DataFolder = _data, LogToConsole = false });
            _world.Start();
            _world.Services.QualityLevel = 1;
            // This callback fills Post, Wall, Board and _camera, which are null until the scene
            // has been built.
            _world.Scenes.Register(new SceneDefinition(0, "Yard", _ =>
            {
                var ground = new SceneObject("Ground");
                ground.AddComponent<MeshRenderer>().Mesh = Primitives.Plane();
                ground.Transform.LocalScale = new Vector3(30f, 1f, 30f);
                var wall = Wall = new SceneObject("Wall");
                wall.AddComponent<MeshRenderer>().Mesh = Primitives.Box;
                wall.Transform.Position = new Vector3(-3f, 1f, 2f);
                wall.Transform.LocalScale = new Vector3(4f, 2f, 0.4f);
                Post = new SceneObject("Post");
                Post.AddComponent<MeshRenderer>().Mesh = Primitives.Box;
                Post.Transform.Position = new Vector3(0f, 1.5f, 0f);
                Post.Transform.LocalScale = new Vector3(0.6f, 3f, 0.6f);
                // Without a height there is no board and Board stays null; only the low-caster
                // check asks for one.
                if (boardHeight is { } h)
                {
                    Board = new SceneObject("Board");
                    Board.AddComponent<MeshRenderer>().Mesh = Primitives.Box;
                    Board.Transform.Position = new Vector3(2f, h, -3f);
                    Board.Transform.LocalScale = new Vector3(1.5f, 0.04f, 1.5f);
                }
                var light = new SceneObject("Sun");
                light.AddComponent<DirectionalLight>();
                // The vector is the direction in which the light travels, from the sun down to the
                // ground.
                light.Transform.Rotation = MathX.LookRotation(sun ?? new Vector3(-0.5f, -1f, -0.3f), MathX.Up);
                var eye = new SceneObject("Eye");
                _camera = eye.AddComponent<Camera>();
                eye.Transform.Position = eyeAt;
                eye.Transform.LookAt(lookAt);
            }));
            _world.Scenes.Load(0);
            // The world is stepped this once. Later changes come from the checks writing to the
            // transforms, so two pictures without a move between them show the same scene.
            _world.Step(1.0 / 60.0);
            Cached = new SceneRenderer(_world, _meshes, _textures);
            Fresh = new SceneRenderer(_world, _meshes, _textures);
            // The renderers differ in this switch alone and share their mesh and texture caches,
            // so a difference between their pictures comes from the shadow map.
            Fresh.Shadows.Caching = false;
        }

        public SceneObject Post { get; private set; } = null!;
        public SceneObject Wall { get; private set; } = null!;
        public SceneObject? Board { get; private set; }
        public World World => _world;
        public SceneRenderer Cached { get; }
        public SceneRenderer Fresh { get; }

        public unsafe byte[] Picture(SceneRenderer renderer)
        {
            renderer.Render(_camera, _target, clear: true);
            // Flushes what raylib still holds in its batch, so the texture is complete before it
            // is read back.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromTexture(_target.Texture);
            // The span points into memory that UnloadImage frees, so ToArray has to copy the
            // pixels before the finally block runs.
            try { return new ReadOnlySpan<byte>(image.Data, Width * Height * 4).ToArray(); }
            finally { Raylib.UnloadImage(image); }
        }

        /// <summary>
        /// The renderers go before the caches they draw from, and the world ends before its folder
        /// is deleted. A folder that cannot be removed, or is not there, raises an IOException,
        /// which is dropped so that it does not turn a passed check into a failed one.
        /// </summary>
        public void Dispose()
        {
            Cached.Dispose();
            Fresh.Dispose();
            Raylib.UnloadRenderTexture(_target);
            _meshes.Dispose();
            _textures.Dispose();
            _world.End();
            try { Directory.Delete(_data, true); } catch (IOException) { }
        }
    }
}
