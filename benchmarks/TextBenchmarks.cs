/*
 * Checks that text layout and rich-text reading grow about linearly with their input, by comparing
 * a text with one ten times as long. Linear work gives a ratio near 10 and quadratic work one near
 * 100, so a limit of 13 leaves room for noise only.
 */
namespace Vorlan.Benchmarks;

public static class TextBenchmarks
{
    private const string Sentence = "<b>金币</b>：<color=orange>120</color> coins were collected, 正在下载更新。";

    [Benchmark]
    public static void TextLayout()
    {
        using var engine = TestEngine.Start();
        var layout = new TextLayout();
        // Repeat runs once, before the action exists, so building the string is not measured.
        Action LayOut(string text) => () =>
        {
            layout.Arrange(text, new(20), new(0, 0, 400, 400));
            layout.BuildQuads(1.5f);
        };

        var paragraph = LayOut(Repeat(Sentence, 10));
        Report.Ratio("text layout, ten times the length", Measure.Compare(LayOut(Repeat(Sentence, 100)), paragraph), atMost: 13);
        Report.NoGarbage("text layout and quads", paragraph);
    }

    [Benchmark]
    public static void HostileRichText()
    {
        var reader = new RichText();
        Action Read(int tags)
        {
            // No tag finds its partner: the opening ones are never closed, and the closing ones
            // were never opened.
            var text = Repeat("<b><color=", tags) + Repeat("</i>", tags);
            return () => reader.Read(text);
        }

        Report.Ratio("unpaired rich-text tags, ten times as many", Measure.Compare(Read(5_000), Read(500)), atMost: 13);
    }

    private static string Repeat(string text, int times) => string.Concat(Enumerable.Repeat(text, times));
}
