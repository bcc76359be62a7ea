using Hoofbeat.Engine;

namespace VOVIZUZ.LevelManagement;

/// <summary>Holds the play mode for designers; no game rule reads it yet.</summary>
public class ModeManager : Component
{
    public ModeType currentMode = ModeType.Story;

    public void SetCurrentMode(ModeType modeType) => currentMode = modeType;
}
