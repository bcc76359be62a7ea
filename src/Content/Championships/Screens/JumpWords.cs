using System.Globalization;
using Game;

namespace Hoofbeat.Content.Championships.Screens;

/// <summary>
/// The words for a judged jump: its verdict (perfect, good, too early, too late) and how far off
/// it was, in tenths of the gold perfect window. Every text is made once, so judging a jump
/// mid-ride makes no garbage.
/// </summary>
public static class JumpWords
{
    public const int MaxTenths = 60;

    private static readonly string[] EarlyTexts = Make("{0} tenths early");
    private static readonly string[] LateTexts = Make("{0} tenths late");
    private static readonly string[] SignedTexts = MakeSigned();
    private static readonly string[][] Details =
    {
        MakeDetails("+2 points"),
        MakeDetails("+1 point"),
        MakeDetails("pole down, no points"),
    };

    /// <summary>Makes every text now (they are made once, on first use).</summary>
    public static void Prepare() => _ = Details.Length;

    /// <summary>The pop-up's headline: "PERFECT!", "GOOD", "TOO EARLY" or "TOO LATE".</summary>
    public static string Title(JumpRecord jump) =>
        jump.Points >= 2 ? "PERFECT!" : jump.Points == 1 ? "GOOD" : jump.Timing == JumpTiming.Early ? "TOO EARLY" : "TOO LATE";

    /// <summary>The results list's verdict: "Perfect", "Good, early", "Good, late", "Too early" or "Too late".</summary>
    public static string Verdict(JumpRecord jump) => jump.Points switch
    {
        >= 2 => "Perfect",
        1 => jump.Timing == JumpTiming.Late ? "Good, late" : "Good, early",
        _ => jump.Timing == JumpTiming.Early ? "Too early" : "Too late",
    };

    /// <summary>How far off the jump was: "dead centre", "3 tenths early", "12 tenths late".</summary>
    public static string Off(JumpRecord jump)
    {
        var tenths = jump.TenthsOff;
        if (tenths == 0) return "dead centre";
        var n = Math.Min(Math.Abs(tenths), MaxTenths);
        return tenths > 0 ? EarlyTexts[n] : LateTexts[n];
    }

    /// <summary>The signed tenths for the results list's column: "+3" early, "-12" late, "0".</summary>
    public static string Signed(JumpRecord jump) => SignedTexts[Math.Clamp(jump.TenthsOff, -MaxTenths, MaxTenths) + MaxTenths];

    /// <summary>The pop-up's second line: the points, then how far off.</summary>
    public static string Detail(JumpRecord jump)
    {
        var row = Details[jump.Points >= 2 ? 0 : jump.Points == 1 ? 1 : 2];
        var tenths = Math.Clamp(jump.TenthsOff, -MaxTenths, MaxTenths);
        return row[tenths + MaxTenths];
    }

    private static string[] Make(string format)
    {
        var texts = new string[MaxTenths + 1];
        for (var i = 0; i <= MaxTenths; i++) texts[i] = string.Format(CultureInfo.InvariantCulture, format, i);
        texts[1] = texts[1].Replace("tenths", "tenth", StringComparison.Ordinal);
        return texts;
    }

    private static string[] MakeSigned()
    {
        var texts = new string[2 * MaxTenths + 1];
        for (var t = -MaxTenths; t <= MaxTenths; t++)
            texts[t + MaxTenths] = t > 0 ? "+" + t.ToString(CultureInfo.InvariantCulture) : t < 0 ? "-" + (-t).ToString(CultureInfo.InvariantCulture) : "0";
        return texts;
    }

    private static string[] MakeDetails(string points)
    {
        var texts = new string[2 * MaxTenths + 1];
        for (var t = -MaxTenths; t <= MaxTenths; t++)
        {
            var off = t == 0 ? "dead centre" : t > 0 ? EarlyTexts[t] : LateTexts[-t];
            texts[t + MaxTenths] = points + " \u00b7 " + off;
        }
        return texts;
    }
}
