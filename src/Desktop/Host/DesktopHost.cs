using Hoofbeat.Desktop.Audio;
using Hoofbeat.Desktop.Gpu;
using Hoofbeat.Desktop.Input;
using Hoofbeat.Desktop.Render3D;
using Hoofbeat.Desktop.RenderUi;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Audio;
using Hoofbeat.Engine.Images;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Rendering;
using Hoofbeat.Engine.Ui;
using Raylib_cs;

namespace Hoofbeat.Desktop.Host;

/// <summary>
/// Runs a world in a native window: opens it, installs the desktop's input, audio and render
/// backends, steps the world on the real clock once per drawn frame, and on the way out ends the
/// world (so data assets and the preference store are written) before the window closes.
/// F11 toggles fullscreen; Escape is left to the game as its back key.
/// </summary>
public sealed class DesktopHost
{
    private World _world;
    private readonly DesktopHostOptions _options;
    private readonly int _openingThread = Environment.CurrentManagedThreadId;

    public DesktopHost(World world, DesktopHostOptions options)
    {
        _world = world;
        _options = options;
    }

    /// <summary>
    /// A host whose window opens before its world exists (<see cref="OpenBeforeWorld"/>), on the
    /// thread that makes the host; the world, made meanwhile on another thread, joins with
    /// <see cref="PrepareWorld"/> there and <see cref="Attach"/> here.
    /// </summary>
    public DesktopHost(DesktopHostOptions options)
    {
        _world = null!;
        _options = options;
    }

    /// <summary>False when a screenshot was asked for and could not be written.</summary>
    public bool ScreenshotSaved { get; private set; } = true;

    /// <summary>Timings of the run, when asked for with <see cref="RecordStats"/>.</summary>
    public FrameStats? Stats { get; private set; }

    /// <summary>Records per-frame timings for this many frames (benchmarks).</summary>
    public void RecordStats(int frames) => Stats = new FrameStats(frames);

    private ConfigFlags? _flags;

    /// <summary>
    /// Reads what the window opens with from the world (the level the last session ended with, the
    /// fullscreen wish), on the thread that then calls <see cref="TryOpen"/>. After this the opening
    /// touches the world only through its log and the default quality level (which readers on other
    /// threads wait for until the renderer is known), so the first scene may be built meanwhile.
    /// </summary>
    public void PrepareOpening()
    {
        if (_flags != null) return;
        _world.Services.ExpectDefaultQualityLevel();
        _flags = Flags(OpeningQualityLevel());
        if (_options.Fullscreen) _world.Services.Fullscreen = true;
    }

