namespace Hoofbeat.Engine;

/// <summary>Two whole numbers: a size or a position in pixels.</summary>
public readonly record struct Vector2Int(int x, int y)
{
    public override string ToString() => $"{x}x{y}";
}
