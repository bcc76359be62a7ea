using System.Numerics;
using Game;
using Hoofbeat.Engine.Ui;
using Hoofbeat.Game.Tests.levels;
using Hoofbeat.Game.Tests.ui;
using VOVIZUZ.LevelManagement;

namespace Hoofbeat.Game.Tests.selection;

/// <summary>
/// The Championships screen: the persistent stunt loader with one loading screen, a horse, the
/// stats bar, a stage panel with one button per stage (lock, three stars, three cost texts that
/// read "-" until written) and a championship starter with its hidden "not fit" pop-up.
/// Stage costs: health 10, love 20, energy 30.
/// </summary>
internal sealed class MenuFixture
{
    public const int HealthCost = 10, LoveCost = 20, EnergyCost = 30;

    public StuntSceneManager Loader = null!;
    public SceneObject LoadingScreen = null!;
    public HorseDataSO Horse = null!;
    public StatsBarFixture Bar = null!;
    public LevelsData Stages = null!;
    public StuntLevelSelection Panel = null!;
    public readonly List<StuntLevelUI> Buttons = new();
    public ChampionshipStarter Starter = null!;
    public SceneObject NotFit = null!;

    public static MenuFixture Load(TestWorld t, int stages = 5, bool championship = true, (int Health, int Love, int Energy)? horse = null,
        SceneType scene = SceneType.UKChamionShip, Action<LevelData, int>? design = null)
    {
        var f = new MenuFixture();
        (f.Loader, f.LoadingScreen) = StageFixture.Loader(t);
        var (h, l, e) = horse ?? (100, 100, 100);
        f.Stages = StageFixture.Levels(t, "Tour", stages, design: (level, i) =>
        {
            (level.healthCost, level.loveCost, level.energyCost) = (HealthCost, LoveCost, EnergyCost);
            level.isUnlocked = i == 0;
            design?.Invoke(level, i);
        });
        t.LoadScene("Menu", _ =>
        {
            f.Horse = StageFixture.Horse(t, h, l, e);
            f.Bar = StatsBarFixture.Build();
            var canvas = UiFactory.Canvas("Championships");
            var panelObject = canvas.SceneObject.CreateChild("Stage Panel");
            f.Panel = panelObject.AddComponent<StuntLevelSelection>();
            f.Panel.championship = scene;
            f.Panel.levelsData = f.Stages;
            for (var i = 0; i < stages; i++) f.Buttons.Add(StageButton(panelObject, f.Stages.levels[i], i, championship));
            f.Panel.levelsUI = f.Buttons;

            f.NotFit = canvas.SceneObject.CreateChild("Not Fit");
            f.NotFit.SetActive(false);
            f.Starter = canvas.SceneObject.AddComponent<ChampionshipStarter>();
            f.Starter.notFitPopUp = f.NotFit;
        }, index: 0);
        return f;
    }

    private static StuntLevelUI StageButton(SceneObject panel, LevelData stage, int index, bool championship)
    {
        var button = UiFactory.Button(panel, "Stage " + (index + 1), new Vector2(0, -120 * index), new Vector2(300, 100));
        var ui = button.SceneObject.AddComponent<StuntLevelUI>();
        ui.levelData = stage;
        ui.levelDataIndex = index;
        ui.useChampionshipStarter = championship;
        ui.lockedStatusObj = button.SceneObject.CreateChild("Lock");
        ui.stars = Enumerable.Range(0, 3).Select(s =>
        {
            var star = button.SceneObject.CreateChild("Star " + s);
            star.SetActive(false);
            return star;
        }).ToArray();
        ui.healthCost = CostText(button.SceneObject, "Health");
        ui.loveCost = CostText(button.SceneObject, "Love");
        ui.energyCost = CostText(button.SceneObject, "Energy");
        button.OnClick.AddListener(ui.OnLevelClicked);
        return ui;
    }

    private static Label CostText(SceneObject button, string stat) =>
        UiFactory.Label(button, "-", Vector2.Zero, new Vector2(60, 30), name: stat + " Cost");

    /// <summary>Hides and shows the panel, as the player leaving and coming back to the screen.</summary>
    public void Reopen()
    {
        Panel.SceneObject.SetActive(false);
        Panel.SceneObject.SetActive(true);
    }

    /// <summary>Writes progress for stage <paramref name="index"/> to the store and forgets it in memory, so only a reload can show it.</summary>
    public void StoreProgress(int index, bool unlocked, int best)
    {
        var stage = Stages.levels[index];
        (stage.isUnlocked, stage.highScore) = (unlocked, best);
        Stages.SaveData();
        (stage.isUnlocked, stage.highScore) = (false, 0);
    }

    public Button ButtonOf(int index) => Buttons[index].GetComponent<Button>()!;

    public bool[] StarsShown(int index) => Buttons[index].stars.Select(s => s.ActiveSelf).ToArray();

    public (int, int, int) Stats => (Horse.health, Horse.love, Horse.energy);
}
