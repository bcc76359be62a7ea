namespace Hoofbeat.Desktop.Host;

/// <summary>How the window host runs: size, fullscreen, frame budget and what to capture at the end.</summary>
public sealed class DesktopHostOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }

    /// <summary>Stop after this many frames; negative runs until the window closes or the game quits.</summary>
    public int Frames { get; init; } = -1;

    /// <summary>Full path of a PNG of the last frame, written after the run.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Frames per second; 0 runs as fast as the machine allows (benchmarks).</summary>
    public int FrameCap { get; init; } = 60;

    public bool VSync { get; init; } = true;

    /// <summary>Multisampling for the window; unset lets the quality level decide.</summary>
    public bool? Msaa { get; init; }

    public string Title { get; init; } = "Hoofbeat";

    /// <summary>
    /// Starts painting the window's icon in a few sizes (the desktop picks the one it needs) on
    /// workers. It is started once the first frame is on screen, so the painting does not compete
    /// with the start-up for the cores, and the window takes the icon once it is ready.
    /// </summary>
    public Func<Task<Hoofbeat.Engine.Images.RgbaImage[]>>? PaintWindowIcons { get; init; }
}
