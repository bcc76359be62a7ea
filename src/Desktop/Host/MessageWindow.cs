using System.Numerics;
using Hoofbeat.Desktop.RenderUi;
using Raylib_cs;

namespace Hoofbeat.Desktop.Host;

/// <summary>
/// A small window that shows one sentence before the game exits (a player who started the game
/// from a menu sees no console). It closes on a click, a key, the close button, or after the
/// given number of frames.
/// </summary>
public static class MessageWindow
{
    public static void Show(string title, string message, int maxFrames = -1)
    {
        RaylibLog.Install(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(760, 220, title);
        if (!Raylib.IsWindowReady()) return;
        Raylib.SetTargetFPS(30);
        var fontPath = Path.Combine(FontSet.DefaultFolder, "Quicksand-Bold.ttf");
        var font = FontFileCheck.IsSound(fontPath) ? Raylib.LoadFontEx(fontPath, 26, null, 0) : Raylib.GetFontDefault();
        var lines = Wrap(font, message, 26f, 700f);
        var frames = 0;
        while (!Raylib.WindowShouldClose() && (maxFrames < 0 || frames < maxFrames))
        {
            if (frames > 10 && (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left))) break;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(255, 248, 231, 255));
            for (var i = 0; i < lines.Count; i++)
                Raylib.DrawTextEx(font, lines[i], new Vector2(30, 40 + i * 34), 26f, 0f, new Color(74, 58, 46, 255));
            Raylib.DrawTextEx(font, "Press any key to close.", new Vector2(30, 170), 20f, 0f, new Color(130, 115, 100, 255));
            Raylib.EndDrawing();
            frames++;
        }
        if (File.Exists(fontPath)) Raylib.UnloadFont(font);
        Raylib.CloseWindow();
    }

    private static List<string> Wrap(Font font, string text, float size, float width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var tryLine = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Raylib.MeasureTextEx(font, tryLine, size, 0f).X > width)
            {
                lines.Add(line);
                line = word;
            }
            else line = tryLine;
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }
}
