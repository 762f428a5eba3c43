/*
 * Checks Compare.Holds, which decides whether an actual value satisfies an operator against an
 * expected one, with an explicit tolerance or the default one.
 */
using Redline.Platform.Automation;
using Xunit;

namespace Redline.Platform.Tests.Automation;

public class CompareTests
{
    /// <summary>
    /// A null tolerance selects the overload without that argument. Its default lies between
    /// 0.00005, which passes as equal, and 0.0002, which does not. The values at the edge, such as
    /// 1.5 against 1 with 0.5, are exact in binary, so rounding cannot blur the inclusive limit.
    /// NaN satisfies NotEqual but neither Equal nor GreaterOrEqual.
    /// </summary>
    [Theory]
    [InlineData(1.0, CompareOp.Equal, 1.0, 0.0, true)]
    [InlineData(1.5, CompareOp.Equal, 1.0, 0.5, true)]     // tolerance is inclusive
    [InlineData(0.5, CompareOp.Equal, 1.0, 0.5, true)]
    [InlineData(1.75, CompareOp.Equal, 1.0, 0.5, false)]
    [InlineData(1.5, CompareOp.NotEqual, 1.0, 0.5, false)]
    [InlineData(1.75, CompareOp.NotEqual, 1.0, 0.5, true)]
    [InlineData(1.00005, CompareOp.Equal, 1.0, null, true)]   // default slack
    [InlineData(1.0002, CompareOp.Equal, 1.0, null, false)]
    [InlineData(1.00005, CompareOp.NotEqual, 1.0, null, false)]
    [InlineData(1.0002, CompareOp.NotEqual, 1.0, null, true)]
    [InlineData(1.0, CompareOp.Less, 1.0, 5.0, false)]        // ordering ignores tolerance
    [InlineData(0.99, CompareOp.Less, 1.0, null, true)]
    [InlineData(1.0, CompareOp.LessOrEqual, 1.0, null, true)]
    [InlineData(1.01, CompareOp.LessOrEqual, 1.0, 5.0, false)]
    [InlineData(1.0, CompareOp.Greater, 1.0, 5.0, false)]
    [InlineData(-0.5, CompareOp.Greater, -1.0, null, true)]
    [InlineData(1.0, CompareOp.GreaterOrEqual, 1.0, null, true)]
    [InlineData(0.99, CompareOp.GreaterOrEqual, 1.0, 5.0, false)]
    [InlineData(double.NaN, CompareOp.Equal, 1.0, null, false)]
    [InlineData(double.NaN, CompareOp.NotEqual, 1.0, null, true)]
    [InlineData(double.NaN, CompareOp.GreaterOrEqual, 1.0, null, false)]
    public void Holds(double actual, CompareOp op, double expected, double? tolerance, bool holds) =>
        Assert.Equal(holds, tolerance is { } t
            ? Compare.Holds(actual, op, expected, t)
            : Compare.Holds(actual, op, expected));

    /// <summary>
    /// The float sum, widened to double, is about 1e-8 away from 0.3, so an exact comparison would
    /// fail.
    /// </summary>
    [Fact]
    public void Float_round_off_is_equal_under_the_default_tolerance() =>
        Assert.True(Compare.Holds(0.1f + 0.2f, CompareOp.Equal, 0.3));

    [Theory]
    [InlineData(-0.1)]
    [InlineData(double.NaN)]
    public void Tolerance_must_be_a_non_negative_number(double tolerance) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Compare.Holds(1, CompareOp.Equal, 1, tolerance));
}
