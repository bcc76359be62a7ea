using System.Numerics;
using System.Runtime.CompilerServices;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Rendering;

namespace Hoofbeat.Desktop.Render3D;

/// <summary>
/// Tells moving shadow casters from still ones by each renderer's transform change stamp. A caster
/// counts as moving while it moved within the last few passes, so a horse walking does not throw
/// the still map away on every step it pauses; one that rests long enough joins the still set.
/// </summary>
internal sealed class ShadowCasterTracker
{
    // Passes a caster must rest before it is drawn into the cached still map.
    public const int SettlePasses = 30;

    private sealed class State
    {
        public int Change;
        public int LastMove = int.MinValue / 2;
        public int SeenPass;
        // Where it stood when last drawn into a combined map.
        public Matrix4x4 Drawn;
        public bool HasDrawn;
    }

    private readonly Dictionary<MeshRenderer, State> _states = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshRenderer> _gone = new();
    private int _pass;

    /// <summary>Starts a pass; every caster is looked at once per pass however many parts it has.</summary>
    public void BeginPass()
    {
        _pass++;
        if (_pass % 600 == 0) Prune();
    }

    /// <summary>Whether the caster counts as moving, and whether it moved since the last pass.</summary>
    public bool IsMoving(MeshRenderer renderer, out bool movedNow)
    {
        if (!_states.TryGetValue(renderer, out var s))
        {
            // A caster seen for the first time is taken as still: scenes load with everything in place.
            s = new State { Change = renderer.Transform.ChangeCount, SeenPass = _pass };
            _states.Add(renderer, s);
            movedNow = false;
            return false;
        }
        if (s.SeenPass != _pass)
        {
            s.SeenPass = _pass;
            var change = renderer.Transform.ChangeCount;
            if (change != s.Change)
            {
                s.Change = change;
                s.LastMove = _pass;
            }
        }
        movedNow = s.LastMove == _pass;
        return _pass - s.LastMove < SettlePasses;
    }

    /// <summary>
    /// Whether any point of the caster's mesh may have moved more than <paramref name="tolerance"/>
    /// (world units) since it was last drawn: an idle horse's breathing that stays inside half a
    /// shadow texel changes nothing in the map, so it is not drawn again for it.
    /// </summary>
    public bool MovedVisibly(MeshRenderer renderer, float tolerance)
    {
        if (!_states.TryGetValue(renderer, out var s) || !s.HasDrawn || renderer.Mesh is not { } mesh) return true;
        var now = renderer.Transform.LocalToWorld;
        var was = s.Drawn;
        var centre = mesh.Bounds.Center;
        var reach = mesh.Bounds.Size.Length() * 0.5f;
        // A point p of the mesh moves by (now - was)·p: the centre's move plus at most each axis's
        // change times the mesh's reach from its centre.
        var moved = Vector3.Distance(Vector3.Transform(centre, now), Vector3.Transform(centre, was))
            + reach * (Axis(now.M11 - was.M11, now.M12 - was.M12, now.M13 - was.M13)
                + Axis(now.M21 - was.M21, now.M22 - was.M22, now.M23 - was.M23)
                + Axis(now.M31 - was.M31, now.M32 - was.M32, now.M33 - was.M33));
        return moved > tolerance;
    }

    private static float Axis(float x, float y, float z) => MathX.Sqrt(x * x + y * y + z * z);

    /// <summary>Remembers where the caster stood as it was drawn into a combined map.</summary>
    public void MarkDrawn(MeshRenderer renderer)
    {
        if (!_states.TryGetValue(renderer, out var s)) return;
        s.Drawn = renderer.Transform.LocalToWorld;
        s.HasDrawn = true;
    }

    /// <summary>Forgets renderers not seen for a while (destroyed, hidden, another scene).</summary>
    private void Prune()
    {
        _gone.Clear();
        foreach (var (r, s) in _states)
            if (_pass - s.SeenPass > SettlePasses) _gone.Add(r);
        foreach (var r in _gone) _states.Remove(r);
    }

    /// <summary>Folds an object's identity into a running key of a caster set.</summary>
    public static ulong Mix(ulong key, object o) => (key ^ (uint)RuntimeHelpers.GetHashCode(o)) * 0x100000001B3UL + 0x9E3779B97F4A7C15UL;
}
