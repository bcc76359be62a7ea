namespace Hoofbeat.Desktop.Host;

/// <summary>
/// Whether a window can be opened at all. On Linux without X11 or Wayland the native window
/// layer crashes the process instead of failing, so we ask before trying.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage = "no display found; running headless; use --headless to silence this";

    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
               || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }
}
