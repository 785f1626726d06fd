/*
 * Checks loading pictures and sprites from resource files, the reasons given for refusing bad
 * ones, and writing blocks of pixels to a texture. The loading tests write their files while the
 * engine starts, then ask BuiltinResources for them by name. The texture test works on pixels
 * alone.
 */
namespace Vorlan.Tests;

public sealed class GraphicsAssetTests
{
    /// <summary>
    /// Red grows with x and green with y, so a pixel's colour tells where it came from.
    /// </summary>
    private static readonly byte[] Png = new Picture(40, 20, (x, y) => new(x / 39f, y / 19f, 0, 0.2f)).ToPng();

    [Fact]
    public void Picture_is_one_upright_texture_for_all_its_sprites()
    {
        using var game = TestEngine.Start(files =>
        {
            files.Write("App/Resources/Atlas.png", Png);
            files.Write("App/Resources/Panel.json", """
                { "type": "Sprite", "texture": "@Atlas", "rect": [10, 0, 20, 10],
                  "pivot": [0, 1], "pixelsPerUnit": 10, "border": [1, 2, 3, 4] }
                """);
        });

        var (whole, panel) = (BuiltinResources.Load<Sprite>("Atlas")!, BuiltinResources.Load<Sprite>("Panel")!);

        Assert.Same(whole.Texture, panel.Texture);
        // Index 39 ends the first row; full red without green shows that this row is the bottom
        // one.
        Assert.Equal(new Color(1, 0, 0, 0.2f).Packed, whole.Texture.Pixels[39]);
        Assert.Equal(new(-0.2f, -0.1f, 0.4f, 0.2f), whole.Bounds);
        // The rectangle is a quarter in and half as wide and high as the picture. At 10 pixels per
        // unit it measures 2 x 1, hanging below its top left pivot.
        Assert.Equal((new(0.25f, 0, 0.5f, 0.5f), new(0, -1, 2, 1), new(1, 2, 3, 4)), (panel.Uv, panel.Bounds, panel.Border));
    }

    [Theory]
    [InlineData("Text", "Text.png: this is not a picture")]
    [InlineData("Cut", "Cut.png: the picture is damaged")]
    [InlineData("Wide", "Wide.png: the picture is 8193 x 1")]
    [InlineData("Bare", "Bare.json: a sprite needs a 'texture'")]
    [InlineData("Outside", "is not within the texture's 40 x 20 pixels")]
    public void Unusable_sprite_is_refused_with_the_reason(string name, string expected)
    {
        using var game = TestEngine.Start(files =>
        {
            files.Write("App/Resources/Atlas.png", Png);
            files.Write("App/Resources/Text.png", "<html>");
            // Loses its last 40 bytes but keeps its start, so it is still recognised as a picture.
            files.Write("App/Resources/Cut.png", Png[..^40]);
            files.Write("App/Resources/Wide.png", new Picture(Texture.MaxSide + 1, 1, (_, _) => default).ToPng());
            files.Write("App/Resources/Bare.json", """{ "type": "Sprite" }""");
            // 30 + 11 = 41 is one pixel beyond the width.
            files.Write("App/Resources/Outside.json", """{ "type": "Sprite", "texture": "@Atlas", "rect": [30, 0, 11, 5] }""");
        });

        Assert.Contains(expected, Assert.Throws<DataException>(() => BuiltinResources.Load<Sprite>(name)).Message);
    }

    [Fact]
    public void Texture_tells_which_rows_were_written_and_refuses_a_block_that_overhangs()
    {
        var texture = new Texture(4, 8);

        texture.Write(2, 5, 2, [1, 2, 3, 4]);
        texture.Write(0, 2, 1, [5]);

        Assert.Equal([0, 0, 1, 2, 0, 0, 3, 4], texture.Pixels[20..28].ToArray());
        // The range spans both writes, rows 2 and 5 to 6, including the untouched rows between;
        // taking it resets it.
        Assert.Equal((2..7, 0..0), (texture.TakeChangedRows(), texture.TakeChangedRows()));
        Assert.Throws<ArgumentException>(() => texture.Write(3, 0, 2, [1, 2]));
    }
}
