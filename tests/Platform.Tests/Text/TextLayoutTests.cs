/*
 * Checks line breaking, alignment, carets and glyph drawing of a text layout. Measure and Arrange
 * lay a text out, and CaretAt, IndexAt and BuildQuads then answer for the text laid out last, so
 * they must follow one of those calls. The y axis points upwards, so later lines have smaller
 * values. Glyphs are kept in an atlas texture that belongs to the font and is shared by layouts,
 * which is why one layout can affect another.
 */
using System.Text;

namespace Vorlan.Tests;

public sealed class TextLayoutTests : IDisposable
{
    private static readonly TextStyle Plain = new(20);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so none shares its engine or
    /// layout with another.
    /// </summary>
    private readonly TestEngine _engine = TestEngine.Start();
    private readonly TextLayout _layout = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The bars mark the expected breaks. A comma may not begin a line and an opening bracket may
    /// not end one, so a neighbour moves along with them. Spaces at a break stay on the earlier
    /// line.
    /// </summary>
    [Theory]
    [InlineData("正在下载更新", "正在下载", "正在下载|更新")]
    [InlineData("正在下载，请稍候", "正在下载", "正在下|载，请稍|候")]
    [InlineData("点击这《开始》", "正在下载", "点击这|《开始》")]
    [InlineData("下载update中", "下载upda", "下载|update中")]
    [InlineData("one two   three", "one two", "one two   |three")]
    [InlineData("well-known", "well-kno", "well-|known")]
    [InlineData("0000000", "000", "000|000|0")]
    [InlineData("ab", "", "a|b")]
    [InlineData("a\r\n\nb", "wide enough", "a\r\n|\n|b")]
    public void Lines_break_where_a_reader_expects(string text, string asWideAs, string expected)
    {
        // The width is measured from a sample text, so the cases do not depend on the exact widths
        // of a font. The inner call runs first, and the outer one leaves the text to be checked in
        // the layout.
        _layout.Measure(text, Plain, _layout.Measure(asWideAs, Plain).X);

        // Characters whose carets have the same height are on the same line.
        var lines = Enumerable.Range(0, text.Length).GroupBy(index => _layout.CaretAt(index).Y, index => text[index]);
        Assert.Equal(expected, string.Join('|', lines.Select(line => string.Concat(line))));
    }

    [Theory]
    [InlineData(TextAlignment.TopLeft, 100, 276)]
    [InlineData(TextAlignment.Center, 180, 256)]
    [InlineData(TextAlignment.BottomRight, 260, 236)]
    public void Alignment_and_line_spacing_place_the_lines_in_the_box(TextAlignment alignment, float left, float firstBottom)
    {
        _layout.Arrange("金币\n金", Plain with { Alignment = alignment, LineSpacing = 1.5f }, new(100, 200, 200, 100));

        // The second line lies 24 * 1.5 = 36 lower, so the block is 24 + 36 = 60 high. Centred in
        // a box from 200 to 300 it has its top at 280 and the first line's bottom at 256; the 40
        // wide line begins at 100 + (200 - 40) / 2 = 180.
        Assert.Equal(60, _layout.Size.Y, 0.1f);
        Assert.Equal(left, _layout.CaretAt(0).X, 0.1f);
        Assert.Equal(firstBottom, _layout.CaretAt(0).Y, 0.1f);
        Assert.Equal(firstBottom - 36, _layout.CaretAt(3).Y, 0.1f);
    }

    [Fact]
    public void A_click_on_a_caret_finds_its_index_and_never_splits_a_character()
    {
        const string text = "a😀中 word word\n\nend\n";
        _layout.Arrange(text, Plain, new(0, 0, 110, 200));

        // Index 2 lies between the two halves of the emoji, where no caret may stand. The index
        // after the last character is included.
        foreach (var index in Enumerable.Range(0, text.Length + 1).Where(index => index != 2))
            Assert.Equal(index, _layout.IndexAt(_layout.CaretAt(index).Center));
        // A point far below and to the right falls to the end of the text.
        Assert.Equal(text.Length, _layout.IndexAt(new(999, -999)));
    }

