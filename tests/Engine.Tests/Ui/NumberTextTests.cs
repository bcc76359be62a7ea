/*
 * Checks that NumberText.Of writes a float with at most seven significant digits and returns the
 * same string object when asked again for the same value.
 */
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Engine.Tests.Ui;

public sealed class NumberTextTests
{
    [Theory]
    [InlineData(100f, "100")]
    [InlineData(-0f, "0")]
    [InlineData(0.1f, "0.1")]
    [InlineData(1f / 3f, "0.3333333")]
    [InlineData(12345678f, "1.234568E+07")]
    public void Numbers_read_in_the_general_format_with_seven_digits_at_most_and_are_made_once(float value, string text)
    {
        Assert.Equal(text, NumberText.Of(value));
        Assert.Same(NumberText.Of(value), NumberText.Of(value));
    }
}
