/*
 * Checks that angles turned into a quaternion by MathX.Euler and read back by MathX.ToEuler still
 * describe the same rotation.
 */
using System.Numerics;

namespace Hoofbeat.Engine.Tests.Core;

public sealed class EulerAngleTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 90f, 0f)]
    [InlineData(0f, -170f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(-80f, 10f, -120f)]
    [InlineData(90f, 30f, 0f)]
    [InlineData(-90f, 0f, 45f)]
    [InlineData(12f, 179f, -179f)]
    public void Angles_read_back_give_the_same_rotation(float x, float y, float z)
    {
        var rotation = MathX.Euler(x, y, z);
        var back = MathX.Euler(MathX.ToEuler(rotation));
        // A quaternion and its negation are the same rotation, so the sign of the dot product is
        // dropped and only a size near 1 counts.
        Assert.True(MathX.Abs(Quaternion.Dot(rotation, back)) > 0.99999f, $"{MathX.ToEuler(rotation)}");
    }

    [Fact]
    public void Plain_angles_read_back_as_themselves()
    {
        var e = MathX.ToEuler(MathX.Euler(20f, -35f, 50f));
        Assert.True(Vector3.Distance(new Vector3(20f, -35f, 50f), e) < 1e-3f, $"{e}");
    }
}
