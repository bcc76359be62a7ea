using System.Numerics;
using Hoofbeat.Engine;

namespace Hoofbeat.Engine.Navigation;

/// <summary>
/// The walkable region of one area on the ground plane: the union of its polygons (x, z).
/// Paths are shortest lines through a visibility graph over the polygon corners, searched with
/// A*; corner-to-corner visibility is worked out once per change of the area, and every search
/// reuses the same buffers, so asking for a path each frame allocates nothing.
/// A segment is walkable when every piece of it between two crossings of a polygon edge lies
/// inside some polygon, which is exact for unions of simple polygons, concave ones included.
/// </summary>
internal sealed class NavGraph
{
    private const float EdgeTolerance = 1e-3f;

    private Vector2[][] _polygons = Array.Empty<Vector2[]>();
    private int[] _component = Array.Empty<int>();
    private Vector2[] _corners = Array.Empty<Vector2>();
    private float[] _visible = Array.Empty<float>(); // corner-to-corner distance, −1 when blocked
    private float[] _splits = Array.Empty<float>();

    // Search buffers: one slot per corner plus one for the goal.
    private float[] _cost = Array.Empty<float>();
    private int[] _parent = Array.Empty<int>();
    private byte[] _state = Array.Empty<byte>(); // 0 unseen, 1 open, 2 closed
    private float[] _toGoal = Array.Empty<float>();

    public int PolygonCount => _polygons.Length;

    /// <summary>The most points a path can have.</summary>
    public int MaxPathLength => _corners.Length + 2;

    public void Build(List<Vector2[]> polygons)
    {
        _polygons = polygons.ToArray();
        var edges = 0;
        var corners = new List<Vector2>();
        foreach (var p in _polygons)
        {
            edges += p.Length;
            corners.AddRange(p);
        }
        _corners = corners.ToArray();
        _splits = new float[edges * 2 + 2];
        var n = _corners.Length;
        _visible = new float[n * n];
        for (var i = 0; i < n; i++)
        {
            _visible[i * n + i] = -1f;
            for (var j = i + 1; j < n; j++)
            {
                var d = SegmentWalkable(_corners[i], _corners[j]) ? Vector2.Distance(_corners[i], _corners[j]) : -1f;
                _visible[i * n + j] = d;
                _visible[j * n + i] = d;
            }
        }
        _cost = new float[n + 1];
        _parent = new int[n + 1];
        _state = new byte[n + 1];
        _toGoal = new float[n];
        BuildComponents();
    }

    /// <summary>Index of a polygon containing the point (edges included), optionally only of one connected part; −1 if none.</summary>
    public int PolygonAt(Vector2 p, int component = -1)
    {
        for (var i = 0; i < _polygons.Length; i++)
        {
            if (component >= 0 && _component[i] != component) continue;
            if (ContainsTolerant(_polygons[i], p)) return i;
        }
        return -1;
    }

    /// <summary>The nearest walkable point, optionally only in one connected part.</summary>
    public bool Nearest(Vector2 p, int component, out Vector2 nearest, out int polygon)
    {
        nearest = p;
        polygon = PolygonAt(p, component);
        if (polygon >= 0) return true;
        var best = float.PositiveInfinity;
        for (var i = 0; i < _polygons.Length; i++)
        {
            if (component >= 0 && _component[i] != component) continue;
            var poly = _polygons[i];
            for (var e = 0; e < poly.Length; e++)
            {
                var q = ClosestOnSegment(p, poly[e], poly[(e + 1) % poly.Length]);
                var d = Vector2.DistanceSquared(p, q);
                if (d < best) { best = d; nearest = q; polygon = i; }
            }
        }
        return polygon >= 0;
    }

    /// <summary>
    /// Fills <paramref name="path"/> with the corners from <paramref name="start"/> (moved onto the
    /// area if it is off it) to <paramref name="goal"/>, or to the nearest point of the start's
    /// connected part when the goal is elsewhere. Always at least two points.
    /// </summary>
    public PathStatus FindPath(Vector2 start, Vector2 goal, List<Vector2> path)
    {
        path.Clear();
        // No path is longer than start, every corner and goal: reserve that on the first search
        // rather than growing the list the first time a long detour comes up mid-play.
        path.EnsureCapacity(MaxPathLength);
        if (!Nearest(start, -1, out start, out var startPoly)) return PathStatus.Invalid;
        var part = _component[startPoly];
        var status = PathStatus.Complete;
        if (PolygonAt(goal, part) < 0)
        {
            Nearest(goal, part, out goal, out _);
            status = PathStatus.Partial;
        }
        path.Add(start);
        if (SegmentWalkable(start, goal))
        {
            path.Add(goal);
            return status;
        }
        if (!Search(start, goal, path)) status = PathStatus.Partial;
        return status;
    }

    /// <summary>True when the straight segment stays inside the walkable region.</summary>
    public bool SegmentWalkable(Vector2 a, Vector2 b)
    {
        var r = b - a;
        if (r.LengthSquared() < 1e-12f) return Contains(a);
        var n = 0;
        _splits[n++] = 0f;
        _splits[n++] = 1f;
        var rr = r.LengthSquared();
        foreach (var poly in _polygons)
        {
            for (var e = 0; e < poly.Length; e++)
            {
                var p = poly[e];
                var s = poly[(e + 1) % poly.Length] - p;
                var denom = Cross(r, s);
                var ap = p - a;
                if (MathX.Abs(denom) > 1e-9f * MathX.Sqrt(rr * s.LengthSquared()))
                {
                    var t = Cross(ap, s) / denom;
                    var u = Cross(ap, r) / denom;
                    if (t > 0f && t < 1f && u >= -1e-6f && u <= 1f + 1e-6f) _splits[n++] = t;
                }
                else if (MathX.Abs(Cross(ap, r)) <= 1e-6f * rr)
                {
                    // Along the same line: the edge's ends split the segment.
                    var tp = Vector2.Dot(ap, r) / rr;
                    var tq = Vector2.Dot(ap + s, r) / rr;
                    if (tp > 0f && tp < 1f) _splits[n++] = tp;
                    if (tq > 0f && tq < 1f) _splits[n++] = tq;
                }
            }
        }
        var span = _splits.AsSpan(0, n);
        span.Sort();
        for (var i = 0; i + 1 < n; i++)
        {
            if (span[i + 1] - span[i] < 1e-6f) continue;
            if (!Contains(a + r * ((span[i] + span[i + 1]) * 0.5f))) return false;
        }
        return true;
    }

