using System.Numerics;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Physics;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Activities.MuckOut;

/// <summary>
/// A heap of manure on the stable floor. Clicking it sends the shovel: the heap shrinks away as
/// the shovel swings, and when it is gone <see cref="onShovelled"/> is raised. A click while the
/// shovel is busy elsewhere does nothing.
/// </summary>
public sealed class MuckPile : Component, IPointerClickHandler
{
    public Shovel? shovel;
    public WiredEvent onScoop = new();
    public WiredEvent onShovelled = new();

    private bool _scooping;
    private Vector3 _scale;

    public bool IsGone { get; private set; }

    public void OnPointerClick(PointerEventData data) => Scoop();

    public void Scoop()
    {
        if (_scooping || IsGone || shovel == null || !shovel.Begin(Transform.Position)) return;
        _scooping = true;
        _scale = Transform.LocalScale;
        var collider = GetComponent<Collider>();
        if (collider != null) collider.Enabled = false;
        onScoop.Invoke();
    }

    protected override void OnFrame()
    {
        if (!_scooping || shovel == null) return;
        var left = 1f - shovel.Progress;
        Transform.LocalScale = new Vector3(_scale.X * (0.3f + 0.7f * left), _scale.Y * left, _scale.Z * (0.3f + 0.7f * left));
        if (shovel.Busy) return;
        _scooping = false;
        IsGone = true;
        onShovelled.Invoke();
        SceneObject.SetActive(false);
    }
}
