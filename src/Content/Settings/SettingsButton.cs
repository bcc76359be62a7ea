using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Championships.Screens;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.DataManagement;

namespace Hoofbeat.Content.Settings;

/// <summary>The gear buttons that open the settings screen: on the yard's tool row and on the round's pause panel.</summary>
public static class SettingsButton
{
    /// <summary>A gear on the pause panel; the screen covers the panel and gives it back when it closes.</summary>
    public static SettingsPanel OnPausePanel(SceneObject canvas, StageScreens screens, GMSettings settings)
    {
        var panel = SettingsScreen.Build(canvas, settings);
        var pause = screens.pausePanel;
        if (pause?.FindChild("Panel") is not { } box)
        {
            Log.Warning("Settings: the pause panel was not found; the round has no settings button.");
            return panel;
        }
        Ui.IconButton(box, ToolIcons.Gear, new Vector2(300f, 180f), 110f, () => panel.Open(pause), Ui.Blue, "Settings Button");
        return panel;
    }
}
