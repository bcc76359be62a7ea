namespace Hoofbeat.Content.Art.Painting;

/// <summary>
/// Spare pixel buffers for icon canvases. A canvas holds four floats a pixel and lives only while
/// its icon is painted, yet icons are painted one after another (the window's sizes at start,
/// each screen's icons the first time they show); taking a finished canvas's buffer for the next
/// keeps the collector from piling up one dead buffer per icon. Only a few spares are kept, the
/// largest, so what stays behind is bounded.
/// </summary>
internal static class CanvasBuffers
{
    private const int MaxSpares = 3;
    private static readonly List<float[]> Spares = new();

    /// <summary>A zeroed buffer of at least <paramref name="length"/> floats; only that many are cleared.</summary>
    public static float[] Rent(int length)
    {
        float[]? best = null;
        lock (Spares)
        {
            var at = -1;
            for (var i = 0; i < Spares.Count; i++)
                if (Spares[i].Length >= length && (best == null || Spares[i].Length < best.Length)) { best = Spares[i]; at = i; }
            if (at >= 0) Spares.RemoveAt(at);
        }
        if (best == null) return new float[length];
        Array.Clear(best, 0, length);
        return best;
    }

    public static void Return(float[] buffer)
    {
        if (buffer.Length == 0) return;
        lock (Spares)
        {
            Spares.Add(buffer);
            if (Spares.Count <= MaxSpares) return;
            var smallest = 0;
            for (var i = 1; i < Spares.Count; i++)
                if (Spares[i].Length < Spares[smallest].Length) smallest = i;
            Spares.RemoveAt(smallest);
        }
    }
}
