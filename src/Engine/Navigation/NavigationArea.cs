using System.Numerics;
using Hoofbeat.Engine;

namespace Hoofbeat.Engine.Navigation;

/// <summary>
/// Walkable ground for navigation agents: one or more simple polygons (convex or not) given in
/// world (x, z) and lying at <see cref="Height"/>. Overlapping or touching polygons join into one
/// region. The polygons are in world space and do not follow the object's transform.
/// </summary>
public sealed class NavigationArea : Component
{
    private readonly List<Vector2[]> _polygons = new();
    private readonly NavGraph _graph = new();
    private bool _dirty = true;
    private float _height;

    /// <summary>World height of the walkable ground.</summary>
    public float Height
    {
        get => _height;
        set
        {
            if (!float.IsFinite(value))
            {
                Warn($"height {value} is not finite; keeping {_height}");
                return;
            }
            _height = value;
            Changed();
        }
    }

    /// <summary>Goes up on every change, so agents can tell that their paths are stale.</summary>
    public int Version { get; private set; }

    public int PolygonCount => _polygons.Count;

    /// <summary>Adds a polygon by its corners in (x, z), in either winding. Fewer than three distinct finite corners are refused.</summary>
    public bool AddPolygon(params Vector2[] corners)
    {
        if (corners == null || corners.Length < 3)
        {
            Warn($"a walkable polygon needs at least three corners, got {corners?.Length ?? 0}; it is left out");
            return false;
        }
        var area = 0f;
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            if (!float.IsFinite(a.X) || !float.IsFinite(a.Y))
            {
                Warn($"corner {a} is not finite; the polygon is left out");
                return false;
            }
            var b = corners[(i + 1) % corners.Length];
            area += a.X * b.Y - b.X * a.Y;
        }
        if (MathX.Abs(area) < 1e-6f)
        {
            Warn("a walkable polygon has no area; it is left out");
            return false;
        }
        _polygons.Add((Vector2[])corners.Clone());
        Changed();
        return true;
    }

    /// <summary>Adds a polygon from world points; their heights are ignored.</summary>
    public bool AddPolygon(IReadOnlyList<Vector3> corners)
    {
        var xz = new Vector2[corners.Count];
        for (var i = 0; i < xz.Length; i++) xz[i] = new Vector2(corners[i].X, corners[i].Z);
        return AddPolygon(xz);
    }

    /// <summary>Adds an axis-aligned rectangle between two (x, z) corners.</summary>
    public bool AddRectangle(Vector2 min, Vector2 max) =>
        AddPolygon(new Vector2(min.X, min.Y), new Vector2(max.X, min.Y), new Vector2(max.X, max.Y), new Vector2(min.X, max.Y));

    /// <summary>True when the point's (x, z) lies on the walkable ground.</summary>
    public bool Contains(Vector3 point) => Graph.Contains(new Vector2(point.X, point.Z));

    /// <summary>The nearest walkable point, when it is within <paramref name="maxDistance"/> (measured in 3D).</summary>
    public bool TrySample(Vector3 point, float maxDistance, out Vector3 nearest)
    {
        nearest = point;
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Y) || !float.IsFinite(point.Z) || float.IsNaN(maxDistance)) return false;
        if (!Graph.Nearest(new Vector2(point.X, point.Z), -1, out var xz, out _)) return false;
        var candidate = new Vector3(xz.X, _height, xz.Y);
        if (Vector3.Distance(candidate, point) > maxDistance) return false;
        nearest = candidate;
        return true;
    }

    /// <summary>The nearest walkable point over every live area of the current world.</summary>
    public static bool SamplePosition(Vector3 point, float maxDistance, out Vector3 nearest)
    {
        nearest = point;
        var module = World.CurrentOrNull?.GetModule<NavigationModule>();
        return module != null && module.Sample(point, maxDistance, out nearest, out _);
    }

    /// <summary>Builds the graph now if the polygons changed, so the work lands in the frame of the change.</summary>
    internal void Prepare()
    {
        if (_dirty) _ = Graph;
    }

    internal NavGraph Graph
    {
        get
        {
            if (_dirty)
            {
                _graph.Build(_polygons);
                _dirty = false;
            }
            return _graph;
        }
    }

    protected override void OnEnabled()
    {
        World.Module<NavigationModule>().Register(this);
        Version++;
    }

    protected override void OnDisabled()
    {
        World.GetModule<NavigationModule>()?.Unregister(this);
        Version++;
    }

    private void Changed()
    {
        _dirty = true;
        Version++;
    }

    private void Warn(string message) => World.CurrentOrNull?.Log.Warning($"NavigationArea on '{SceneObject?.Name}': {message}.");
}
