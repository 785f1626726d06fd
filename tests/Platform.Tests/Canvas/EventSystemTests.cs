/*
 * Checks which objects hear pointer events, and in what order, when the pointer taps, drags, rests
 * or is cancelled. Tests place listeners with Listen, whose triggers append "name kind pointer" to
 * the shared _heard list, then send input and compare the whole list. Events nobody should receive
 * therefore fail a test too. One test skips the listeners and asks EventSystem.HitAt directly.
 */
namespace Vorlan.Tests;

public sealed class EventSystemTests : CanvasFixture
{
    private readonly List<string> _heard = [];

    [Fact]
    public void Tap_reaches_the_nearest_listener_above_the_graphic_in_order()
    {
        var card = Listen("card", Square, ~CanvasEvents.StillSelected);
        // The image covers the card's lower left corner and has no listener, so the tap at (110,
        // 110) has to climb to the card.
        Screen.Add<Image>(new(0, 0, 50, 50), card);

        Screen.Click(110, 110, pointerId: 3);
        // A click on empty canvas takes the selection away. Selection events carry -1 here,
        // although pointer 3 made the click.
        Screen.Click(400, 400);

        Assert.Equal(
            ["card Enter 3", "card Select -1", "card Down 3", "card Up 3", "card Click 3", "card Exit 3", "card Deselect -1"],
            _heard);
    }

    [Fact]
    public void Press_that_ends_elsewhere_or_is_cancelled_is_released_but_not_clicked()
    {
        Listen("a", Square, CanvasEvents.Pressing);
        Listen("b", Square with { X = 300 }, CanvasEvents.Pressing);

        Screen.Drag(new(150, 150), new(350, 150));
        // This press is never released by hand; losing the focus has to send the Up, without a
        // Click.
        Screen.Press(150, 150);
        Engine.Window.Send(WindowEventKind.FocusLost);
        Engine.Window.Send(WindowEventKind.FocusGained);
        Engine.Step(frames: 3);

        Assert.Equal(["a Down -1", "a Up -1", "a Down -1", "a Up -1"], _heard);
    }

    [Theory]
    [InlineData(Pointer.MouseId)]
    [InlineData(Pointer.RightButtonId)]
    [InlineData(1)]
    public void Drag_beyond_the_threshold_takes_the_press_from_a_child_and_ends_in_a_drop(int id)
    {
        var list = Listen("list", Square, CanvasEvents.Dragging);
        Listen("row", new(0, 0, 100, 100), CanvasEvents.Pressing, list);
        Listen("bin", Square with { X = 300 }, CanvasEvents.Drop);

        // Two units stay under the threshold, so the row is still clicked. The 200 units of the
        // next drag exceed it: the row gets its Up before the list's DragStart, and the bin's Drop
        // precedes DragEnd.
        Screen.Drag(new(150, 150), new(152, 150), id);
        Screen.Drag(new(150, 150), new(350, 150), id);

        string[] expected =
            ["row Down", "row Up", "row Click", "row Down", "row Up", "list DragStart", "list Drag", "bin Drop", "list DragEnd"];
        Assert.Equal(expected.Select(line => $"{line} {id}"), _heard);
    }

    [Fact]
    public void Resting_mouse_leaves_what_is_covered_claimed_by_an_overlay_or_switched_off()
    {
        Listen("a", Square, CanvasEvents.Hovering);
        // The mouse does not move again, so the later events come from changes around it.
        Screen.Move(150, 150);

        var cover = Screen.Add<Image>(Square);
        Engine.Step(frames: 2);
        cover.SceneObject.Active = false;
        Engine.Step(frames: 2);
        Input.Claim(Square);
        // The claim lapses within these two frames, which gives the third Enter; the disabled
        // raycaster gives the last Exit.
        Engine.Step(frames: 2);
        Screen.Canvas.SceneObject.Get<GraphicRaycaster>()!.Enabled = false;
        Engine.Step();

        Assert.Equal(Enumerable.Repeat<string[]>(["a Enter -1", "a Exit -1"], 3).SelectMany(pair => pair), _heard);
    }

    [Fact]
    public void Listener_that_raises_or_destroys_its_object_leaves_the_next_pointer_served()
    {
        var broken = Listen("broken", Square, CanvasEvents.Pressing);
        // Added after the recording entry, so the Down is noted before the object is destroyed.
        broken.AddEntry(CanvasEvents.Down, _ =>
        {
            broken.SceneObject.DestroyNow();
            throw new InvalidOperationException("Oops");
        });
        Listen("sound", Square with { X = 300 }, CanvasEvents.Click);

        Engine.Window.Click(new(150, 150), pointerId: 0);
        Engine.Window.Click(new(350, 150), pointerId: 1);
        Engine.Step(frames: 4);

        Assert.Equal(["broken Down 0", "sound Click 1"], _heard);
        Assert.Equal(["InvalidOperationException: Oops"], Engine.Failures);
        // The fixture's Dispose demands an empty failure list, so the expected one is cleared.
        Engine.Entries.Clear();
    }

    [Fact]
    public void Turned_graphic_is_hit_by_its_shape_and_one_scaled_to_nothing_not_at_all()
    {
        var image = Screen.Add<Image>(Square);
        image.Transform.LocalAngles = new(0, 0, 45);

        // Turned by 45 degrees, the square reaches 70.7 from its centre along the axes. (215, 150)
        // is 65 away and inside; (195, 195) was inside only before the turn.
        Assert.Same(image, EventSystem.HitAt(new(215, 150)));
        Assert.Null(EventSystem.HitAt(new(195, 195)));
        image.Transform.LocalScale = Vector3.Zero;
        Assert.Null(EventSystem.HitAt(Square.Center));
    }

    private EventTrigger Listen(string name, Rect area, CanvasEvents kinds, Component? parent = null)
    {
        var trigger = Screen.AddOnImage<EventTrigger>(area, parent);
        // Only single-bit kinds get an entry; combined names such as Pressing would record the
        // same event twice.
        foreach (var kind in Enum.GetValues<CanvasEvents>().Where(kind => int.IsPow2((int)kind) && kinds.HasFlag(kind)))
            trigger.AddEntry(kind, pointer => _heard.Add($"{name} {kind} {pointer.PointerId}"));
        return trigger;
    }
}