    public bool Contains(Vector2 p) => PolygonAt(p) >= 0;

    private bool Search(Vector2 start, Vector2 goal, List<Vector2> path)
    {
        var n = _corners.Length;
        var goalNode = n;
        for (var i = 0; i <= n; i++)
        {
            _cost[i] = float.PositiveInfinity;
            _parent[i] = -1;
            _state[i] = 0;
        }
        for (var i = 0; i < n; i++)
        {
            _toGoal[i] = SegmentWalkable(_corners[i], goal) ? Vector2.Distance(_corners[i], goal) : -1f;
            if (!SegmentWalkable(start, _corners[i])) continue;
            _cost[i] = Vector2.Distance(start, _corners[i]);
            _state[i] = 1;
        }
        var reached = false;
        while (true)
        {
            var node = -1;
            var bestF = float.PositiveInfinity;
            for (var i = 0; i <= n; i++)
            {
                if (_state[i] != 1) continue;
                var f = _cost[i] + (i == goalNode ? 0f : Vector2.Distance(_corners[i], goal));
                if (f < bestF) { bestF = f; node = i; }
            }
            if (node < 0) break;
            if (node == goalNode) { reached = true; break; }
            _state[node] = 2;
            var row = node * n;
            for (var j = 0; j < n; j++)
            {
                var d = _visible[row + j];
                if (d < 0f || _state[j] == 2) continue;
                Relax(node, j, _cost[node] + d);
            }
            if (_toGoal[node] >= 0f) Relax(node, goalNode, _cost[node] + _toGoal[node]);
        }

        var end = goalNode;
        if (!reached)
        {
            // Should the goal be cut off after all, stop at the settled corner nearest to it.
            end = -1;
            var best = float.PositiveInfinity;
            for (var i = 0; i < n; i++)
            {
                if (_state[i] != 2) continue;
                var d = Vector2.DistanceSquared(_corners[i], goal);
                if (d < best) { best = d; end = i; }
            }
            if (end < 0)
            {
                path.Add(start);
                return false;
            }
        }
        var first = path.Count;
        for (var node = end; node >= 0; node = _parent[node]) path.Add(node == goalNode ? goal : _corners[node]);
        path.Reverse(first, path.Count - first);
        return reached;
    }

    private void Relax(int from, int to, float cost)
    {
        if (cost >= _cost[to]) return;
        _cost[to] = cost;
        _parent[to] = from;
        _state[to] = 1;
    }

    /// <summary>Polygons that overlap or touch belong to one connected part.</summary>
    private void BuildComponents()
    {
        var count = _polygons.Length;
        var root = new int[count];
        for (var i = 0; i < count; i++) root[i] = i;
        int Find(int x) { while (root[x] != x) x = root[x] = root[root[x]]; return x; }
        for (var i = 0; i < count; i++)
            for (var j = i + 1; j < count; j++)
                if (Touch(_polygons[i], _polygons[j])) root[Find(i)] = Find(j);
        _component = new int[count];
        for (var i = 0; i < count; i++) _component[i] = Find(i);
    }

    private static bool Touch(Vector2[] a, Vector2[] b)
    {
        if (ContainsTolerant(b, a[0]) || ContainsTolerant(a, b[0])) return true;
        for (var i = 0; i < a.Length; i++)
            for (var j = 0; j < b.Length; j++)
                if (SegmentsWithin(a[i], a[(i + 1) % a.Length], b[j], b[(j + 1) % b.Length])) return true;
        return false;
    }

    private static bool SegmentsWithin(Vector2 p1, Vector2 q1, Vector2 p2, Vector2 q2)
    {
        var d1 = Cross(q2 - p2, p1 - p2);
        var d2 = Cross(q2 - p2, q1 - p2);
        var d3 = Cross(q1 - p1, p2 - p1);
        var d4 = Cross(q1 - p1, q2 - p1);
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0))) return true;
        var tol = EdgeTolerance * EdgeTolerance;
        return Vector2.DistanceSquared(p1, ClosestOnSegment(p1, p2, q2)) <= tol ||
               Vector2.DistanceSquared(q1, ClosestOnSegment(q1, p2, q2)) <= tol ||
               Vector2.DistanceSquared(p2, ClosestOnSegment(p2, p1, q1)) <= tol ||
               Vector2.DistanceSquared(q2, ClosestOnSegment(q2, p1, q1)) <= tol;
    }

    private static bool ContainsTolerant(Vector2[] poly, Vector2 p)
    {
        var inside = false;
        var tol = EdgeTolerance * EdgeTolerance;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var a = poly[i];
            var b = poly[j];
            if (Vector2.DistanceSquared(p, ClosestOnSegment(p, a, b)) <= tol) return true;
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    private static Vector2 ClosestOnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        if (len2 < 1e-12f) return a;
        return a + ab * Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
