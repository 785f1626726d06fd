/*
 * Checks what a canvas draws, in which order and at what cost, by reading the recorded vertices
 * and batches after each engine step. Graphics are placed on the fixture's screen, mostly over the
 * same square so that they overlap and their colours tell the order. Pointer hits are compared
 * with the drawing where both must agree. Changes to the hierarchy take effect in the next step,
 * so a test steps before it looks.
 */
namespace Vorlan.Tests;

public sealed class CanvasDrawingTests : CanvasFixture
{
    private static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    [Fact]
    public void Canvases_are_drawn_and_hit_by_sorting_order_and_not_at_all_on_the_hidden_layer()
    {
        var (raised, inline) = (Screen.Add<Canvas>(default), Screen.Add<Canvas>(default));
        (raised.SortsAlone, raised.SortingOrder, inline.SortingOrder) = (true, 10, 20);
        Paint(Red, raised);
        var green = Paint(Green, inline);
        Paint(Blue);
        AssertShown(Green, Blue, Red);

        raised.SortingOrder = -1;
        AssertShown(Red, Green, Blue);
        // An index beyond the last sibling puts it at the end, in front of blue.
        inline.Transform.SiblingIndex = 99;
        AssertShown(Red, Blue, Green);
        inline.SceneObject.Layer = Layers.Hidden;
        AssertShown(Red, Blue);
        // Rebuilding a graphic on the hidden layer must not bring it back.
        green.MarkMeshStale();
        AssertShown(Red, Blue);
        raised.SortsAlone = false;
        raised.Transform.SiblingIndex = 99;
        AssertShown(Blue, Red);
        Screen.Canvas.SceneObject.Layer = Layers.Hidden;
        AssertShown();
        inline.SceneObject.Layer = Screen.Canvas.SceneObject.Layer = Layers.UI;
        raised.SceneObject.DestroyNow();
        AssertShown(Blue, Green);

        void AssertShown(params Color[] backToFront)
        {
            Engine.Step();
            // Each colour comes from several vertices, hence Distinct. Drawing runs from back to
            // front and hits from front to back, so one list is reversed.
            Assert.Equal(backToFront, TestCanvas.Drawn.Select(drawn => drawn.Vertex.Color).Distinct());
            Assert.Equal(backToFront.Reverse(), EventSystem.AllHitsAt(Square.Center).Select(hit => hit.Color));
        }
    }

    [Fact]
    public void Hundred_labelled_buttons_take_two_draw_calls_and_an_unchanged_frame_does_no_work()
    {
        var labels = Enumerable.Range(0, 100).Select(i =>
            Screen.Add<TextLabel>(new(0, 0, 50, 50), Screen.AddOnImage<Button>(new(i % 10 * 50, i / 10 * 50, 50, 50)))).ToList();
        labels.ForEach(label => label.Text = "12");
        // The pointer rests on the first button, so the frame measured next includes a pointer
        // over a graphic.
        Screen.Move(25, 25);

        Assert.Equal(0, Allocations.Of(() => Engine.Step()));
        // One call draws the buttons' images and one the glyphs of their labels, although the two
        // alternate in the hierarchy.
        Assert.Equal(2, Drawing.DrawCalls);

        var glyphs = Drawing.Screen.Batches[1].Buffer!;
        // Taking the edits clears those of the first build, so the next call reports the new text
        // alone.
        glyphs.TakeEdits();
        labels[40].Text = "34";
        Engine.Step();

        // A hundred images and a hundred labels were built once each, and one label a second time.
        Assert.Equal(201, Screen.Canvas.SceneObject.FindAllInChildren<Graphic>().Sum(graphic => graphic.BuildCount));
        // A label has two glyphs of four vertices, so label 40 starts at 40 * 8 = 320 and ends
        // before 328.
        Assert.Equal(320..328, glyphs.TakeEdits().Vertices);
    }

