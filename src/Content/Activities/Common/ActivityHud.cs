using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Activities.Common;

/// <summary>
/// The on-screen frame of a care activity: a goal card under the stats bar, a progress bar with
/// its percentage, and the finished panel that pays the reward and leads back to the yard.
/// Scenes wire their outcome events to <see cref="SetGoal"/>, <see cref="SetProgress"/> and
/// <see cref="Finish"/>.
/// </summary>
public sealed class ActivityHud : Component
{
    public Label goal = null!;
    /// <summary>The bar's fill; it stretches from the left edge to the fraction done.</summary>
    public RectTransform progressFill = null!;
    public Label progressText = null!;
    public SceneObject finishedScreen = null!;
    public Button backButton = null!;
    public ActivityReward reward = new();
    public Game.GameUtils utils = null!;
    /// <summary>Raised once, after the reward is paid and the panel is up.</summary>
    public WiredEvent onFinished = new();

    /// <summary>The finished card's number per paid value; rewritten with what was actually gained.</summary>
    public List<(Game.StatType Stat, Label Label)> rewardLabels = new();

    public bool IsFinished { get; private set; }

    public float Progress { get; private set; }

    public void SetGoal(string text)
    {
        if (goal != null) goal.Text = text;
    }

    /// <summary>Shows <paramref name="fraction"/> (0..1) of the work done.</summary>
    public void SetProgress(float fraction)
    {
        var f = float.IsFinite(fraction) ? MathX.Clamp01(fraction) : 0f;
        Progress = f;
        if (progressFill != null)
        {
            progressFill.AnchorMax = new Vector2(f, 1f);
            progressFill.SceneObject.SetActive(f > 0f);
        }
        if (progressText != null) progressText.Text = Percent(f);
    }

    /// <summary>Pays the reward and shows the finished panel; later calls do nothing.</summary>
    public void Finish()
    {
        if (IsFinished) return;
        IsFinished = true;
        SetProgress(1f);
        if (utils != null)
        {
            var before = StatSnapshot.Take();
            reward.PayWith(utils);
            ShowGains(before, StatSnapshot.Take());
        }
        else Log.Warning($"ActivityHud on '{Name}' has no stat operations; the reward was not paid.");
        finishedScreen?.SetActive(true);
        onFinished.Invoke();
    }

