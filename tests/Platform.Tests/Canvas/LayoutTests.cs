/*
 * Checks where anchors, offsets and the row, column and grid layouts place rectangles. Tests build
 * a small hierarchy, change it and compare world bounds, whose y grows upwards. Layout groups and
 * the canvas scale settle during Engine.Step, so those tests step before they read.
 */
namespace Vorlan.Tests;

public sealed class LayoutTests : CanvasFixture
{
    [Theory]
    [InlineData(540, 960, 0.5f)]
    [InlineData(1080, 2400, 1)]
    [InlineData(1280, 480, 0.25f)]
    public void Anchored_bar_follows_the_screen_and_its_scale(float width, float height, float scale)
    {
        // The bar stretches across the top, 80 narrower than its parent and 40 below the upper
        // edge. The cases agree with a 1080 x 1920 reference and the smaller ratio: 1280 x 480
        // gives min(1.19, 0.25) = 0.25.
        var root = Engine.Spawn("""
            { "components": [ { "type": "Canvas" }, { "type": "CanvasScaler" } ],
              "children": [ { "name": "Bar", "components": [ { "type": "RectangleTransform",
                "anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "offset": [0, -40], "size": [-80, 200] } ] } ] }
            """);

        Engine.Window.Size = new(width, height);
        Engine.Step();

        var bar = BoundsOf(root.Transform.Find("Bar")!);
        Assert.Equal(new(40 * scale, height - 240 * scale, width - 80 * scale, 200 * scale), bar);
    }

    [Fact]
    public void Corner_offsets_position_and_anchored_position_describe_one_place_which_a_copy_keeps()
    {
        var panel = Screen.Add<RectangleTransform>(default);
        (panel.AnchorMax, panel.LowerLeftOffset, panel.UpperRightOffset) = (Vector2.One, new(10, 20), new(-30, -40));
        // With the anchors at opposite corners the size is what the offsets leave: 540 - 10 - 30 =
        // 500 and 960 - 20 - 40 = 900.
        Assert.Equal(new(10, 20, 500, 900), panel.WorldBounds);

        panel.Position += new Vector3(5, 5, 0);

        // Moving the position shifts the corner offsets by the same 5 and leaves the size alone.
        Assert.Equal(new(15, 25), panel.LowerLeftOffset);
        Assert.Equal(new(15, 25, 500, 900), BoundsOf(panel.SceneObject.Copy(panel.Parent).Transform));
    }

    [Fact]
    public void Row_closes_up_as_children_are_hidden_reordered_resized_moved_away_and_destroyed()
    {
        var row = Screen.Add<HorizontalLayout>(new(0, 0, 400, 100));
        (row.Spacing, row.Padding, row.Alignment) = (10, new(5, 0, 0, 0), TextAlignment.BottomLeft);
        var (a, b, c) = (Cell(), Cell(), Cell());
        // The left padding is 5 and each cell takes 50 plus 10 of spacing, hence 5, 65 and 125.
        AssertLefts((a, 5), (b, 65), (c, 125));

        a.SceneObject.Active = false;
        AssertLefts((b, 5), (c, 65));
        c.SiblingIndex = 0;
        AssertLefts((c, 5), (b, 65));
        c.Size = new(80, 20);
        a.SceneObject.Active = true;
        // The first cell is now 80 wide, so the next starts at 5 + 80 + 10 = 95.
        AssertLefts((c, 5), (a, 95), (b, 155));
        c.SetParent(Screen.Canvas.Transform);
        AssertLefts((a, 5), (b, 65));
        a.SceneObject.DestroyNow();
        AssertLefts((b, 5));

        RectangleTransform Cell() => Screen.Add<RectangleTransform>(new(0, 0, 50, 20), row);

        void AssertLefts(params (RectangleTransform Child, float Left)[] expected)
        {
            Engine.Step();
            Assert.All(expected, entry => Assert.Equal(new(entry.Left, 0), entry.Child.WorldBounds.Min));
        }
    }

    [Fact]
    public void Column_grows_with_a_wrapped_label_in_the_frame_that_its_text_changes()
    {
        var column = Screen.Add<VerticalLayout>(new(0, 400, 200, 0));
        (column.Stretches, column.Hugs) = (Axes.Horizontal, Axes.Vertical);
        var label = Screen.Add<TextLabel>(default, column);
        (label.Size, label.Hugs) = (50, Axes.Vertical);
        var footer = Screen.Add<Image>(new(0, 0, 10, 30), column);
        // Lays out the empty label first, so the new text has to reach label, column and footer
        // within the single step that follows.
        Engine.Step();

        label.Text = "金币金币金币金币金币";
        Engine.Step();

        // Ten characters of size 50 fit four to a line of 200, which makes three lines of 60 above
        // the footer's 30.
        Assert.Equal(3 * 60 + 30, column.Rectangle.Rect.Height, 0.01f);
        Assert.Equal(200, footer.Rectangle.Rect.Width);
        Assert.Equal(BoundsOf(label).Y, BoundsOf(footer).Max.Y, 0.01f);
    }

    [Theory]
    [InlineData(0, 110, 60)]
    [InlineData(2, 0, 0)]
    public void Grid_fills_rows_from_the_top_left(int columns, float lastX, float lastY)
    {
        var grid = Screen.Add<GridLayout>(new(0, 0, 320, 170));
        (grid.CellSize, grid.Spacing, grid.Columns, grid.Alignment) = (new(100, 50), new(10), columns, TextAlignment.TopLeft);
        var cells = Enumerable.Range(0, 5).Select(_ => Screen.Add<RectangleTransform>(default, grid)).ToList();

        Engine.Step();

        // Zero columns means as many as fit: 3 * 100 + 2 * 10 = 320. The fifth cell is then second
        // in the second row, at y = 170 - 50 - 60 = 60; with two columns it opens the third row,
        // at 0.
        Assert.Equal(new(lastX, lastY, 100, 50), cells[^1].WorldBounds);
    }
}
