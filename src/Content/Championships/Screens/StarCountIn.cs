using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Audio;

namespace Hoofbeat.Content.Championships.Screens;

/// <summary>An earned star on the results panel: it waits its turn, then pops in with a chime, so the stars count in one by one.</summary>
public sealed class StarCountIn : Component
{
    public int order;
    public float secondsApart = 0.45f;
    public AudioSource? chime;

    private float _age;
    private bool _chimed;

    protected override void OnEnabled()
    {
        _age = 0f;
        _chimed = false;
        Transform.LocalScale = Vector3.Zero;
    }

    protected override void OnFrame()
    {
        _age += GameTime.UnscaledDeltaTime;
        var t = _age - (order + 1) * secondsApart;
        if (t < 0f) return;
        if (!_chimed)
        {
            _chimed = true;
            chime?.Play();
        }
        var grow = MathX.Clamp01(t / 0.2f);
        var s = grow < 1f ? 1.3f * grow : 1.3f - 0.3f * MathX.Clamp01((t - 0.2f) / 0.15f);
        Transform.LocalScale = new Vector3(s);
    }
}
