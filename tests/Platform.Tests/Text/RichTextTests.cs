/*
 * Checks how rich text is split into runs and which tags are hidden. Read returns runs that point
 * into the text with its tags, each with emphasis and colour, and Strip returns only what is
 * shown. A tag counts only if it has a partner; otherwise it stays visible as ordinary text. Fixed
 * examples come first, then random jumbles and very long inputs.
 */
using CsCheck;

namespace Vorlan.Tests;

public class RichTextTests
{
    [Fact]
    public void Nested_tags_combine_and_end_with_their_partners()
    {
        // The inner colour ends before the outer one, so "e" has to return to red. Tag names are
        // read without regard to case, and a run without a colour formats as an empty text.
        const string text = "a<b>b<COLOR=red>c<i><color=#00ff0080>d</color>e</i></color></b>f";
        const TextEmphasis both = TextEmphasis.Bold | TextEmphasis.Italic;

        var runs = new RichText().Read(text).ToArray()
            .Select(run => (text.Substring(run.Start, run.Length), run.Emphasis, $"{run.Color}"));

        Assert.Equal(
            [
                ("a", TextEmphasis.None, ""), ("b", TextEmphasis.Bold, ""), ("c", TextEmphasis.Bold, "#ff0000ff"),
                ("d", both, "#00ff0080"), ("e", both, "#ff0000ff"), ("f", TextEmphasis.None, ""),
            ],
            runs);
    }

    /// <summary>
    /// Null means that the text is shown unchanged. In the crossed case the b tags form a pair,
    /// which leaves the opening i inside and the closing one outside, so both stay visible.
    /// </summary>
    [Theory]
    [InlineData("<color=#0099bc><b>[Studio] ► </b></color>ready", "[Studio] ► ready")]
    [InlineData("<color=#11223344>List<b> is 1 < 2</color>", "List<b> is 1 < 2")]
    [InlineData("<b><i>crossed</b></i>", "<i>crossed</i>")]
    [InlineData("<<b>></b>", "<>")]
    [InlineData("<b>open", null)]
    [InlineData("closed</i>", null)]
    [InlineData("<color=#12345>short</color>", null)]
    [InlineData("<color=nosuch>name</color>", null)]
    [InlineData("<size=9>unknown</size><", null)]
    public void Only_well_formed_pairs_are_stripped(string text, string? shown) =>
        Assert.Equal(shown ?? text, RichText.Strip(text));

    [Fact]
    public void No_jumble_of_tags_loses_a_letter()
    {
        string[] kinds = ["<b>", "</b>", "<i>", "</i>", "<color=red>", "</color>", "<", ">", "x"];
        // No tag contains an "x", so the number of them must be the same before and after,
        // whatever the pieces join to. A "<", "x" and ">" in a row give an unknown tag, which has
        // to stay.
        Gen.Int[0, kinds.Length - 1].Select(index => kinds[index]).Array[0, 30].Sample(pieces =>
            RichText.Strip(string.Concat(pieces)).Count('x') == pieces.Count(piece => piece == "x"), iter: Damage.Runs);
    }

    // Reading these in quadratic time, or by recursion, would not end.
    [Theory]
    [InlineData("<", "<", 1)]
    [InlineData("<b>", "</i>", 1)]
    [InlineData("<b>", "</b>", 0)]
    public void A_million_hostile_tags_are_read(string opening, string closing, int shareShown)
    {
        var text = string.Concat(Enumerable.Repeat(opening, 500_000).Concat(Enumerable.Repeat(closing, 500_000)));

        // The share is 1 where nothing pairs up and the full text remains, and 0 where each
        // opening tag finds its partner. The b pairs nest 500,000 deep.
        Assert.Equal(text.Length * shareShown, RichText.Strip(text).Length);
    }
}
