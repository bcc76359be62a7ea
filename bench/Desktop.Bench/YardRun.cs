/*
 * Runs the yard scene in an uncapped desktop window and prints what the music and a photo cost in
 * frame time. Run builds a world on a temporary folder, gives a YardDriver the warm-up and block
 * layout, and has the host record a fixed number of frames. Afterwards it asks the driver which
 * frames had music and where the photo fell, splits the recorded times accordingly and compares
 * medians.
 */
using System.Globalization;
using Hoofbeat.Content;
using Hoofbeat.Desktop.Host;
using Hoofbeat.Engine;

namespace Hoofbeat.Desktop.Bench;

/// <summary>
/// The yard in the real window, uncapped: frame time with the music playing against the same
/// run with it stopped (alternating blocks), and the frames around taking a photo.
/// </summary>
internal static class YardRun
{
    public static int Run(BenchOptions o)
    {
        const int block = 150, blocks = 12;
        var data = Directory.CreateTempSubdirectory("hoofbeat-yard-bench-");
        var world = new World(new WorldOptions { Clock = new RealClock(), DataFolder = data.FullName, LogToConsole = false });
        GameContent.Install(world);
        world.Start();
        world.Scenes.Load(0);
        var driver = new SceneObject("Bench Driver").AddComponent<YardDriver>();
        driver.warmup = o.Warmup;
        driver.block = block;
        driver.blocks = blocks;
        // Twelve blocks of 150 make 1800 measured frames; the extra 180 run after the last block
        // and never enter the music comparison.
        var total = o.Warmup + block * blocks + 60 + 120;
        var host = new DesktopHost(world, new DesktopHostOptions { Width = o.Width, Height = o.Height, Frames = total, FrameCap = 0, VSync = false });
        host.RecordStats(total);
        if (!host.TryOpen()) throw new InvalidOperationException("no window");
        host.Run();
        var ms = host.Stats!.FrameMilliseconds.ToArray();
        var audioMs = host.Stats.AudioMilliseconds.ToArray();
        try { data.Delete(true); } catch (IOException) { }

        var on = new List<double>();
        var off = new List<double>();
        var feed = new List<double>();
        // Both indices count from the first recorded frame, so the warm-up is skipped by offset;
        // the length check covers a run that recorded fewer frames than asked.
        for (var f = o.Warmup; f < o.Warmup + block * blocks && f < ms.Length; f++)
        {
            (driver.MusicOnIn(f) ? on : off).Add(ms[f]);
            if (driver.MusicOnIn(f)) feed.Add(audioMs[f]);
        }
        var c = driver.PhotoFrame;
        // The baseline is the 60 frames before the capture, leaving the capture itself out.
        // Without three recorded frames after it the array stays empty and no photo line is
        // printed.
        var around = c >= 0 && c + 3 < ms.Length ? ms[(c - 60)..c] : Array.Empty<double>();
        Console.WriteLine($"yard {o.Width}x{o.Height}, quality {world.Services.QualityLevel}, {block}-frame blocks x{blocks} after {o.Warmup} warm-up, uncapped, sound device: {(driver.HadDevice ? "yes" : "none (music costs nothing here)")}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"music playing  median {Median(on):0.000} ms  mean {on.Average():0.000} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"music stopped  median {Median(off):0.000} ms  mean {off.Average():0.000} ms"));
        // Medians of 2.2 ms with music and 2.0 ms without print 10.0 %.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"difference     {(Median(on) - Median(off)) / Median(off) * 100:0.0} % of the frame (median, includes the machine's noise)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"feeding sound  mean {feed.Average() * 1000:0.0} us a frame on the main thread = {feed.Average() / Median(on) * 100:0.00} % of the frame"));
        if (c >= 0 && c + 3 < ms.Length)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"photo          median before {Median(around):0.000} ms; capture frame {ms[c]:0.000} ms, next {ms[c + 1]:0.000} ms, then {ms[c + 2]:0.000} ms, {ms[c + 3]:0.000} ms"));
        return 0;
    }

    private static double Median(IReadOnlyList<double> values)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.OrderBy(v => v).ToArray();
        // An even count takes the upper middle value: for 1, 2, 3, 4, index 2 gives 3.
        return sorted[sorted.Length / 2];
    }
}
