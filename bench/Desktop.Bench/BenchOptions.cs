namespace Hoofbeat.Desktop.Bench;

internal sealed record BenchOptions(int Frames, int Warmup, int Width, int Height, int Quality, bool Shadows, string? ShotFolder)
{
    public string? ShotPath(string name) => ShotFolder == null ? null : Path.Combine(ShotFolder, $"bench-{name}.png");

    public static BenchOptions Parse(string[] args)
    {
        int frames = 300, warmup = 60, width = 1280, height = 720, quality = 2;
        var shadows = true;
        string? shots = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--frames": frames = int.Parse(args[++i]); break;
                case "--warmup": warmup = int.Parse(args[++i]); break;
                case "--quality": quality = int.Parse(args[++i]); break;
                case "--no-shadows": shadows = false; break;
                case "--shots": shots = args[++i]; break;
                case "--size":
                    var p = args[++i].Split('x');
                    width = int.Parse(p[0]);
                    height = int.Parse(p[1]);
                    break;
            }
        }
        return new BenchOptions(frames, warmup, width, height, quality, shadows, shots);
    }

    public IEnumerable<string> ToArgs()
    {
        yield return "--frames"; yield return Frames.ToString();
        yield return "--warmup"; yield return Warmup.ToString();
        yield return "--quality"; yield return Quality.ToString();
        yield return "--size"; yield return $"{Width}x{Height}";
        if (!Shadows) yield return "--no-shadows";
        if (ShotFolder != null) { yield return "--shots"; yield return ShotFolder; }
    }
}
