/*
 * Checks durations written as text, a line reader that advances a position held by its caller, and
 * distance on the ground plane.
 */
namespace Vorlan.Tests;

public class ValueExtensionTests
{
    [Theory]
    [InlineData(-3, "00:00:00", "0h0m")]
    [InlineData(3599, "00:59:59", "0h59m")]
    [InlineData(3725, "01:02:05", "1h2m")]
    [InlineData(360000, "100:00:00", "100h0m")]
    public void Seconds_read_as_a_duration(int seconds, string clock, string brief) =>
        Assert.Equal((clock, brief), (seconds.FormatSecondsToHHMMSS(), seconds.FormatSecondToHM()));

    [Theory]
    [InlineData("a\r\n\r\nb\r\n", "a@3 b@8 ")]
    [InlineData("\na\rbc", "a@3 bc@5 ")]
    [InlineData("\r\n\n\r", "")]
    public void Reading_lines_skips_the_empty_ones(string text, string expected)
    {
        var (position, lines) = (0, "");
        // In "a\r\n\r\nb\r\n" the first call stops at 3, just past one line break; the second
        // skips the empty line and stops at 8.
        while (text.ReadLine(ref position) is { } line)
            lines += $"{line}@{position} ";

        Assert.Equal((expected, text.Length), (lines, position));
    }

    /// <summary>
    /// The offsets are 3, -12 and 4, so counting the height would give 13.
    /// </summary>
    [Fact]
    public void Ground_distance_ignores_height() => Assert.Equal(5, new Vector3(1, 5, 1).DistanceXZ(new(4, -7, 5)));
}
