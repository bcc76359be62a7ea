/*
 * Installs a per-user menu entry and returns a process exit code. Install first checks the system,
 * the data folder and the program path, and writes nothing until all three pass. It then saves the
 * icons, and last the entry whose text Text builds. Failed checks and file errors end as one
 * sentence on the error stream and ExitCodes.Failed.
 */
using Hoofbeat.Content.Art.Painting;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Images;

namespace Hoofbeat.App;

/// <summary>
/// Adds the game to the desktop's application menu: its icon in every size under the user's
/// icon theme folder and a desktop entry that starts this very executable.
/// </summary>
internal static class DesktopEntry
{
    /// <summary>
    /// Names the icon files and the entry file and is also the Icon value, so the menu finds the
    /// icon while they all match.
    /// </summary>
    public const string Id = "hoofbeat";

    public static int Install()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            Console.Error.WriteLine("--install-desktop-entry is for Linux desktops; on this system, make a shortcut to the Hoofbeat program instead.");
            return ExitCodes.Failed;
        }
        var dataHome = XdgDataHome();
        if (dataHome == null)
        {
            Console.Error.WriteLine("The desktop entry cannot be installed: neither XDG_DATA_HOME nor HOME names an absolute folder.");
            return ExitCodes.Failed;
        }
        var executable = Environment.ProcessPath;
        // Under the dotnet host the process path is dotnet itself, and an entry naming it would
        // not start the game.
        if (executable == null || Path.GetFileNameWithoutExtension(executable) is "dotnet")
        {
            Console.Error.WriteLine("The desktop entry needs the packaged game: run ./Hoofbeat --install-desktop-entry from its folder.");
            return ExitCodes.Failed;
        }
        // Entries are read line by line, so a line break in the path would cut the Exec value
        // short.
        if (executable.IndexOfAny(new[] { '\n', '\r' }) >= 0)
        {
            Console.Error.WriteLine("The desktop entry cannot name a program whose path holds a line break; move the game to a plainer folder.");
            return ExitCodes.Failed;
        }
        try
        {
            // Icons come before the entry, so a failure here leaves no new menu item without its
            // picture; icons already saved stay.
            foreach (var size in GameIcons.Sizes)
            {
                var path = Path.Combine(dataHome, "icons", "hicolor", $"{size}x{size}", "apps", Id + ".png");
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                // Save reports failure by returning false; throwing sends it through the same
                // catch as the other file errors.
                if (!PngCodec.Save(GameIcons.Paint(size), path)) throw new IOException($"the icon '{path}' could not be written");
            }
            var entry = Path.Combine(dataHome, "applications", Id + ".desktop");
            Directory.CreateDirectory(Path.GetDirectoryName(entry)!);
            File.WriteAllText(entry, Text(executable));
            Console.WriteLine($"Hoofbeat was added to the application menu ({entry}).");
            return ExitCodes.Ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The desktop entry could not be installed: {e.Message}");
            return ExitCodes.Failed;
        }
    }

    /// <summary>
    /// The entry's text. The program path is quoted as an argument (\ " ` $ escaped), then escaped
    /// as a string value (\ doubled), and % doubled, as desktop entries want it.
    /// </summary>
    public static string Text(string executable)
    {
        // Backslashes go first, or those added for the other characters would be doubled too. A
        // path /opt/a$b becomes "/opt/a\$b" here, quotes included.
        var argument = "\"" + executable.Replace("\\", "\\\\").Replace("\"", "\\\"").Replace("`", "\\`").Replace("$", "\\$") + "\"";
        // The second layer turns that into "/opt/a\\$b"; a backslash in the path itself ends up as
        // four.
        var quoted = argument.Replace("\\", "\\\\");
        // Percent signs are doubled in Exec alone, where they start field codes; Path is a plain
        // string and needs just its backslashes doubled. The empty last item ends the text with a
        // newline.
        return string.Join('\n',
            "[Desktop Entry]",
            "Type=Application",
            "Version=1.0",
            "Name=Hoofbeat",
            "GenericName=Horse care game",
            "Comment=Care for your horse and ride show-jumping championships",
            $"Exec={quoted.Replace("%", "%%")}",
            $"Path={Path.GetDirectoryName(executable)!.Replace("\\", "\\\\")}",
            $"Icon={Id}",
            "Terminal=false",
            "Categories=Game;SimulationGame;",
            "Keywords=horse;pony;riding;show jumping;",
            $"X-Hoofbeat-Version={GameVersion.Text}",
            "");
    }

    /// <summary>
    /// A blank or relative XDG_DATA_HOME is ignored in favour of .local/share under HOME; null
    /// means that neither is usable.
    /// </summary>
    private static string? XdgDataHome()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return xdg;
        var home = Environment.GetEnvironmentVariable("HOME");
        return !string.IsNullOrWhiteSpace(home) && Path.IsPathRooted(home) ? Path.Combine(home, ".local", "share") : null;
    }
}
