using System.Numerics;
using Game;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Championships.Screens;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Cameras;

namespace Hoofbeat.Content.Photos;

/// <summary>A camera button on the won round's results panel: a photo of the horse at the finish.</summary>
public static class ResultsPhotoButton
{
    public static PhotoCamera Build(StageScreens screens, Camera view, Transform horse)
    {
        var kit = PhotoCamera.Build(view, horse);
        // The panel is the one that shows the stars, wherever the layout puts it.
        if (screens.resultsPanel?.GetComponentInChildren<LevelFinishUI>(includeInactive: true)?.SceneObject is not { } panel)
        {
            Log.Warning("Photos: the results panel was not found; it has no camera button.");
            return kit;
        }
        Ui.IconButton(panel, ToolIcons.Camera, new Vector2(545f, 315f), 110f, kit.Take, Ui.Orange, "Results Camera Button");
        return kit;
    }
}
