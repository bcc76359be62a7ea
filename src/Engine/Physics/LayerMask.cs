/*
 * Keeps the set in one immutable integer, so With and Without return a new mask. A plain int
 * converts as raw bits: 8 means layer 3, while Of(8) means layer 8.
 */
namespace Hoofbeat.Engine.Physics;

/// <summary>A set of object layers (0..31) as a bit field; bit n stands for layer n.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static readonly LayerMask Everything = new(~0);
    public static readonly LayerMask Nothing = new(0);

    /// <summary>
    /// The range check matters because C# shifts an int by the count modulo 32, so layer 32 would
    /// otherwise test layer 0.
    /// </summary>
    public bool Contains(int layer) => layer >= 0 && layer < Layers.Count && (Bits & (1 << layer)) != 0;

    public LayerMask With(int layer) => layer >= 0 && layer < Layers.Count ? new LayerMask(Bits | (1 << layer)) : this;

    public LayerMask Without(int layer) => layer >= 0 && layer < Layers.Count ? new LayerMask(Bits & ~(1 << layer)) : this;

    public static LayerMask Of(int layer) => Nothing.With(layer);

    public static implicit operator LayerMask(int bits) => new(bits);

    public static implicit operator int(LayerMask mask) => mask.Bits;

    public override string ToString() => $"LayerMask(0x{Bits:X8})";
}
