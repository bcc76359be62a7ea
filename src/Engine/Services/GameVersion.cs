using System.Reflection;

namespace Hoofbeat.Engine;

/// <summary>The game's one version number, set for the whole solution by the build.</summary>
public static class GameVersion
{
    public static string Text { get; } = Read();

    /// <summary>"Hoofbeat 1.2.3", for --version, logs and reports.</summary>
    public static string Title => "Hoofbeat " + Text;

    private static string Read()
    {
        var assembly = typeof(GameVersion).Assembly;
        var info = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                   ?? assembly.GetName().Version?.ToString(3)
                   ?? "0.0.0";
        // The build appends "+<commit>"; players see the number only.
        var plus = info.IndexOf('+');
        return plus >= 0 ? info[..plus] : info;
    }
}
