using System.Diagnostics;

namespace Hoofbeat.App.Tests;

/// <summary>What one run of the game printed and returned.</summary>
public sealed record GameRun(int ExitCode, string Out, string Error)
{
    public string[] ErrorLines => Error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}

/// <summary>Starts the built game in a child process, without a display, with a chosen environment.</summary>
public static class GameProcess
{
    private static string GameDll => Path.Combine(AppContext.BaseDirectory, "Hoofbeat.dll");

    private static string DotnetHost => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    /// <summary>The native launcher beside the game's files, as a player starts it.</summary>
    public static string Launcher => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Hoofbeat.exe" : "Hoofbeat");

    public static GameRun Run(IEnumerable<string> args, IDictionary<string, string?>? environment = null, bool launcher = false)
    {
        var start = new ProcessStartInfo(launcher ? Launcher : DotnetHost)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (!launcher)
        {
            start.ArgumentList.Add("exec");
            start.ArgumentList.Add(GameDll);
        }
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var name in new[] { "DISPLAY", "WAYLAND_DISPLAY", "HOOFBEAT_DATA_DIR" }) start.Environment.Remove(name);
        if (environment != null)
            foreach (var (k, v) in environment)
                if (v == null) start.Environment.Remove(k);
                else start.Environment[k] = v;
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        p.WaitForExit();
        return new GameRun(p.ExitCode, output.Result, error.Result);
    }

    /// <summary>A headless run of a few frames on <paramref name="dataDir"/>.</summary>
    public static GameRun Headless(string dataDir, params string[] more) =>
        Run(new[] { "--headless", "--frames", "5", "--data-dir", dataDir }.Concat(more));
}

/// <summary>A temporary folder for one test.</summary>
public sealed class Scratch : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "hoofbeat-app-" + Guid.NewGuid().ToString("N"));

    public Scratch() => Directory.CreateDirectory(Path);

    public string Sub(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try { Directory.Delete(Path, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
