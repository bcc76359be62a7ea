/*
 * Wraps the double-based Math functions so callers can stay in float: each trigonometric, root,
 * power and rounding call widens its argument, computes in double and narrows the result once. The
 * methods hold no state and can be called in any order. ToEuler and Angle, in the same partial
 * class, build their rotation maths on them.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Hoofbeat.Engine;

// Single-precision maths the game uses everywhere, in one place with our own names.
public static partial class MathX
{
    public const float PI = (float)Math.PI;
    public const float Tau = (float)(Math.PI * 2.0);

    /// <summary>The world's up direction.</summary>
    public static readonly Vector3 Up = new(0f, 1f, 0f);

    [MethodImpl(MethodImplOptions.AggressiveInlining)] public static float Sin(float x) => (float)Math.Sin(x);
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public static float Cos(float x) => (float)Math.Cos(x);
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public static float Tan(float x) => (float)Math.Tan(x);
    /// <summary>
    /// Gives NaN outside -1..1, as does Acos, so ToEuler and Angle limit their input first;
    /// rounding alone can push a dot product just past 1.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public static float Asin(float x) => (float)Math.Asin(x);
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public static float Acos(float x) => (float)Math.Acos(x);
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public static float Atan(float x) => (float)Math.Atan(x);
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public static float Atan2(float y, float x) => (float)Math.Atan2(y, x);
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public static float Sqrt(float x) => (float)Math.Sqrt(x);
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public static float Exp(float x) => (float)Math.Exp(x);
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public static float Log(float x) => (float)Math.Log(x);
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public static float Log2(float x) => (float)Math.Log2(x);
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public static float Pow(float x, float y) => (float)Math.Pow(x, y);
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public static float Floor(float x) => (float)Math.Floor(x);
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public static float Ceiling(float x) => (float)Math.Ceiling(x);
    /// <summary>
    /// Midpoints go to the even neighbour: 2.5 gives 2 and 3.5 gives 4. Pass a mode to the other
    /// overload for different ties.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public static float Round(float x) => (float)Math.Round(x);
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public static float Round(float x, MidpointRounding mode) => (float)Math.Round(x, mode);
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public static float Abs(float x) => Math.Abs(x);
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public static float Min(float a, float b) => Math.Min(a, b);
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public static float Max(float a, float b) => Math.Max(a, b);
    /// <summary>
    /// Throws ArithmeticException on NaN, unlike the float-returning wrappers here, which pass NaN
    /// through.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public static int Sign(float x) => Math.Sign(x);
    /// <summary>
    /// Steps to the next larger float by moving the bit pattern one place: up for positives (1
    /// becomes about 1.0000001), down for negatives, whose magnitude must shrink. Zero of either
    /// sign is handled apart, since stepping the bits of -0 would not give the smallest positive
    /// value.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public static float BitIncrement(float x) => float.IsNaN(x) || x == float.PositiveInfinity ? x : x == 0f ? float.Epsilon : BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(x) + (x > 0f ? 1 : -1));
    /// <summary>
    /// Mirrors BitIncrement through negation, so 0 gives -float.Epsilon and negative infinity stays
    /// put.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)] public static float BitDecrement(float x) => -BitIncrement(-x);
}