    [Fact]
    public void Glyphs_that_the_first_face_lacks_come_from_another()
    {
        var latin = new Font("DejaVu Sans");

        Assert.All("A中►".EnumerateRunes(), rune => Assert.True(Font.Default.CanShow(rune) && latin.CanShow(rune), $"{rune}"));
        Assert.False(latin.CanShow(new Rune(0x10fffd)));
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(2.37f)]
    [InlineData(20)]
    public void Each_glyph_is_drawn_texel_for_pixel_and_upright(float scale)
    {
        // The box begins at a fraction of a pixel, so the glyph has to be moved to a whole one.
        // The alpha of the tag is multiplied by that of the style: 0x80 halved is 0x40.
        _layout.Arrange("<color=#ff000080>L</color>",
            Plain with { Color = Color.White with { A = 0.5f } }, new(3.3f, 7.7f, 100, 50));

        var quad = Assert.Single(_layout.BuildQuads(scale).ToArray());

        var (atlas, corner) = (_layout.Atlas!, quad.Area.Min * scale);
        var texels = Rect.Between(quad.Uv.Min * atlas.Size, quad.Uv.Max * atlas.Size);
        Assert.Equal("#ff000040", quad.Color.ToString());
        // The glyph covers as many pixels as it has texels, so it is not stretched, and the next
        // line checks that its corner lies on a whole pixel.
        Assert.Equal(0, (texels.Size - quad.Area.Size * scale).Length(), 0.01f);
        Assert.Equal(0, (corner - Vector2.Round(corner)).Length(), 0.01f);
        // Adds up the top byte of each pixel, row by row. The foot of the L makes the fullest row,
        // which must lie in the lowest third, or the glyph is upside down; it may not be the first
        // row, so the edge stays thinner.
        var ink = Enumerable.Range((int)texels.Y, (int)texels.Height)
            .Select(y => atlas.Pixels.Slice(y * atlas.Width + (int)texels.X, (int)texels.Width).ToArray()
            .Sum(pixel => pixel >> 24)).ToList();
        Assert.InRange(ink.IndexOf(ink.Max()), 1, ink.Count / 3);
    }

    [Fact]
    public void A_full_atlas_is_replaced_and_its_users_are_told()
    {
        var (earlier, resets) = (new TextLayout(), 0);
        earlier.Measure("Hi", Plain);
        // Gives the earlier layout an atlas of its own to hold on to before the font replaces it.
        earlier.BuildQuads();
        Font.Default.AtlasReset += () => resets++;

        // Three hundred different characters at size 200 do not fit into one atlas together with
        // what is there.
        _layout.Measure(string.Concat(Enumerable.Range(0x4e00, 300).Select(code => (char)code)), new(200));
        Assert.Equal(300, _layout.BuildQuads().Length);

        Assert.NotEqual(0, resets);
        // The old atlas lives on until the frame is over, so quads built from it can still be
        // drawn. After the step only the new one is left, with at most 17 MiB.
        Assert.True(earlier.Atlas != Font.Default.Atlas && earlier.Atlas.IsAlive());
        Assert.Same(Font.Default.Atlas, _layout.Atlas);
        _engine.Step();
        Assert.InRange(Assert.Single(EngineObject.Live.OfType<Texture>()).MemorySize, 1, 17 << 20);
    }

    [Fact]
    public void Damaged_rich_text_loses_nothing_but_tags_and_is_drawn()
    {
        const string good = "<b>金币😀</b>：<color=#ffa500ff>120 <i>coins</i></color>,\r\n<color=red>1 < 2</color> ►";
        foreach (var text in Damage.Variants(good))
        {
            var (end, dropped) = (0, "");
            // Collects what lies between the runs. Together with the rest after the last run it
            // may consist of nothing but tags.
            foreach (var run in new RichText().Read(text))
                (dropped, end) = (dropped + text[end..run.Start], run.Start + run.Length);
            _layout.Arrange(text, Plain, new(0, 0, 120, 100));
            var quads = _layout.BuildQuads().ToArray();

            Assert.Matches(@"(?i)^(</?[bi]>|<color=[^<>]+>|</color>)*\z", dropped + text[end..]);
            // Blanks and line breaks need no quad, so the ASCII letters shown are the lower bound
            // and the length of the text is the upper one.
            Assert.InRange(quads.Length, RichText.Strip(text).Count(char.IsAsciiLetter), text.Length);
            Assert.All(quads, quad => Assert.InRange(quad.Area.Max.X, 0, 130));
        }

        Assert.Empty(_engine.Failures);
    }

    [Fact]
    public void Laying_a_text_out_again_makes_no_garbage()
    {
        // The first round may fill the atlas and grow the buffers; only the second is measured.
        LayOut();
        var before = GC.GetAllocatedBytesForCurrentThread();
        LayOut();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void LayOut()
        {
            _layout.Arrange("<b>金币</b>：<color=orange>120</color> coins, and a few more", Plain, new(0, 0, 120, 100));
            _layout.BuildQuads(1.5f);
        }
    }
}
