/*
 * Pins the table rows that Report prints for a figure or a ratio beside its target, so that
 * rounding cannot make a number contradict its verdict.
 */
namespace Vorlan.Tests;

public class ReportTests
{
    /// <summary>
    /// 0.798 rounded to 0.8 would look met beside "at least 0.8", so a missed figure keeps its
    /// digits; without a target it is rounded.
    /// </summary>
    [Theory]
    [InlineData(0.798, null, 0.8, "| share | 0.798  | at least 0.8 | MISSED |")]
    [InlineData(0.7999999, null, 0.8, "| share | 0.7999999  | at least 0.8 | MISSED |")]
    [InlineData(0.8, null, 0.8, "| share | 0.8  | at least 0.8 | met |")]
    [InlineData(0.8004, null, 0.8, "| share | 0.8  | at least 0.8 | met |")]
    [InlineData(5.004, 5.0, null, "| share | 5.004  | at most 5 | MISSED |")]
    [InlineData(0.798, null, null, "| share | 0.8  |  |  |")]
    public void Figure_has_the_digits_that_its_verdict_needs(double value, double? atMost, double? atLeast, string row) =>
        Assert.Equal(row, Report.FigureRow("share", value, "", atMost, atLeast));

    /// <summary>
    /// Only the missed 1.504 needs a third decimal.
    /// </summary>
    [Theory]
    [InlineData(1.504, "| ratio | 1.504x (1.5 s / 1 s) | at most 1.5x | MISSED |")]
    [InlineData(1.5, "| ratio | 1.50x (1.5 s / 1 s) | at most 1.5x | met |")]
    [InlineData(1.496, "| ratio | 1.50x (1.5 s / 1 s) | at most 1.5x | met |")]
    public void Ratio_has_the_digits_that_its_verdict_needs(double seconds, string row) =>
        Assert.Equal(row, Report.RatioRow("ratio", new(seconds, 1), atMost: 1.5));
}