    private ConfigFlags Flags(int openingLevel)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (_options.Msaa ?? QualityProfile.For(openingLevel).Multisampling) flags |= ConfigFlags.Msaa4xHint;
        if (_options.VSync && _options.FrameCap > 0) flags |= ConfigFlags.VSyncHint;
        return flags;
    }

    /// <summary>False when the window could not be opened (nothing ran); the caller may run headless instead.</summary>
    public bool TryOpen()
    {
        PrepareOpening();
        try { return Finish(OpenNative(_flags!.Value)); }
        // Without a window there is no renderer to tell of: the default stands as it is.
        finally { _world.Services.KeepDefaultQualityLevel(); }
    }

    private bool _openedEarly;

    /// <summary>
    /// Opens the native window before there is a world, with the level the last session ended
    /// with as read from the data folder (null on a first start); true when it opened. Touches no
    /// world: what the opening has to say is said by <see cref="Attach"/>.
    /// </summary>
    public bool OpenBeforeWorld(int? lastLevel)
    {
        _flags = Flags(lastLevel ?? 1);
        // The sound device needs nothing of the window, so it opens beside it; its lines are caught first.
        RaylibLog.Install(TraceLogLevel.Warning);
        _audioOpening = RaylibAudio.OpenBeside();
        return _openedEarly = OpenNative(_flags.Value);
    }

    private Task<RaylibAudio?>? _audioOpening;

    // The sound device opened beside the window; null when none was opened there.
    private RaylibAudio? TakeAudioOpenedBeside()
    {
        if (Interlocked.Exchange(ref _audioOpening, null) is not { } opening) return null;
        return opening.GetAwaiter().GetResult();
    }

    /// <summary>
    /// On the thread that makes the world, before anything is built in it: the world waits for the
    /// renderer's default level from the window's thread, and takes the fullscreen wish.
    /// </summary>
    public void PrepareWorld(World world)
    {
        world.Services.ExpectDefaultQualityLevel(_openingThread);
        if (_options.Fullscreen) world.Services.Fullscreen = true;
    }

    /// <summary>Gives a window opened by <see cref="OpenBeforeWorld"/> its world; false when there is no window after all.</summary>
    public bool Attach(World world)
    {
        _world = world;
        try { return Finish(_openedEarly); }
        finally { world.Services.KeepDefaultQualityLevel(); }
    }

    /// <summary>Closes a window opened by <see cref="OpenBeforeWorld"/> that never got a world.</summary>
    public void CloseUnused()
    {
        TakeAudioOpenedBeside()?.Dispose();
        if (!_openedEarly) return;
        _openedEarly = false;
        Raylib.CloseWindow();
    }

    private bool OpenNative(ConfigFlags flags)
    {
        // raylib's start-up chatter is not worth forty lines; its warnings and errors are.
        RaylibLog.Install(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(_options.Width, _options.Height, _options.Title);
        var ready = Raylib.IsWindowReady();
        RaylibLog.Quiet();
        return ready;
    }

    private bool Finish(bool ready)
    {
        var flags = _flags!.Value;
        RaylibLog.Drain(_world.Log);
        if (!ready)
        {
            TakeAudioOpenedBeside()?.Dispose();
            _world.Log.Error("The window could not be opened.");
            return false;
        }
        _world.Log.Info($"Window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()} open, {Rlgl.GetVersion()}, renderer {RaylibLog.GlRenderer ?? "unknown"}.");
        // The sound device's line follows the window's in the log, every time.
        if (_audioOpening != null) _audio ??= RaylibAudio.Opened(_world.Log, TakeAudioOpenedBeside());
        else _audio ??= RaylibAudio.TryOpen(_world.Log);
        RaylibLog.Drain(_world.Log);
        _world.Services.SetDefaultQualityLevel(RendererDefaults.QualityFor(RaylibLog.GlRenderer));
        _msaa = (flags & ConfigFlags.Msaa4xHint) != 0;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(_options.FrameCap);
        MakeRenderers();
        return true;
    }

    private TextureCache? _textures;
    private GpuMeshCache? _meshes;
    private SceneRenderer? _scene;
    private ScreenCameras? _cameras;
    private RaylibAudio? _audio;

    // What needs only the window, not the world's state, is made as soon as the window is open:
    // while the first scene may still be building on another thread.
    private void MakeRenderers()
    {
        if (_scene != null) return;
        _textures = new TextureCache();
        _meshes = new GpuMeshCache();
        _scene = new SceneRenderer(_world, _meshes, _textures);
        _cameras = new ScreenCameras(_world, _scene);
        RaylibLog.Drain(_world.Log);
    }

    // The level the last session ended with, so multisampling matches it from the first frame.
    private const string LastQualityKey = "windowQualityLevel";

    /// <summary>The level the last session in this data folder ended with, read before its world opens; null when unknown.</summary>
    public static int? LastLevelIn(string dataFolder) => PreferenceStore.PeekInt(dataFolder, LastQualityKey);
    private bool _msaa;
    private Task<RgbaImage[]>? _pendingIcons;

    private void StartPaintingIcons()
    {
        if (_options.PaintWindowIcons is not { } paint || _pendingIcons != null) return;
        try { _pendingIcons = paint(); }
        catch (Exception e) { _world.Log.Warning($"The window icon could not be painted ({e.Message}); the desktop shows its own."); }
    }

    // The icon is painted on workers; the window system must get it on this thread, so each
    // frame looks whether it is done.
    private void TakeIconsWhenPainted()
    {
        if (_pendingIcons is not { IsCompleted: true } painted) return;
        _pendingIcons = null;
        if (painted.IsCompletedSuccessfully) WindowIcon.Set(painted.Result);
        else _world.Log.Warning($"The window icon could not be painted ({painted.Exception?.GetBaseException().Message}); the desktop shows its own.");
    }

    private int OpeningQualityLevel()
    {
        if (_world.Services.QualityLevelChosen) return _world.Services.QualityLevel;
        var prefs = _world.Preferences;
        // Unknown on a first start: no multisampling until the renderer is known to carry it.
        return prefs.HasKey(LastQualityKey) ? prefs.GetInt(LastQualityKey, 1) : 1;
    }

    /// <summary>Runs until the frame count is reached, the window is closed or the game quits; returns the frames run.</summary>
    public int Run()
    {
        // The pictures the first frame shows are painted on workers while the 3D view draws.
        PaintAhead.ActiveImages(_world);
        MakeRenderers();
        var textures = _textures!;
        var meshes = _meshes!;
        var scene = _scene!;
        var cameras = _cameras!;
        var audio = _audio;
        var ui = new UiRenderer(_world, textures, FontSet.DefaultFolder);
        var input = new RaylibInput(_world.Log);
        RaylibLog.Drain(_world.Log);

        _world.Module<InputModule>().Backend = input;
        _world.Module<RenderServices>().Backend = new DesktopRenderBackend(_world, scene);
        if (audio != null) _world.Module<AudioModule>().Backend = audio;

        int width = 0, height = 0;
        // One delegate made once: the render hook runs every frame and must not allocate.
        var render = () =>
        {
            // The first frame's text is rasterised on workers while its 3D view draws.
            ui.PrepareShownTextOnce();
            _world.Module<RenderServices>().RenderCameraTargets();
            cameras.Draw(width, height);
            ui.DrawCanvases(height);
        };
        _world.Render = render;

        var ran = 0;
        Stats?.Begin();
        while ((_options.Frames < 0 || ran < _options.Frames) && !_world.Services.QuitRequested && !Raylib.WindowShouldClose())
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) _world.Services.Fullscreen = !_world.Services.Fullscreen;
            // The game's window-mode setting and F11 both go through the services.
            if (_world.Services.Fullscreen != _fullscreen) ToggleFullscreen();
            width = Raylib.GetScreenWidth();
            height = Raylib.GetScreenHeight();
            _world.Services.ScreenWidth = width;
            _world.Services.ScreenHeight = height;
            _world.Services.IsMinimized = Raylib.IsWindowMinimized();

            Raylib.BeginDrawing();
            _world.Step();
            ui.DrawGuiLabels();
            ran++;
            if (ran == _options.Frames && _options.ScreenshotPath is { } shot) SaveScreenshot(shot);
            Raylib.EndDrawing();

            var audioStart = Stats != null ? FrameStats.Now() : 0;
            audio?.Update();
            Stats?.AddAudio(audioStart);
            meshes.EndFrame();
            textures.EndFrame();
            TakeIconsWhenPainted();
            RaylibLog.Drain(_world.Log);
            if (ran == 1) StartPaintingIcons();
            if (ran == 1 && Stats != null) Stats.FirstFrameSeconds = (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalSeconds;
            Stats?.EndFrame();
        }
        // Asked to stop some other way than by the frame count: the last frame is still on screen.
        if (ran != _options.Frames && _options.ScreenshotPath is { } late) SaveScreenshot(late);

        _world.Render = null;
        RememberQualityLevel();
        _world.End();
        _world.Module<InputModule>().Backend = NoInput.Instance;
        _world.Module<RenderServices>().Backend = new SoftwareRenderBackend();
        if (audio != null) _world.Module<AudioModule>().Backend = null;
        audio?.Dispose();
        ui.Dispose();
        cameras.Dispose();
        scene.Dispose();
        meshes.Dispose();
        textures.Dispose();
        (_textures, _meshes, _scene, _cameras, _audio) = (null, null, null, null, null);
        RaylibLog.Drain(_world.Log);
        Raylib.CloseWindow();
        return ran;
    }

    private void RememberQualityLevel()
    {
        var level = _world.Services.QualityLevel;
        if (_world.Preferences.GetInt(LastQualityKey, -1) != level) _world.Preferences.SetInt(LastQualityKey, level);
        if (QualityProfile.For(level).Multisampling != _msaa)
            _world.Log.Info($"Multisampling {(QualityProfile.For(level).Multisampling ? "comes on" : "goes off")} with quality level {level} at the next start.");
    }


    private bool _fullscreen;

    private void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        _fullscreen = !_fullscreen;
    }

    private unsafe void SaveScreenshot(string path)
    {
        // Everything queued for the frame must reach the back buffer before it is read.
        Rlgl.DrawRenderBatchActive();
        var screen = Raylib.LoadImageFromScreen();
        try
        {
            if (screen.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref screen, PixelFormat.UncompressedR8G8B8A8);
            var image = new RgbaImage(screen.Width, screen.Height);
            new ReadOnlySpan<byte>(screen.Data, image.Pixels.Length).CopyTo(image.Pixels);
            // The window is opaque whatever alpha the drawing left behind.
            for (var i = 3; i < image.Pixels.Length; i += 4) image.Pixels[i] = 255;
            image.MarkChanged();
            var full = Path.GetFullPath(path);
            ScreenshotSaved = PngCodec.Save(image, full);
            if (ScreenshotSaved) _world.Log.Info($"Screenshot saved to {full}");
        }
        finally { Raylib.UnloadImage(screen); }
    }
}
