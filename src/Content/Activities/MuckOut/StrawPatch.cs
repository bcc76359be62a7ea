using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Activities.MuckOut;

/// <summary>
/// A bare patch of stable floor. Once the manure is out (<see cref="Open"/>), a click spreads a
/// fluffy layer of golden straw over it and raises <see cref="onSpread"/>; before that a click
/// only raises <see cref="onNotYet"/> so the scene can say what comes first. While it waits for
/// its straw, its <see cref="marker"/> (a pale dashed outline) shows and gently pulses.
/// </summary>
public sealed class StrawPatch : Component, IPointerClickHandler
{
    public Transform? straw;
    public Transform? marker;
    public float pulsesPerSecond = 1.2f;
    public float growSeconds = 0.45f;
    public WiredEvent onSpread = new();
    public WiredEvent onNotYet = new();

    private float _grow = -1f;
    private float _pulse;

    public bool IsOpen { get; private set; }
    public bool IsSpread { get; private set; }

    public bool MarkerShown => marker != null && marker.SceneObject.ActiveSelf;

    public void Open()
    {
        if (IsOpen) return;
        IsOpen = true;
        if (!IsSpread) marker?.SceneObject.SetActive(true);
    }

    public void OnPointerClick(PointerEventData data) => Spread();

    public void Spread()
    {
        if (IsSpread) return;
        if (!IsOpen)
        {
            onNotYet.Invoke();
            return;
        }
        IsSpread = true;
        _grow = 0f;
        marker?.SceneObject.SetActive(false);
        if (straw != null)
        {
            straw.LocalScale = new Vector3(0.2f, 0.05f, 0.2f);
            straw.SceneObject.SetActive(true);
        }
        onSpread.Invoke();
    }

    protected override void OnFrame()
    {
        if (IsOpen && !IsSpread && marker != null)
        {
            _pulse += GameTime.DeltaTime * pulsesPerSecond;
            if (_pulse >= 1f) _pulse -= 1f;
            var beat = 1f + 0.07f * (0.5f - 0.5f * MathX.Cos(_pulse * 2f * MathX.PI));
            marker.LocalScale = new Vector3(beat, 1f, beat);
        }
        if (_grow < 0f || straw == null) return;
        _grow += GameTime.DeltaTime / MathX.Max(0.05f, growSeconds);
        var t = MathX.Clamp01(_grow);
        // A fluffy overshoot, then it settles.
        var s = 0.2f + 0.8f * t + 0.15f * MathX.Sin(t * MathX.PI);
        straw.LocalScale = new Vector3(s, s, s);
        if (t >= 1f) _grow = -1f;
    }
}
