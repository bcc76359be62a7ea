using System.Numerics;
using Hoofbeat.Engine;

namespace Hoofbeat.Content.Championships.Screens;

/// <summary>A jump verdict that pops up big, settles, and hides itself a second later.</summary>
public sealed class ScorePopUp : Component
{
    public float showSeconds = 1.1f;

    private float _age;

    public bool IsShowing => SceneObject.ActiveSelf;

    protected override void OnEnabled()
    {
        _age = 0f;
        Transform.LocalScale = new Vector3(0.4f);
    }

    protected override void OnFrame()
    {
        // Real time, so a verdict shown just before a pause still clears.
        _age += GameTime.UnscaledDeltaTime;
        var grow = MathX.Clamp01(_age / 0.18f);
        var s = 0.4f + 0.75f * grow - 0.15f * MathX.Clamp01((_age - 0.18f) / 0.12f);
        Transform.LocalScale = new Vector3(s);
        if (_age >= showSeconds) SceneObject.SetActive(false);
    }
}
