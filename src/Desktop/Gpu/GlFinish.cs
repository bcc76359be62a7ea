namespace Hoofbeat.Desktop.Gpu;

/// <summary>
/// Waits until the GL has done everything queued so far. The window library does not offer it, so
/// the system's GL library is asked directly; where it cannot be found the call does nothing.
/// </summary>
internal static unsafe class GlFinish
{
    private static readonly delegate* unmanaged<void> Finish = (delegate* unmanaged<void>)GlLibrary.Export("glFinish");

    public static void Run()
    {
        if (Finish != null) Finish();
    }
}
