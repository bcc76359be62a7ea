using Raylib_cs;

namespace Hoofbeat.Desktop.Bench;

/// <summary>The smallest window program: opens, draws a line of text for some frames, closes.</summary>
internal static class MinimalWindow
{
    public static void Run(BenchOptions o)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(o.Width, o.Height, "Hoofbeat minimal");
        for (var f = 0; f < o.Frames; f++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.RayWhite);
            Raylib.DrawText("Hoofbeat", 40, 40, 40, Color.DarkGray);
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
    }
}
