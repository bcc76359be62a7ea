using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Activities.MuckOut;

/// <summary>
/// A bare patch of stable floor. Once the manure is out (<see cref="Open"/>), a click spreads a
/// fluffy layer of golden straw over it and raises <see cref="onSpread"/>; before that a click
/// only raises <see cref="onNotYet"/> so the scene can say what comes first.
/// </summary>
public sealed class StrawPatch : Component, IPointerClickHandler
{
    public Transform? straw;
    public float growSeconds = 0.45f;
    public WiredEvent onSpread = new();
    public WiredEvent onNotYet = new();

    private float _grow = -1f;

    public bool IsOpen { get; private set; }
    public bool IsSpread { get; private set; }

    public void Open() => IsOpen = true;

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
        if (straw != null)
        {
            straw.LocalScale = new Vector3(0.2f, 0.05f, 0.2f);
            straw.SceneObject.SetActive(true);
        }
        onSpread.Invoke();
    }

    protected override void OnFrame()
    {
        if (_grow < 0f || straw == null) return;
        _grow += GameTime.DeltaTime / MathX.Max(0.05f, growSeconds);
        var t = MathX.Clamp01(_grow);
        // A fluffy overshoot, then it settles.
        var s = 0.2f + 0.8f * t + 0.15f * MathX.Sin(t * MathX.PI);
        straw.LocalScale = new Vector3(s, s, s);
        if (t >= 1f) _grow = -1f;
    }
}