    [Fact]
    public void Whatever_changes_the_drawn_order_of_overlapping_graphics_is_the_hierarchys()
    {
        // The fixed seed repeats the same changes in each run. Separate sprites have separate
        // textures, which tempts batching to reorder, and the thirty shades of red identify the
        // images.
        var random = new Random(7);
        Sprite?[] sprites = [null, new(new(2, 2)), new(new(2, 2))];
        var images = Enumerable.Range(1, 30).Select(i => Paint(new(i / 30f, 0, 0))).ToList();
        for (var round = 0; round < 400; round++)
        {
            var image = images[random.Next(images.Count)];
            Action[] changes =
            [
                () => image.Rectangle.Offset = new(random.Next(400), random.Next(400)),
                () => image.Rectangle.Size = new(random.Next(1, 150), random.Next(1, 150)),
                () => image.Sprite = sprites[random.Next(3)],
                () => image.Transform.SiblingIndex = random.Next(30),
                () => image.SceneObject.Active = !image.SceneObject.Active,
            ];
            changes[random.Next(changes.Length)]();
            Engine.Step();

            var expected = Screen.Canvas.SceneObject.FindAllInChildren<Image>();
            // A quad is drawn as six vertices, of which the first and third are opposite corners.
            var quads = TestCanvas.Drawn.Chunk(6).Select(quad =>
                (quad[0].Vertex.Color, quad[0].Batch.Texture, Area: Rect.Between(Flat(quad[0].Vertex), Flat(quad[2].Vertex))));
            Assert.Equal(expected.Count, quads.Count());
            // Order matters only where images overlap, so the lists are compared at the centre of
            // each image; quads that do not touch may be drawn in another order.
            foreach (var point in expected.Select(one => BoundsOf(one).Center))
            {
                Assert.Equal(
                    from one in expected
                    where BoundsOf(one).Contains(point)
                    select (one.Color, one.Sprite?.Texture, BoundsOf(one)),
                    quads.Where(quad => quad.Area.Contains(point)));
            }
        }
    }

    [Fact]
    public void Groups_fade_and_clips_confine_without_rebuilding_a_mesh()
    {
        var outer = Screen.Add<CanvasGroup>(new(0, 0, 150, 400));
        var inner = Screen.Add<CanvasGroup>(new(0, 0, 400, 150), outer);
        var image = Paint(Red, inner);
        Engine.Step();

        (outer.Alpha, inner.Alpha) = (0.5f, 0.5f);
        outer.SceneObject.Add<Clipper>();
        inner.SceneObject.Add<Clipper>();
        Engine.Step();
        inner.Rectangle.Offset += new Vector2(0, 10);
        Engine.Step();

        var (vertex, batch) = TestCanvas.Drawn[0];
        // The alphas multiply to 0.25. The outer clip ends at x 150, and the inner one spans y 10
        // to 160 after its move, which leaves 150 by 150 from (0, 10).
        Assert.Equal((0.25f, new Rect(0, 10, 150, 150)), (vertex.Color.A, batch.Clip));
        Assert.Equal(1, image.BuildCount);
        Assert.Same(image, EventSystem.HitAt(new(140, 140)));
        // This point is within the image but to the right of the outer clip, so what is cut away
        // cannot be hit.
        Assert.Null(EventSystem.HitAt(new(160, 140)));
        outer.TakesPointer = false;
        Assert.Null(EventSystem.HitAt(new(140, 140)));
    }