    // A full stat gains less than the reward offers: the card says what the horse really got.
    private void ShowGains(StatSnapshot before, StatSnapshot after)
    {
        if (!before.Valid || !after.Valid) return;
        foreach (var (stat, label) in rewardLabels)
        {
            var gained = after.Of(stat) - before.Of(stat);
            label.Text = gained > 0 ? "+" + gained : gained == 0 ? "full" : gained.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    // Whole percents from a table made once: the bar moves every frame while the player works.
    private static readonly string[] Percents = MakePercents();

    private static string[] MakePercents()
    {
        var table = new string[101];
        for (var i = 0; i <= 100; i++) table[i] = i + "%";
        return table;
    }

    private static string Percent(float f) => Percents[Math.Clamp((int)MathX.Round(f * 100f), 0, 100)];

    /// <summary>Builds the activity's frame on the shell's canvas, in its title, colour and icon, paying its reward.</summary>
    public static ActivityHud Build(SceneShellResult shell, CareActivity activity, string goalText) =>
        Build(shell, activity.Title, goalText, activity.Icon(), activity.Colour, activity.Reward);

    /// <summary>Builds the frame on the shell's canvas; the finished panel lists <paramref name="reward"/>.</summary>
    public static ActivityHud Build(SceneShellResult shell, string title, string goalText, Sprite goalIcon, Color colour, ActivityReward reward)
    {
        var canvas = shell.Canvas.SceneObject;
        var root = UiFactory.Group(canvas, title + " HUD", Vector2.Zero, Vector2.Zero);
        root.Stretch();
        var hud = root.SceneObject.AddComponent<ActivityHud>();
        hud.reward = reward;
        hud.utils = shell.Stats.Utils;

        // The goal and its progress bar share one card, so the pair stays clear of the horse below.
        // Compact and tucked right under the stats bar, so it stays above the horse's head in every scene.
        var card = Ui.Panel(root.SceneObject, new Vector2(0, -178), new Vector2(1000, 128), name: "Goal Card");
        UiFactory.Anchor(card, new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f));
        card.RaycastTarget = false;
        var badge = UiFactory.Panel(card.SceneObject, new Vector2(-440, 0), new Vector2(88, 88), colour, Icons.Circle, "Goal Badge");
        badge.RaycastTarget = false;
        UiFactory.Image(badge.SceneObject, goalIcon, Vector2.Zero, new Vector2(58, 58), name: "Icon").RaycastTarget = false;
        hud.goal = Ui.Text(card.SceneObject, goalText, new Vector2(45, 16), new Vector2(860, 84), 36f, Ui.Ink, TextAlign.Center, true, "Goal");

        var track = UiFactory.Panel(card.SceneObject, new Vector2(-20, -42), new Vector2(700, 28), Ui.Ink.WithAlpha(0.1f), Icons.Button, "Progress Bar");
        track.RaycastTarget = false;
        // A plain fill: a rounded sprite squeezed into so thin a bar draws as a dot.
        var fill = UiFactory.Image(track.SceneObject, null, Vector2.Zero, Vector2.Zero, colour, "Progress Fill");
        fill.RaycastTarget = false;
        var fillRect = fill.SceneObject.RectTransform!;
        fillRect.AnchorMin = Vector2.Zero;
        fillRect.Stretch(8f, 6f, 8f, 6f);
        fillRect.AnchorMax = new Vector2(0f, 1f);
        fill.SceneObject.SetActive(false);
        hud.progressFill = fillRect;
        hud.progressText = Ui.Text(card.SceneObject, "0%", new Vector2(400, -42), new Vector2(120, 40), 30f, Ui.Ink, TextAlign.Left, true, "Progress Text");

        BuildFinished(hud, canvas, shell, title, colour, reward);
        return hud;
    }

    private static void BuildFinished(ActivityHud hud, SceneObject canvas, SceneShellResult shell, string title, Color colour, ActivityReward reward)
    {
        var popup = ActivityPopup.Build(canvas, title + " Finished", "Well done!", title + " is finished. Your horse earned:", colour, new Vector2(820, 640));
        hud.finishedScreen = popup.Screen;
        var icon = UiFactory.Image(popup.Card, Icons.Check, new Vector2(330, 250), new Vector2(96, 96), colour, "Done Badge");
        icon.RaycastTarget = false;

        // One chip per paid value, in two rows of up to three.
        var values = new List<(Sprite, int, Game.StatType)>();
        if (reward.Energy != 0) values.Add((Icons.Energy, reward.Energy, Game.StatType.Energy));
        if (reward.Health != 0) values.Add((Icons.Health, reward.Health, Game.StatType.Health));
        if (reward.Love != 0) values.Add((Icons.Heart, reward.Love, Game.StatType.Love));
        if (reward.Xp != 0) values.Add((Icons.Xp, reward.Xp, Game.StatType.XP));
        if (reward.Coins != 0) values.Add((Icons.Coin, reward.Coins, Game.StatType.Coins));
        for (var i = 0; i < values.Count; i++)
        {
            var row = i / 3;
            var inRow = Math.Min(3, values.Count - row * 3);
            var col = i % 3;
            var x = (col - (inRow - 1) / 2f) * 230f;
            var chip = Ui.Panel(popup.Card, new Vector2(x, 20f - row * 100f), new Vector2(210, 84), Color.White, "Reward Chip");
            chip.RaycastTarget = false;
            var (sprite, amount, stat) = values[i];
            hud.rewardLabels.Add((stat, Ui.IconValue(chip.SceneObject, sprite, "+" + amount, Vector2.Zero, 60f, Ui.Ink, 180f)));
        }

        hud.backButton = Ui.Button(popup.Card, "Back to the yard", new Vector2(0, -235), new Vector2(520, 110), shell.Loader.LoadMainMenu,
            Ui.Green, Icons.Back, name: "Back To Yard");
    }
}
