/*
 * Checks that enlarged text still fits the laid-out screens. The theory stores a text size before
 * a scene starts, lets it settle, presses any listed buttons to open a panel, and then collects
 * layout faults as readable strings. Misfits compares each shown label's drawn box with its
 * designed box, its holder, the screen and its sibling labels, so a fault already in the design is
 * not blamed on the larger size. An empty list passes, and where a label is named it must also
 * have grown.
 */
using Hoofbeat.Content.Comfort;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.LevelManagement;

namespace Hoofbeat.Content.Tests.Controls;

/// <summary>The larger text sizes on the real screens at 1280 × 720, measured from the laid-out rectangles.</summary>
public sealed class TextSizeLayoutTests
{
    /// <summary>
    /// Tolerance in pixels for rounding. It loosens Inside and also makes Overlap more lenient:
    /// with one box ending at 100 and the next starting at 99.8, 99.8 &lt; 99.5 is false, so they
    /// count as merely touching.
    /// </summary>
    private const float Slack = 0.5f;

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.XMax <= outer.XMax + Slack && inner.YMax <= outer.YMax + Slack;

    /// <summary>
    /// Smallest rectangle holding both. Width and height are taken from the far edges minus the new
    /// origin, since either rectangle may supply each edge.
    /// </summary>
    private static Rect Union(Rect a, Rect b)
    {
        var x0 = MathX.Min(a.X, b.X);
        var y0 = MathX.Min(a.Y, b.Y);
        return new Rect(x0, y0, MathX.Max(a.XMax, b.XMax) - x0, MathX.Max(a.YMax, b.YMax) - y0);
    }

    /// <summary>Every shown label of the scene: its box inside its holder and the screen, its text inside its box.</summary>
    private static List<string> Misfits(ContentWorld game)
    {
        var screen = new Rect(0, 0, 1280, 720);
        var misfits = new List<string>();
        foreach (var label in game.World.FindAllActive<Label>())
        {
            // Empty, disabled or fully faded labels show nothing, so their boxes cannot be
            // misfits.
            if (label.Text.Length == 0 || !label.IsActiveAndEnabled || CanvasGroup.EffectiveAlpha(label.SceneObject) <= 0f) continue;
            var designed = label.SceneObject.RectTransform!.WorldRect;
            var box = label.DrawRect;
            // Rows scrolled out of a list are not shown; the list's clip keeps what is half shown inside it.
            var clip = label.SceneObject.GetComponentInParent<ClipArea>();
            if (clip != null && !clip.ScreenRect.Contains(designed.Center)) continue;
            // Where the designer already let a box out of its holder or the screen, it may stay out as far as it was.
            if (!Inside(box, Union(label.HolderRect, designed))) misfits.Add($"'{label.Text}' box {box} leaves its holder {label.HolderRect}");
            if (clip == null && !Inside(box, Union(screen, designed))) misfits.Add($"'{label.Text}' box {box} leaves the screen");
            // A wrapping label is measured at its box width, so extra text shows up as height; one
            // that does not wrap gets unlimited width, so it shows up as width.
            var text = EstimatedTextMeasurer.Instance.Measure(label.Text, label.ScreenFontSize, label.Bold, label.Wrap ? box.Width : float.PositiveInfinity);
            // Text left at its designed size is not judged for overflow; the 0.01 keeps float
            // noise from counting as growth.
            var grown = label.ScreenFontSize > label.DesignScreenFontSize + 0.01f;
            if (grown && (text.X > box.Width + Slack || text.Y > box.Height + Slack)) misfits.Add($"'{label.Text}' at {label.ScreenFontSize:0.#} px ({text}) overflows {box}");
        }
        // Texts side by side as designed never run into each other grown.
        var labels = game.World.FindAllActive<Label>().Where(l => l.Text.Length > 0 && l.IsActiveAndEnabled).ToList();
        foreach (var a in labels)
            foreach (var b in labels)
            {
                // Only siblings are compared, and the ordinal test lets a pair through in one
                // order, so a clash is not reported twice.
                if (a == b || a.Transform.Parent != b.Transform.Parent || string.CompareOrdinal(a.Name + a.Text, b.Name + b.Text) >= 0) continue;
                // Boxes that already overlap in the design are exempt.
                if (Overlap(a.SceneObject.RectTransform!.WorldRect, b.SceneObject.RectTransform!.WorldRect)) continue;
                if (Overlap(a.DrawRect, b.DrawRect)) misfits.Add($"'{a.Text}' {a.DrawRect} runs into '{b.Text}' {b.DrawRect}");
            }
        return misfits;
    }

    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.XMax - Slack && b.X < a.XMax - Slack && a.Y < b.YMax - Slack && b.Y < a.YMax - Slack;

    [Theory]
    [InlineData(SceneType.MainMenu, 150, "Adventures")]
    [InlineData(SceneType.MainMenu, 125, "Horses")]
    [InlineData(SceneType.Feed, 150, "Amount")]
    [InlineData(SceneType.Grooming, 150, "Soap")]
    [InlineData(SceneType.Treat, 150, null)]
    [InlineData(SceneType.PadockCleanUp, 150, null)]
    [InlineData(SceneType.MockOut, 150, null)]
    [InlineData(SceneType.UKChamionShip, 150, "Ready?")]
    [InlineData(SceneType.MainMenu, 150, "Settings", "Settings Button")]
    [InlineData(SceneType.UKChamionShip, 150, "Paused", "Go Button", "Pause Button")]
    public void Every_label_stays_inside_its_panel_and_the_screen_and_grows_where_there_is_room(SceneType scene, int percent, string? grows, params string[] press)
    {
        using var game = new ContentWorld(scene: (int)scene,
            beforeStart: t => t.World.Preferences.SetInt(ComfortSettings.TextSizeKey, percent));
        game.Frame(30);
        foreach (var name in press)
        {
            // Single makes the test fail unless exactly one active button has the name. Order
            // matters: a later button may exist only once the earlier press has opened its panel.
            game.World.FindAllActive<Button>().Single(b => b.Name == name).Press();
            game.Frame(30);
        }
        Assert.Equal(percent / 100f, game.World.Module<TextSizing>().Scale);
        Assert.Empty(Misfits(game));
        if (grows != null)
        {
            var label = game.World.FindAllActive<Label>().First(l => l.Text == grows);
            // Half of the requested increase is enough: at 150 percent the label must reach 1.25
            // times its designed size, at 125 percent 1.125 times.
            Assert.True(label.ScreenFontSize >= label.DesignScreenFontSize * (1f + (percent - 100) / 200f),
                $"'{grows}' grows from {label.DesignScreenFontSize} to {label.ScreenFontSize}");
        }
    }
}
