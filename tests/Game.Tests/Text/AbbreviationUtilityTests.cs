/*
 * Pins the text of shortened numbers and of durations as tables of input and expected output. The
 * overloads for whole and fractional numbers are tested apart, because they must agree on the M
 * and B suffixes but differ in precision.
 */
using Fuzzo.Core.Text;

namespace Fuzzo.Tests.Text;

public sealed class AbbreviationUtilityTests
{
    /// <summary>
    /// Shortening starts at one million and cuts toward zero, so 1,999,999 is 1M and its negative
    /// -1M. long.MinValue has no positive counterpart in a long, so plain negation would overflow.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(1234L, "1234")]
    [InlineData(999_999L, "999999")]
    [InlineData(1_000_000L, "1M")]
    [InlineData(1_500_000L, "1M")]
    [InlineData(1_999_999L, "1M")]
    [InlineData(999_999_999L, "999M")]
    [InlineData(1_000_000_000L, "1B")]
    [InlineData(2_000_000_000L, "2B")]
    [InlineData(-999_999L, "-999999")]
    [InlineData(-1_999_999L, "-1M")]
    [InlineData(-2_000_000_000L, "-2B")]
    [InlineData(long.MinValue, "-9223372036B")]
    public void Whole_numbers(long value, string expected) =>
        Assert.Equal(expected, AbbreviationUtility.AbbreviateNumber(value));

    /// <summary>
    /// As a float, 999,999,999 becomes 1,000,000,000 and would read 1B.
    /// </summary>
    [Fact]
    public void An_int_balance_is_not_rounded_through_a_float() =>
        Assert.Equal("999M", AbbreviationUtility.AbbreviateNumber(999_999_999));

    [Theory]
    [InlineData(1234f, "1234")]
    [InlineData(12.5f, "12.5")]
    [InlineData(-0.25f, "-0.25")]
    [InlineData(1_500_000f, "1M")]
    [InlineData(-2_500_000f, "-2M")]
    [InlineData(3e9f, "3B")]
    [InlineData(float.NaN, "0")]
    [InlineData(float.PositiveInfinity, "0")]
    public void Fractional_numbers(float value, string expected) =>
        Assert.Equal(expected, AbbreviationUtility.AbbreviateNumber(value));

    /// <summary>
    /// Part seconds are cut, so 59.9 stays at 59. Hours run on past 24, and negative or NaN input
    /// reads as zero.
    /// </summary>
    [Theory]
    [InlineData(3725f, "01:02:05")]
    [InlineData(59.9f, "00:00:59")]
    [InlineData(0f, "00:00:00")]
    [InlineData(3600f, "01:00:00")]
    [InlineData(86399f, "23:59:59")]
    [InlineData(360_000f, "100:00:00")]
    [InlineData(-5f, "00:00:00")]
    [InlineData(float.NaN, "00:00:00")]
    public void Durations(float seconds, string expected) =>
        Assert.Equal(expected, AbbreviationUtility.AbbreviationTimeHMS(seconds));
}
