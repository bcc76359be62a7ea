namespace Hoofbeat.Desktop.Bench;

internal sealed record BenchOptions(int Frames, int Warmup, int Width, int Height, int Quality, bool Shadows, string? ShotFolder)
{
    /// <summary>The scene drawn: the gallery by default, "MainMenu" for the yard.</summary>
    public string Scene { get; init; } = "gallery";

    /// <summary>Multisampling requested for the window; when unset the quality level decides.</summary>
    public bool? Msaa { get; init; }

    /// <summary>Rounds of an interleaved comparison (each round runs every side once).</summary>
    public int Rounds { get; init; } = 3;

    /// <summary>Above zero: shadows switch on and off every this many frames within the run.</summary>
    public int AlternateShadows { get; init; }

    /// <summary>The game to start in the start-up and memory pairs.</summary>
    public string? App { get; init; }

    public string? ShotPath(string name) => ShotFolder == null ? null : Path.Combine(ShotFolder, $"bench-{name}.png");

    /// <summary>A quality level below zero leaves the level to the game (its default for this renderer).</summary>
    public static BenchOptions Parse(string[] args, int defaultQuality = 2)
    {
        int frames = 300, warmup = 60, width = 1280, height = 720, quality = defaultQuality, rounds = 3, alternate = 0;
        var shadows = true;
        bool? msaa = null;
        string? shots = null, app = null, scene = "gallery";
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--frames": frames = int.Parse(args[++i]); break;
                case "--warmup": warmup = int.Parse(args[++i]); break;
                case "--quality": quality = args[++i] == "default" ? -1 : int.Parse(args[i]); break;
                case "--no-shadows": shadows = false; break;
                case "--msaa": msaa = true; break;
                case "--no-msaa": msaa = false; break;
                case "--shots": shots = args[++i]; break;
                case "--scene": scene = args[++i]; break;
                case "--rounds": rounds = int.Parse(args[++i]); break;
                case "--app": app = args[++i]; break;
                case "--alternate-shadows": alternate = int.Parse(args[++i]); break;
                case "--size":
                    var p = args[++i].Split('x');
                    width = int.Parse(p[0]);
                    height = int.Parse(p[1]);
                    break;
            }
        }
        return new BenchOptions(frames, warmup, width, height, quality, shadows, shots) { Scene = scene, Msaa = msaa, Rounds = rounds, App = app, AlternateShadows = alternate };
    }

    public IEnumerable<string> ToArgs()
    {
        yield return "--frames"; yield return Frames.ToString();
        yield return "--warmup"; yield return Warmup.ToString();
        yield return "--quality"; yield return Quality.ToString();
        yield return "--size"; yield return $"{Width}x{Height}";
        yield return "--scene"; yield return Scene;
        if (!Shadows) yield return "--no-shadows";
        if (Msaa is { } m) yield return m ? "--msaa" : "--no-msaa";
        if (AlternateShadows > 0) { yield return "--alternate-shadows"; yield return AlternateShadows.ToString(); }
        if (ShotFolder != null) { yield return "--shots"; yield return ShotFolder; }
    }
}
