namespace Hoofbeat.Engine;

/// <summary>Two ints, for designer-set ranges such as a lowest and a highest count.</summary>
public readonly record struct Vector2Int(int X, int Y);
