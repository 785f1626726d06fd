/*
 * Exercises buttons, toggles, sliders and scroll views by sending simulated pointer input and
 * reading back what the controls did. A test builds its control on the fixture's empty canvas,
 * subscribes to its event, then moves, presses or drags. Handlers add to a local count or list, so
 * an event too many fails a test just as a missing one does.
 */
namespace Vorlan.Tests;

public sealed class ControlTests : CanvasFixture
{
    [Fact]
    public void Button_shows_its_states_and_is_clicked_only_by_a_primary_pointer_while_usable()
    {
        var group = Screen.Add<CanvasGroup>(default);
        var button = Screen.AddOnImage<Button>(Square, group);
        var clicks = 0;
        button.Clicked += () => clicks++;

        Screen.Move(150, 150);
        AssertButton(button.HoveredTint, 0);
        Screen.Press(150, 150);
        AssertButton(button.PressedTint, 0);
        Screen.Release(150, 150);
        Screen.Click(150, 150, Pointer.RightButtonId);
        AssertButton(button.HoveredTint, 1);
        // Only the group is switched off; the button under it has to show its disabled tint and
        // leave the count at 1.
        group.Interactable = false;
        Screen.Click(150, 150);
        AssertButton(button.DisabledTint, 1);
        group.Interactable = true;
        Screen.Move(0, 0);
        AssertButton(Color.White, 1);

        void AssertButton(Color tint, int expected) => Assert.Equal((tint, expected), (TestCanvas.Drawn[0].Vertex.Color, clicks));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Group_keeps_one_toggle_on(bool allowsNone)
    {
        var group = Screen.Add<ToggleGroup>(default);
        var first = Screen.AddOnImage<Toggle>(Square, group);
        var second = Screen.AddOnImage<Toggle>(Square with { X = 300 }, group);
        (group.AllowsNone, first.Mark, first.IsOn) = (allowsNone, new("Tick"), true);
        List<bool> changes = [];
        // Subscribed after the toggle is turned on, so the list holds only what the clicks cause.
        first.Changed += changes.Add;

        Screen.Click(350, 150);
        Assert.True(second.IsOn && !first.IsOn);
        // Clicking the toggle that is already on turns it off only if the group allows none.
        Screen.Click(350, 150);

        Assert.Equal([false], changes);
        Assert.False(first.Mark.Active);
        Assert.Equal(!allowsNone, second.IsOn);
    }

    [Theory]
    [InlineData("Right", 20)]
    [InlineData("Left", 80)]
    [InlineData("Up", 60)]
    [InlineData("Down", 40)]
    public void Slider_follows_the_pointer_along_its_direction_and_within_its_bounds(string direction, float pressed)
    {
        var slider = Engine.Spawn($$"""
            { "components": [ { "type": "RectangleTransform", "size": [100, 100] }, { "type": "Image" },
                { "type": "Slider", "value": 50, "max": 100, "roundsValue": true,
                  "direction": "{{direction}}", "fill": "Fill" } ],
              "children": [ { "name": "Fill", "components": [
                { "type": "RectangleTransform", "anchorMin": [0, 0], "anchorMax": [1, 1] } ] } ] }
            """, Screen.Canvas.Transform).Get<Slider>()!;
        List<float> values = [slider.Value];
        slider.ValueChanged += values.Add;

        // The 100 x 100 slider is centred on a 540 x 960 screen, so it starts at (220, 430) and
        // the press is 20.2 along x and 60.2 up y. Rounding gives 20 and 60, or 80 and 40 in the
        // reversed directions.
        Screen.Press(240.2f, 490.2f);
        // The fill shrinks along one axis and keeps 100 on the other, so its area suits all four
        // directions.
        Assert.Equal(pressed * 100, slider.Fill!.Rect.Width * slider.Fill.Rect.Height, 0.1f);
        Screen.Move(540, 960);

        Assert.Equal([50, pressed, direction is "Right" or "Up" ? 100 : 0], values);
    }

    [Fact]
    public void Scroll_view_moves_by_drag_glide_wheel_and_bar_and_never_past_its_ends()
    {
        var view = Screen.AddOnImage<ScrollView>(new(0, 0, 200, 200));
        // The top edges meet at 200, and 800 of the content's height hangs below the view.
        var content = view.Content = Screen.Add<RectangleTransform>(new(0, -800, 300, 1000), view);
        var bar = view.VerticalBar = Screen.AddOnImage<Scrollbar>(new(200, 0, 20, 200));
        bar.Direction = TrackDirection.Down;
        Screen.AddOnImage<Button>(new(0, 800, 200, 200), content).Clicked += () => Assert.Fail("A drag is no click.");

        Screen.Press(100, 50);
        Screen.Move(60, 130);
        // Of the drag by (-40, 80) only the vertical part counts. The bar then reads 80 / 800 =
        // 0.1 and its handle fills 200 / 1000 = 0.2.
        Assert.Equal(new(0, -720), content.WorldBounds.Min);
        Assert.Equal((0.1f, 0.2f), (bar.Value, bar.HandleSize));

        Screen.Release(60, 130);
        Engine.Step(frames: 300);
        var rest = view.Position.Y;
        // A rest below 1 shows that the glide slowed down by itself and did not run into the end.
        Assert.InRange(rest, 0.3f, 0.95f);

        Engine.Window.Scroll(new(100, 100), new(0, 1));
        Engine.Step();
        Assert.Equal(rest - 0.15f, view.Position.Y, 0.001f);

        Screen.Drag(new(210, 100), new(210, -500));
        Assert.Equal(0, content.WorldBounds.Y, 0.01f);
        // Content shorter than the view has to rest against the view's top edge.
        content.Size = new(300, 100);
        Engine.Step();
        Assert.Equal(200, content.WorldBounds.Max.Y, 0.01f);
        Assert.Equal(0, Allocations.Of(() => Engine.Step()));
    }
}
