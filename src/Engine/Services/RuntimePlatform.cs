/*
 * Gives PlatformServices its Platform value: three desktop systems, Android or headless.
 */
namespace Hoofbeat.Engine;

public enum RuntimePlatform
{
    LinuxDesktop,
    WindowsDesktop,
    MacDesktop,
    Android,
    Headless,
}
