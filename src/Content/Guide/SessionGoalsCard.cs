/*
 * Draws the session's goals on the yard's home screen and keeps their ticks in step with the
 * quests tree. Build lays out one tick and one label for each entry of SessionGoals.Texts and
 * hands them to the component. While enabled, the component listens to the tree, and both events
 * it listens to lead to Refresh, which repaints the rows from the quests' hasCompleted flags. Row,
 * tick and quest share one index, so their order must stay the same.
 */
using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Scenes;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.QuestSystem;

namespace Hoofbeat.Content.Guide;

/// <summary>
/// The yard's card of this session's goals: each row ticks when its goal is done, told by the
/// goals tree's listeners while the yard is up and read afresh each time the yard opens.
/// </summary>
public sealed class SessionGoalsCard : Component
{
    public Image[] ticks = Array.Empty<Image>();
    public Label[] rows = Array.Empty<Label>();
    public Label? heading;

    /// <summary>
    /// The tree found on the last enable, held so that OnDisabled unsubscribes from the same one.
    /// </summary>
    private QuestsTreeDataSO? _tree;
    /// <summary>
    /// Both delegates are created once and reused, so Remove is given the same instance that Add
    /// received.
    /// </summary>
    private Action? _onCompleted;
    private Action<int>? _onProgressed;

    protected override void OnEnabled()
    {
        _tree = SessionGoals.Tree;
        if (_tree != null)
        {
            _onCompleted ??= Refresh;
            _onProgressed ??= _ => Refresh();
            _tree.onCurrentQuestCompleted.Add(_onCompleted);
            _tree.onCurrentQuestProgressed.Add(_onProgressed);
        }
        // Runs even without a tree, and picks up goals finished while the card was disabled and
        // not listening.
        Refresh();
    }

    protected override void OnDisabled()
    {
        if (_tree == null) return;
        if (_onCompleted != null) _tree.onCurrentQuestCompleted.Remove(_onCompleted);
        if (_onProgressed != null) _tree.onCurrentQuestProgressed.Remove(_onProgressed);
    }

    public void Refresh()
    {
        var quests = _tree?.quests ?? Array.Empty<Quest>();
        var done = 0;
        for (var i = 0; i < rows.Length && i < ticks.Length; i++)
        {
            // A row with no matching quest counts as open, so a missing tree leaves every row
            // unticked.
            var complete = i < quests.Length && quests[i].hasCompleted;
            if (complete) done++;
            ticks[i].Sprite = complete ? Icons.Check : Icons.Circle;
            ticks[i].Color = complete ? Ui.Green : Ui.Ink.WithAlpha(0.18f);
            rows[i].Color = complete ? Ui.Ink.WithAlpha(0.55f) : Ui.Ink;
        }
        if (heading != null) heading.Text = done == rows.Length ? "Today's goals: all done!" : "Today's goals";
    }

    public static void Build(MainMenuContext ctx)
    {
        var texts = SessionGoals.Texts;
        const float rowHeight = 50f;
        // The height grows with the list: three goals give 80 + 50 * 3 = 230.
        var card = Ui.Panel(ctx.Home, new Vector2(0, -150f), new Vector2(560, 80 + rowHeight * texts.Length), Ui.Cream.WithAlpha(0.92f), "Session Goals");
        card.RaycastTarget = false;
        UiFactory.Anchor(card, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        var o = card.SceneObject;
        var goals = o.AddComponent<SessionGoalsCard>();
        goals.heading = Ui.Text(o, "Today's goals", new Vector2(0, -32f), new Vector2(520, 46), 34f, Ui.Ink, TextAlign.Center, true, "Heading");
        UiFactory.Anchor(goals.heading, new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f));
        goals.ticks = new Image[texts.Length];
        goals.rows = new Label[texts.Length];
        for (var i = 0; i < texts.Length; i++)
        {
            // Rows step down by rowHeight: -82, -132 and -182 for three goals.
            var y = -82f - i * rowHeight;
            var tick = UiFactory.Image(o, Icons.Circle, new Vector2(-230f, y), new Vector2(40, 40), name: "Tick " + i);
            tick.RaycastTarget = false;
            UiFactory.Anchor(tick, new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f));
            goals.ticks[i] = tick;
            var row = Ui.Text(o, texts[i], new Vector2(30f, y), new Vector2(460, 46), 32f, Ui.Ink, TextAlign.Left, false, "Goal " + i);
            row.RaycastTarget = false;
            UiFactory.Anchor(row, new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f));
            goals.rows[i] = row;
        }
    }
}