    /// <summary>
    /// The square spans 100 to 200 with y upwards. Down fills from the top, so a quarter is y 175
    /// to 200; clockwise starts at the top middle, so a quarter is the upper right part.
    /// </summary>
    [Theory]
    [InlineData(FillDirection.Right, 0.25f, 100, 100, 25, 100)]
    [InlineData(FillDirection.Down, 0.25f, 100, 175, 100, 25)]
    [InlineData(FillDirection.Clockwise, 0.25f, 150, 150, 50, 50)]
    [InlineData(FillDirection.Anticlockwise, 0.5f, 100, 100, 50, 100)]
    public void Filled_image_covers_its_share(FillDirection direction, float fill, float x, float y, float width, float height)
    {
        var image = Paint(Red);
        (image.Mode, image.FillDirection, image.Fill) = (ImageMode.Filled, direction, fill);

        Engine.Step();

        var points = TestCanvas.Drawn.Select(drawn => Vector2.Round(Flat(drawn.Vertex))).ToList();
        Assert.Equal(new(x, y, width, height), Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max)));
    }

    /// <summary>
    /// The side borders are 10 and 30. At width 20 they need 40, so both are halved to 5 and 15 and
    /// meet at 145, with no middle left.
    /// </summary>
    [Theory]
    [InlineData(100, new float[] { 100, 110, 170, 200 })]
    [InlineData(20, new float[] { 140, 145, 160 })]
    public void Sliced_image_keeps_its_borders_and_shrinks_them_only_when_they_do_not_fit(float width, float[] cuts)
    {
        var image = Paint(Red);
        (image.Sprite, image.Mode) = (new(new(50, 50), border: new(10, 10, 30, 10)), ImageMode.Sliced);
        image.Rectangle.Size = new(width, 100);

        Engine.Step();

        Assert.Equal(cuts, TestCanvas.Drawn.Select(drawn => drawn.Vertex.Position.X).Distinct().Order());
    }

    [Fact]
    public void Labels_are_rebuilt_when_another_fills_the_atlas_and_only_the_rich_one_obeys_tags()
    {
        var (plain, rich) = (Screen.Add<TextLabel>(Square), Screen.Add<RichTextLabel>(Square));
        plain.Text = rich.Text = "<color=red>a</color>";
        Engine.Step();
        // The plain label draws the tags too: the text has 20 characters of four vertices each,
        // while the rich one draws just the "a".
        Assert.Equal(20 * 4, plain.Mesh.Vertices.Length);
        Assert.Equal([Red, Red, Red, Red], rich.Mesh.Vertices.ToArray().Select(vertex => vertex.Color));

        var (first, filler) = (Font.Default.Atlas, Screen.Add<TextLabel>(Square));
        (filler.Size, filler.Text) = (120, string.Concat(Enumerable.Range('一', 200).Select(code => (char)code)));
        Engine.Step(frames: 2);

        Assert.NotSame(first, Font.Default.Atlas);
        // A label still built for the old atlas would need a second batch with another texture.
        Assert.Same(Font.Default.Atlas, Assert.Single(Drawing.Screen.Batches.ToArray()).Texture);
    }

    [Fact]
    public void Particles_are_drawn_while_they_live_and_make_no_garbage()
    {
        var particles = Screen.Add<CanvasParticle>(Square);
        var emitter = new SceneObject("Sparks", particles.Transform).Add<ParticleEmitter>();
        (emitter.Spread, emitter.Rate) = (0, 60);
        Engine.Step(frames: 30);

        // Thirty frames at one particle a frame give 30, or 29 by rounding.
        Assert.InRange(emitter.Count, 29, 30);
        // With no spread they rise in a narrow column.
        Assert.All(TestCanvas.Drawn, drawn => Assert.True(new Rect(140, 140, 20, 120).Contains(Flat(drawn.Vertex))));
        Assert.Contains(TestCanvas.Drawn, drawn => drawn.Vertex.Position.Y > 190);
        Assert.Equal(0, Allocations.Of(() => Engine.Step()));

        emitter.Stop();
        // After the emitter stops, 62 frames are enough for the last particle to die.
        Engine.Step(frames: 62);
        Assert.Empty(TestCanvas.Drawn);
    }

    private static Vector2 Flat(Vertex vertex) => vertex.Position.AsVector2();

    private Image Paint(Color color, Component? parent = null)
    {
        var image = Screen.Add<Image>(Square, parent);
        image.Color = color;
        return image;
    }
}
