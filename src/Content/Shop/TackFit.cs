using Hoofbeat.Content.Horse;
using Hoofbeat.Engine;

namespace Hoofbeat.Content.Shop;

/// <summary>Which joint of the horse a piece of tack rides on.</summary>
public enum TackJoint { Body, Head, EarLeft, EarRight }

/// <summary>
/// Keeps a piece of tack on its joint of the horse it is worn by. The pieces stay children of the
/// worn item (so taking the item off removes them all) and copy the joint's pose after the horse
/// has been posed and moved each frame; their meshes are drawn in the joint's own space.
/// </summary>
public sealed class TackFit : Component
{
    public TackJoint joint = TackJoint.Body;

    private Transform? _joint;

    protected override void OnEnabled()
    {
        var rig = GetComponentInParent<HorseRig>();
        if (rig == null)
        {
            Log.Warning($"TackFit on '{Name}': it is not worn by a horse; it stays where it was put.");
            return;
        }
        _joint = joint switch
        {
            TackJoint.Head => rig.Head,
            TackJoint.EarLeft => rig.EarLeft,
            TackJoint.EarRight => rig.EarRight,
            _ => rig.Body,
        };
        Follow();
    }

    protected override void OnLateFrame() => Follow();

    private void Follow()
    {
        if (_joint == null) return;
        Transform.Position = _joint.Position;
        Transform.Rotation = _joint.Rotation;
    }
}
