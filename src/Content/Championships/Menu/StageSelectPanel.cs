/*
 * Builds the panel on which the player picks a stage of one championship, and returns its root for
 * the caller to show and hide. Build sizes a StageList row from the number of levels, then adds
 * one StageButton per level to the row's content and to the selection's list, both in level order.
 * StageButton only lays out the widgets and passes them, with the stage's data, to a StuntLevelUI
 * whose click handler it connects.
 */
using System.Globalization;
using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.LevelManagement;

namespace Hoofbeat.Content.Championships.Menu;

/// <summary>One championship's stage panel: a button per stage with its lock, earned stars, jump count and entry costs.</summary>
public static class StageSelectPanel
{
    public const float ButtonWidth = 300f;
    public const float ButtonHeight = 470f;

    public static SceneObject Build(SceneObject screen, ChampionshipTheme theme, LevelsData levels, Action back)
    {
        var root = Ui.Screen(screen, theme.Title + " Stages");
        Ui.Veil(root, Ui.Shade.WithAlpha(0.3f));
        // The width is only a starting value: StageList.Fit sets it again from the window's width
        // and keeps the height of 760.
        var panel = Ui.Panel(root, new Vector2(0, -40), new Vector2(StageList.MaxPanelWidth, 760), name: "Stage Panel").SceneObject;
        Ui.Title(panel, theme.Title, new Vector2(0, 310), 1200f, 64f);
        Ui.Text(panel, "Pick a stage. Entering costs your horse the health, love and energy shown.", new Vector2(0, 245), new Vector2(1500, 44), 30f, Ui.Ink.WithAlpha(0.8f));
        var backButton = Ui.IconButton(panel, Icons.Back, new Vector2(80, -70), 100f, back, Ui.Orange, "Back Button");
        UiFactory.Anchor(backButton, new Vector2(0f, 1f), new Vector2(0.5f, 0.5f));

        var selection = panel.AddComponent<StuntLevelSelection>();
        selection.championship = theme.Scene;
        selection.levelsData = levels;
        var count = levels.levels.Count;
        // On a narrow window the row scrolls instead of shrinking its text out of reach.
        var row = StageList.Build(panel, count * (ButtonWidth + 30f) - 30f, ButtonHeight, -60f);
        for (var i = 0; i < count; i++)
        {
            // Centres the row on the content: five stages sit at -660, -330, 0, 330 and 660. The
            // step must equal the one used for the row width, or the end buttons fall outside the
            // scrolled area.
            var x = (i - (count - 1) * 0.5f) * (ButtonWidth + 30f);
            selection.levelsUI.Add(StageButton(row.Content.SceneObject, theme, levels.levels[i], i, new Vector2(x, 0)));
        }
        return root;
    }

    private static StuntLevelUI StageButton(SceneObject parent, ChampionshipTheme theme, LevelData stage, int index, Vector2 pos)
    {
        var button = Ui.Button(parent, "", pos, new Vector2(ButtonWidth, ButtonHeight), null, Color.White, name: $"Stage {index + 1} Button");
        var o = button.SceneObject;
        var ui = o.AddComponent<StuntLevelUI>();
        ui.levelDataIndex = index;
        ui.levelData = stage;
        ui.useChampionshipStarter = true;
        button.OnClick.AddListener(ui.OnLevelClicked);
        button.OnClick.AddListener(ChampionshipLoading.Prefer);

        var badge = UiFactory.Image(o, Icons.Circle, new Vector2(0, 160), new Vector2(120, 120), theme.Accent, "Number Badge");
        badge.RaycastTarget = false;
        ui.levelNoText = Ui.Text(badge.SceneObject, (index + 1).ToString(CultureInfo.InvariantCulture), Vector2.Zero, new Vector2(110, 100), 64f, Color.White, TextAlign.Center, true, "Number");
        // A stage beyond the end of the tuning table shows the last entry's jump count; with four
        // entries, index 5 reads entry 3. The table must not be empty, because Math.Clamp throws
        // when its maximum is below its minimum.
        var tuning = StageTuning.Stages[Math.Clamp(index, 0, StageTuning.Stages.Length - 1)];
        Ui.Text(o, $"Stage {index + 1} · {tuning.Jumps} jumps", new Vector2(0, 72), new Vector2(290, 44), 30f, Ui.Ink, TextAlign.Center, true, "Stage Name");

        var stars = new SceneObject[3];
        for (var s = 0; s < 3; s++)
        {
            // The empty star stays visible as the background, and the filled one on top starts
            // hidden, so showing a star means activating only the filled one.
            var slot = UiFactory.Image(o, Icons.StarEmpty, new Vector2((s - 1) * 78f, 8f), new Vector2(70, 70), name: $"Star Slot {s + 1}");
            slot.RaycastTarget = false;
            var star = UiFactory.Image(slot.SceneObject, Icons.Star, Vector2.Zero, new Vector2(70, 70), name: $"Star {s + 1}");
            star.RaycastTarget = false;
            star.SceneObject.SetActive(false);
            stars[s] = star.SceneObject;
        }
        // Ordered left to right, so the first entry is the leftmost star.
        ui.stars = stars;

        Ui.Text(o, "Costs", new Vector2(0, -46), new Vector2(260, 36), 26f, Ui.Ink.WithAlpha(0.7f), name: "Costs Label");
        // The three cost labels start at "0" and no cost is written here; StuntLevelUI receives
        // them along with the stage's data.
        ui.healthCost = Ui.IconValue(o, Icons.Health, "0", new Vector2(-10, -88), 46f, Ui.Ink, 170f);
        ui.loveCost = Ui.IconValue(o, Icons.Heart, "0", new Vector2(-10, -136), 46f, Ui.Ink, 170f);
        ui.energyCost = Ui.IconValue(o, Icons.Energy, "0", new Vector2(-10, -184), 46f, Ui.Ink, 170f);

        // Opaque, so the stage's details do not ghost through behind the lock and its reason.
        var locked = UiFactory.Panel(o, Vector2.Zero, new Vector2(ButtonWidth, ButtonHeight), Palette.LockGrey, Icons.Panel, "Locked");
        locked.RaycastTarget = false;
        UiFactory.Image(locked.SceneObject, Icons.Lock, new Vector2(0, 40), new Vector2(110, 110), name: "Lock").RaycastTarget = false;
        // The index counts from zero, so it equals the shown number of the stage before: index 2
        // is "Stage 3" and reads "Win stage 2 first". The first stage has none before it and says
        // only "Locked".
        Ui.Text(locked.SceneObject, index == 0 ? "Locked" : $"Win stage {index} first", new Vector2(0, -70), new Vector2(280, 80), 30f, Color.White, TextAlign.Center, true);
        ui.lockedStatusObj = locked.SceneObject;
        return ui;
    }
}
