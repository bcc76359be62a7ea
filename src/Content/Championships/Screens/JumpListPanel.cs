/*
 * Shows the round's judged jumps as a fixed set of rows above a points total. Build lays the panel
 * out once, with as many rows as it is asked for, and hands their labels to the component it
 * returns. Each time that component is enabled, OnEnabled fills the rows from the game manager's
 * jump records, with the wording taken from JumpWords, and hides the rows that have no record.
 */
using System.Globalization;
using System.Numerics;
using Game;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Championships.Screens;

/// <summary>
/// The round's jumps beside the results: one row per jump with its verdict, how far off it was in
/// tenths of the gold window (+ early, − late) and its points, and a closing line of points against
/// what three stars needed, so a rider can see why the round earned what it did.
/// </summary>
public sealed class JumpListPanel : Component
{
    /// <summary>
    /// Distance between row centres. Build makes each row 6 units shorter than this, which leaves
    /// the gap between neighbours.
    /// </summary>
    public const float RowHeight = 66f;

    /// <summary>
    /// Set by Build once the rows exist. With the empty default, an earlier OnEnabled has nothing
    /// to loop over and stops at the missing total.
    /// </summary>
    public JumpRow[] rows = Array.Empty<JumpRow>();
    public Label? total;

    /// <summary>One row's labels and verdict badge.</summary>
    public sealed record JumpRow(SceneObject Root, Image Badge, Image Icon, Label Verdict, Label Off, Label Points);

    /// <summary>
    /// Without a manager or records the count is 0, so the rows are all hidden; without a manager
    /// the total also keeps its old text. Records beyond the last row are not shown.
    /// </summary>
    protected override void OnEnabled()
    {
        var manager = GameManager.Instance;
        var jumps = manager?.jumpRecords;
        var count = jumps?.Count ?? 0;
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            row.Root.SetActive(i < count);
            if (i >= count) continue;
            var jump = jumps![i];
            var (colour, icon) = jump.Points >= 2 ? (Palette.Gold, Icons.Star) : jump.Points == 1 ? (Ui.Green, Icons.Check) : (Ui.Red, Icons.Close);
            row.Badge.Color = colour;
            row.Icon.Sprite = icon;
            row.Verdict.Text = JumpWords.Verdict(jump);
            row.Off.Text = JumpWords.Signed(jump);
            row.Points.Text = "+" + jump.Points.ToString(CultureInfo.InvariantCulture);
        }
        if (total == null || manager == null) return;
        var zones = manager.jumps?.Length ?? 0;
        // The best score counts 2 points per jump zone: 5 zones give 10 and need 8, while 7 give
        // 14 and need 12, as 11.2 rounds up. Taking off 1e-4 keeps a product that lands a hair
        // above a whole number from rounding up to the next.
        var best = 2 * zones;
        // Three stars need four fifths of the best score, as the round counts them.
        var forThree = (int)MathX.Ceiling(0.8f * best - 1e-4f);
        total.Text = string.Format(CultureInfo.InvariantCulture, "{0} of {1} points \u00b7 {2} needed for 3 stars", (int)manager.currentScore, best, forThree);
    }

    public static JumpListPanel Build(SceneObject parent, Vector2 pos, int maxJumps)
    {
        var panel = Ui.Panel(parent, pos, new Vector2(600, 780), name: "Jump List").SceneObject;
        Ui.Title(panel, "Your jumps", new Vector2(0, 320), 560f, 52f);
        var list = panel.AddComponent<JumpListPanel>();
        var head = Ui.Ink.WithAlpha(0.65f);
        Ui.Text(panel, "Jump", new Vector2(-175, 255), new Vector2(200, 36), 26f, head, TextAlign.Left, true, "Verdict Heading");
        // The x positions 110 and 225 are used again for the cells in the loop below, so a heading
        // and its column must move together.
        Ui.Text(panel, "Off", new Vector2(110, 255), new Vector2(110, 36), 26f, head, TextAlign.Center, true, "Off Heading");
        Ui.Text(panel, "Pts", new Vector2(225, 255), new Vector2(90, 36), 26f, head, TextAlign.Center, true, "Points Heading");
        var rows = new JumpRow[maxJumps];
        for (var i = 0; i < maxJumps; i++)
        {
            // Centres run 200, 134, 68 and on down. Seven rows end at -226, clear of the total
            // line's top at -268; an eighth would reach -292 and overlap it.
            var y = 200f - i * RowHeight;
            var row = UiFactory.Group(panel, $"Jump Row {i + 1}", new Vector2(0, y), new Vector2(560, RowHeight - 6)).SceneObject;
            var number = Ui.Text(row, (i + 1).ToString(CultureInfo.InvariantCulture), new Vector2(-250, 0), new Vector2(40, 50), 30f, Ui.Ink, TextAlign.Center, true, "Number");
            number.RaycastTarget = false;
            var badge = UiFactory.Image(row, Icons.Circle, new Vector2(-200, 0), new Vector2(50, 50), Ui.Green, "Badge");
            badge.RaycastTarget = false;
            var icon = UiFactory.Image(badge.SceneObject, Icons.Check, Vector2.Zero, new Vector2(32, 32), name: "Icon");
            icon.RaycastTarget = false;
            var verdict = Ui.Text(row, "", new Vector2(-45, 0), new Vector2(240, 50), 32f, Ui.Ink, TextAlign.Left, true, "Verdict");
            var off = Ui.Text(row, "", new Vector2(110, 0), new Vector2(110, 50), 32f, Ui.Ink, TextAlign.Center, false, "Off");
            var points = Ui.Text(row, "", new Vector2(225, 0), new Vector2(90, 50), 32f, Ui.Ink, TextAlign.Center, true, "Points");
            rows[i] = new JumpRow(row, badge, icon, verdict, off, points);
        }
        list.rows = rows;
        list.total = Ui.Text(panel, "", new Vector2(0, -290), new Vector2(560, 44), 28f, Ui.Ink, TextAlign.Center, true, "Total");
        Ui.Text(panel, "Off: tenths of the gold window, + early, - late", new Vector2(0, -340), new Vector2(560, 40), 24f, head, name: "Off Key");
        return list;
    }
}
