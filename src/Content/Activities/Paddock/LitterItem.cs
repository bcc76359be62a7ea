using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Physics;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Activities.Paddock;

/// <summary>
/// A stone or a piece of litter on the grass. Clicking it picks it up: it hops along an arc into
/// the wheelbarrow, shrinking and tumbling, and disappears there, raising
/// <see cref="onCollected"/> as it lands. A second click while it flies does nothing.
/// </summary>
public sealed class LitterItem : Component, IPointerClickHandler
{
    public Transform? bin;
    public Vector3 binOffset = new(0f, 0.75f, 0f);
    public float flightSeconds = 0.65f;
    public float arcHeight = 1.8f;
    public WiredEvent onPicked = new();
    public WiredEvent onCollected = new();

    private bool _flying;
    private float _t;
    private Vector3 _from;
    private Vector3 _scale;
    private Quaternion _rotation;

    public bool IsCollected { get; private set; }

    public void OnPointerClick(PointerEventData data) => PickUp();

    public void PickUp()
    {
        if (_flying || IsCollected) return;
        _flying = true;
        _t = 0f;
        _from = Transform.Position;
        _scale = Transform.LocalScale;
        _rotation = Transform.Rotation;
        var collider = GetComponent<Collider>();
        if (collider != null) collider.Enabled = false;
        onPicked.Invoke();
    }

    protected override void OnFrame()
    {
        if (!_flying) return;
        _t += GameTime.DeltaTime / MathX.Max(0.05f, flightSeconds);
        var t = MathX.Clamp01(_t);
        var to = bin != null ? bin.Position + binOffset : _from;
        var p = Vector3.Lerp(_from, to, t);
        p.Y += arcHeight * 4f * t * (1f - t);
        Transform.Position = p;
        Transform.Rotation = _rotation * MathX.Euler(t * 300f, t * 120f, 0f);
        Transform.LocalScale = _scale * (1f - 0.6f * t);
        if (_t < 1f) return;
        _flying = false;
        IsCollected = true;
        onCollected.Invoke();
        SceneObject.SetActive(false);
    }
}
