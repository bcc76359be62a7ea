using System.Numerics;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Championships;

/// <summary>
/// The championship loading screen's heading: the stage about to be ridden and its course (how
/// many jumps, at what pace), written each time the screen is shown, so the wait reads as a
/// briefing before the ride.
/// </summary>
public sealed class StageLoadingInfo : Component
{
    public Label? stageName;
    public Label? course;

    protected override void OnEnabled()
    {
        var manager = StuntSceneManager.Instance;
        var theme = manager != null ? ChampionshipThemes.For(manager.sceneToLoad) : null;
        var stage = theme != null ? World.Assets.Find<VOVIZUZ.LevelManagement.LevelsData>(theme.AssetName)?.CurrentLevel : null;
        if (stageName != null) stageName.Text = stage?.levelName ?? "";
        if (course != null) course.Text = stage?.description ?? "";
    }

    public static StageLoadingInfo Build(SceneObject screen)
    {
        var info = screen.AddComponent<StageLoadingInfo>();
        info.stageName = Ui.Text(screen, "", new Vector2(0, 420), new Vector2(1500, 70), 54f, Ui.Ink, TextAlign.Center, true, "Loading Stage Name");
        info.course = Ui.Text(screen, "", new Vector2(0, 345), new Vector2(1600, 60), 36f, Ui.Ink.WithAlpha(0.85f), TextAlign.Center, false, "Loading Stage Course");
        return info;
    }
}
