using System.Numerics;

namespace Hoofbeat.Engine.Navigation;

/// <summary>The world's walkable areas and agents; agents move after the per-frame hooks, on scaled time.</summary>
public sealed class NavigationModule : WorldModule
{
    private readonly List<NavigationArea> _areas = new();
    private readonly List<NavigationAgent> _agents = new();

    public IReadOnlyList<NavigationArea> Areas => _areas;

    internal void Register(NavigationArea a)
    {
        if (!_areas.Contains(a)) _areas.Add(a);
    }

    internal void Unregister(NavigationArea a) => _areas.Remove(a);

    internal void Register(NavigationAgent a)
    {
        if (!_agents.Contains(a)) _agents.Add(a);
    }

    internal void Unregister(NavigationAgent a) => _agents.Remove(a);

    /// <summary>The nearest walkable point over all areas, with the area it lies on.</summary>
    public bool Sample(Vector3 point, float maxDistance, out Vector3 nearest, out NavigationArea? area)
    {
        nearest = point;
        area = null;
        var best = float.PositiveInfinity;
        for (var i = 0; i < _areas.Count; i++)
        {
            if (!_areas[i].TrySample(point, maxDistance, out var candidate)) continue;
            var d = Vector3.DistanceSquared(candidate, point);
            if (d >= best) continue;
            best = d;
            nearest = candidate;
            area = _areas[i];
        }
        return area != null;
    }

    /// <summary>The area an agent at this point walks on: the one nearest to it, however far.</summary>
    internal NavigationArea? AreaFor(Vector3 point) =>
        Sample(point, float.PositiveInfinity, out _, out var area) ? area : null;

    protected override void OnAfterFrame()
    {
        var dt = World.Clock.DeltaTime;
        // Areas build their graphs in the frame they were laid out or changed, not in whatever
        // later frame an agent first asks for a path (which would allocate in the middle of play).
        for (var i = 0; i < _areas.Count; i++) _areas[i].Prepare();
        for (var i = 0; i < _agents.Count; i++)
        {
            var agent = _agents[i];
            try { agent.Advance(dt); }
            catch (Exception e) { World.Log.Error($"NavigationAgent on '{agent.SceneObject.Name}' failed to move: {e}"); }
        }
    }
}
