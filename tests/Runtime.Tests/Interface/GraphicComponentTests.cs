/*
 * Checks what graphic components draw or how they resize, by placing them on the fixture's canvas,
 * stepping frames and reading the resulting vertices, sprites, scales or offsets. Several tests
 * change a property after a first frame, so that the component has to notice the change rather
 * than merely start out right. Sizes follow from Square, which spans 100 to 200 on both axes.
 */
using VorlanEngine;

namespace Vorlan.Tests;

public sealed class GraphicComponentTests : InterfaceFixture
{
    [Fact]
    public void Mask_covers_all_but_a_hole_that_follows_its_target()
    {
        var mask = Screen.Add<UIHollowMask>(new(0, 0, 400, 400));
        var target = mask.TargetTransform = Screen.Add<RectangleTransform>(Square);
        Game.Step();

        // The hole's right edge moves from x = 200 to 250, which gives the corner at (250, 200)
        // below. The covered area stays 160000 - 10000 = 150000.
        target.Offset += new Vector2(50, 0);
        Game.Step();
        Assert.Equal(400 * 400 - 100 * 100, CoveredArea());
        Assert.Contains(TestCanvas.Drawn, drawn => drawn.Vertex.Position == new Vector3(250, 200, 0));
        Assert.Equal(0, Allocations.Of(() => Game.Step()));

        mask.HoleEnabled = false;
        Game.Step();
        Assert.Equal(400 * 400, CoveredArea());

        // Each three vertices form a triangle, whose area is half the length of the cross product
        // of two sides. Overlapping pieces would be counted twice and push the sum over the
        // expected value.
        static float CoveredArea() => TestCanvas.Drawn.Select(drawn => drawn.Vertex.Position).Chunk(3)
            .Sum(corners => Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Length() / 2);
    }

    [Fact]
    public void Empty_area_takes_clicks_and_no_draw_call()
    {
        Screen.Add<EmptyForRaycast>(Square).SceneObject.Add<Button>().Clicked += Note("click");

        Screen.Click(150, 150);

        Assert.Equal((1, 0), (Heard.Count, Drawing.DrawCalls));
    }

    /// <summary>The shades are those of the bottom left, top left, top right and bottom right corner.</summary>
    [Theory]
    [InlineData(false, 100, new[] { 0, 0.5f, 0.5f, 0 })]
    [InlineData(true, 100, new[] { 0.5f, 0.5f, 0, 0 })]
    [InlineData(false, 0, new[] { 0.25f, 0.25f, 0.25f, 0.25f })]
    public void Gradient_multiplies_the_graphics_colour(bool horizontal, float height, float[] shades)
    {
        var image = Screen.Add<RawImage>(Square with { Height = height });
        // With this colour a shade of 0.5 means a gradient factor of 1, and 0 means a factor of 0.
        // The row without height expects the middle everywhere: 0.5 * 0.5 = 0.25.
        image.Color = new(0.5f, 0.5f, 0.5f);
        var gradient = image.SceneObject.Add<GradientEx>();
        Game.Step();

        gradient.Horizontal = horizontal;
        Game.Step();

        var colors = image.Mesh.Vertices.ToArray().Select(vertex => vertex.Color);
        Assert.Equal(shades.Select(shade => new Color(shade, shade, shade)), colors);
    }

    [Fact]
    public void Animation_loops_on_real_time_up_to_the_first_gap_and_is_reused()
    {
        // Game time stands still, so the frames can only advance on real time.
        Clock.Scale = 0;
        Sprite a = new(new(10, 10)), b = new(new(20, 30)), c = new(new(1, 1));
        var image = Screen.Add<Image>(Square);
        var animation = ImageAnimation.Begin(image, [c, c, c, c, c], 1, nativeSize: false);

        // The second call takes over the running animation and replaces its frames, interval and
        // sizing. The null ends the sequence, so c is never shown.
        Assert.Same(animation, ImageAnimation.Begin(image, [a, b, null, c], 0.25f, nativeSize: true));

        foreach (var expected in new[] { a, b, b, a, a, b })
        {
            Assert.Equal((expected, expected.Rect.Size), (image.Sprite, image.Rectangle.Rect.Size));
            // A step of 0.2 is shorter than the interval of 0.25, so a sprite can stand for two
            // rounds in a row.
            Game.Step(0.2f);
        }
    }

    [Theory]
    [InlineData(1080, 2400, 1.25f)]
    [InlineData(1080, 1440, 4f / 3)]
    [InlineData(1080, 1920, 2)]
    public void Background_grows_to_cover_a_screen_of_another_shape(float width, float height, float scale)
    {
        Game.Window.Size = new(width, height);
        var background = Screen.Add<ImageBackGroundStretch>(Square);
        // The expected scales are ratios to 1080 by 1920: 2400 / 1920 = 1.25 and 1920 / 1440 =
        // 4/3. At exactly that shape the scale set here is left alone.
        background.Transform.LocalScale = new(2, 2, 1);

        Game.Step();

        Assert.Equal(0, Vector3.Distance(new(scale, scale, 1), background.Transform.LocalScale), 0.0001f);
    }

    [Fact]
    public void Top_bar_moves_below_the_notch_once()
    {
        var bar = (RectangleTransform)Screen.Add<SafeTop>(default).Transform;
        SafeTop.SetNotchHeight(80);
        SafeTop.SetNotcHeightOffset(10);
        Game.Step();

        // The bar has already moved by 80 + 10 = 90, and clearing the values afterwards must not
        // move it back.
        SafeTop.SetNotchHeight(0);
        SafeTop.SetNotcHeightOffset(0);
        Game.Step();

        Assert.Equal(new(0, -90), bar.Offset);
    }
}
