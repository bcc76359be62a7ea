/*
 * Takes rotations through Euler angles and back, judging by the angle left between the two
 * rotations, and pins the text that NumberText.Of gives for floats.
 */
using System.Numerics;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Engine.Tests.Core;

public sealed class EulerMathTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, 30f, 0f)]
    [InlineData(0f, 0f, 90f)]
    [InlineData(45f, 200f, 300f)]
    [InlineData(300f, 10f, 170f)]
    public void Euler_angles_read_back_from_a_rotation_give_the_same_rotation(float x, float y, float z)
    {
        var q = MathX.Euler(x, y, z);

        var back = MathX.Euler(MathX.ToEuler(q));

        Assert.Equal(0f, MathX.Angle(q, back), 2);
    }

    [Fact]
    public void Straight_up_or_down_still_reads_back_as_the_same_rotation()
    {
        // At 90 degrees up or down the other two angles turn about the same axis, so many pairs
        // fit; only the rotation can be compared.
        foreach (var x in new[] { 90f, -90f })
        {
            var q = MathX.Euler(x, 40f, 0f);
            Assert.Equal(0f, MathX.Angle(q, MathX.Euler(MathX.ToEuler(q))), 2);
        }
    }

    [Theory]
    [InlineData(100f, "100")]
    [InlineData(-0f, "0")]
    [InlineData(0.1f, "0.1")]
    [InlineData(1f / 3f, "0.3333333")]
    [InlineData(12345678f, "1.234568E+07")]
    public void Numbers_read_in_the_general_format_with_seven_digits_at_most(float value, string text)
    {
        Assert.Equal(text, NumberText.Of(value));
        // Two calls with one value must return the same string object, not just equal text.
        Assert.Same(NumberText.Of(value), NumberText.Of(value));
    }
}
