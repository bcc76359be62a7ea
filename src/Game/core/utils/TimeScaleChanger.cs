using Hoofbeat.Engine;
using Hoofbeat.Engine.Audio;

namespace VOVIZUZ.Utils.MiniComponents.Misc;

/// <summary>Sets the game's time scale from wiring; at 0 all sound that does not ignore the pause holds too.</summary>
public class TimeScaleChanger : Component
{
    public void SetTimeScale(float value)
    {
        var v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        GameTime.TimeScale = v;
        AudioListener.Paused = v < float.Epsilon;
    }
}
