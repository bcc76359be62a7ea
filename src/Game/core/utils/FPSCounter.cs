using System.Globalization;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace VOVIZUZ.Utils;

/// <summary>A frame-rate read-out in the top-left corner, refreshed every half second of real time whatever the time scale.</summary>
public class FPSCounter : Component
{
    public const float fpsMeasurePeriod = 0.5f;
    public const string display = "{0} FPS";

    public int m_FpsAccumulator;
    public float m_FpsNextPeriod;
    public int m_CurrentFps;
    public GuiStyle lableStyle = new();

    // The text is made only when the figure changes, so drawing it each frame makes no garbage.
    private string _text = string.Format(CultureInfo.InvariantCulture, display, 0);
    private int _textFps;

    protected override void OnFirstFrame()
    {
        m_FpsNextPeriod = GameTime.RealtimeSinceStartup + fpsMeasurePeriod;
        World.Scenes.MarkSurvivor(SceneObject);
        lableStyle.FontSize = 16f;
        lableStyle.Bold = true;
    }

    protected override void OnFrame()
    {
        m_FpsAccumulator++;
        if (GameTime.RealtimeSinceStartup <= m_FpsNextPeriod) return;
        m_CurrentFps = (int)(m_FpsAccumulator / fpsMeasurePeriod);
        m_FpsAccumulator = 0;
        m_FpsNextPeriod += fpsMeasurePeriod;
    }

    protected override void OnDrawGui() => Gui.Label(new Rect(10f, 0f, 300f, 300f), Text, lableStyle);

    /// <summary>What the read-out shows.</summary>
    public string Text
    {
        get
        {
            if (_textFps != m_CurrentFps)
            {
                _textFps = m_CurrentFps;
                _text = string.Format(CultureInfo.InvariantCulture, display, m_CurrentFps);
            }
            return _text;
        }
    }
}
