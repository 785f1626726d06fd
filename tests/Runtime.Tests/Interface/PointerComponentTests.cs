/*
 * Plays pointer input on the fixture's canvas against components that react to clicks, holds and
 * drags, and compares what their callbacks wrote to Heard, in order. Most objects fill Square, so
 * (150, 150) hits them and (400, 400) misses. Time passes only through Game.Step, which lets
 * cooldowns and holds be measured exactly. Failures left in the console fail a test when the
 * fixture is disposed.
 */
using VorlanEngine;

namespace Vorlan.Tests;

public sealed class PointerComponentTests : InterfaceFixture
{
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void Cooling_button_is_grey_and_deaf_and_recovers_also_in_a_paused_game(float gameSpeed)
    {
        Clock.Scale = gameSpeed;
        var button = AddCoolingButton();
        var image = button.SceneObject.Get<Image>()!;

        Screen.Click(150, 150);
        // This click falls into the cooldown, so only the first is heard.
        Screen.Click(150, 150);
        Assert.Single(Heard);
        Assert.Equal(new(0.78f, 0.78f, 0.78f), image.Color);

        // Eleven steps make 1.1 seconds, just over the cooldown of 1. The row with game speed 0
        // shows that the cooldown runs on real time.
        Game.Step(0.1f, frames: 11);
        Assert.Equal(Color.White, image.Color);
        Screen.Click(150, 150);
        Assert.Equal(2, Heard.Count);
    }

    [Theory]
    [InlineData(0.7f, false)]
    [InlineData(1.5f, true)]
    public void Button_that_its_click_puts_away_waits_only_the_rest_of_its_cooldown(float away, bool isReadyAtOnce)
    {
        var button = AddCoolingButton(putsItselfAway: true);
        Screen.Click(150, 150);

        // The cooldown goes on while the button is inactive. After 0.7 seconds away 0.3 remain,
        // which the five later steps of 0.1 cover; after 1.5 seconds nothing remains and the
        // button is enabled at once.
        Game.Step(away);
        button.SceneObject.Active = true;
        Assert.Equal(isReadyAtOnce, button.Enabled);
        Game.Step(0.1f, frames: 5);
        Assert.True(button.Enabled);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 3)]
    public void Held_object_repeats_its_action_until_released(bool startDelay, int repeats)
    {
        var repeater = Screen.AddOnImage<PressGapEvent>(Square);
        (repeater.StartDelay, repeater.PressAction, repeater.ReleaseAction) = (startDelay, Note("press"), Note("release"));

        Screen.Press(150, 150);
        Game.Step(0.13f, frames: 10);
        // The pointer is let go outside the object, yet the release action must still run. The
        // second that follows shows that the repeats have stopped.
        Screen.Release(400, 400);
        Game.Step(1);
        Assert.Equal([.. Enumerable.Repeat("press", repeats), "release"], Heard);

        repeater.Available = false;
        Screen.Click(150, 150);
        // The count is unchanged from before: a click on an unavailable repeater raises neither
        // action, but it makes the repeater available again.
        Assert.Equal((repeats + 1, true), (Heard.Count, repeater.Available));
    }

    [Theory]
    [InlineData(0.25f, new[] { 0, 1, 2, 4, 5, 6, 6, 6 })]
    [InlineData(0, new[] { 0 })]
    public void Hold_gives_growing_values_up_to_the_limit_in_place_of_a_click(float interval, int[] expected)
    {
        var hold = PointerLongPress.Get(Screen.Add<Image>(Square).SceneObject);
        // The hold lasts 12 * 0.25 = 3 seconds, well past the threshold of 1. Values grow until
        // they reach 6 and then repeat it; with an interval of 0 only the first value, 0, is
        // reported.
        hold.SetLongPressParam(durationThreshold: 1, startSpeed: 3, maxValue: 6, addSpeed: 2, interval);
        List<int> values = [];
        hold.onLongPress += values.Add;
        hold.onClick += Note("click");

        Screen.Press(150, 150);
        Game.Step(0.25f, frames: 12);
        Screen.Release(150, 150);
        Assert.Empty(Heard);

        // The right button is ignored, so the one click heard below comes from the plain click
        // after it.
        Screen.Click(150, 150, Pointer.RightButtonId);
        Screen.Click(150, 150);
        Screen.Press(150, 150);
        // Leaving the object ends the hold before its threshold, so these 3 seconds add nothing to
        // the values.
        Screen.Move(400, 400);
        Game.Step(0.25f, frames: 12);
        Assert.Equal(expected, values);
        Assert.Equal(["click"], Heard);
    }

    [Fact]
    public void Drag_reports_world_points_for_the_main_button_and_spins_a_target()
    {
        var spinner = Screen.AddOnImage<SpinWithMouse>(Square);
        (spinner.Speed, spinner.Target) = (2, new SceneObject("Model").Transform);
        // The tilt makes the axis of the spin visible: a turn about the target's own Y axis would
        // leave the transformed UnitY on the Z axis instead of bringing it to -X.
        spinner.Target.LocalAngles = new(90, 0, 0);
        var handler = DragHandler.Get(spinner.SceneObject);
        handler.onBeginDrag += (point, _) => Heard.Add($"begin {point}");
        handler.onDrag += (point, _) => Heard.Add($"drag {point}");
        handler.onEndDrag += (point, _) => Heard.Add($"end {point}");

        // This drag must leave no trace in Heard. The points reported below belong to the main
        // button's drag, whose events all carry its end position.
        Screen.Drag(new(150, 150), new(150, 300), Pointer.RightButtonId);
        Screen.Drag(new(150, 150), new(240, 160));

        Assert.Equal(["begin <240, 160, 0>", "drag <240, 160, 0>", "end <240, 160, 0>"], Heard);
        Assert.Equal(-Vector3.UnitX, Vector3.Round(Vector3.Transform(Vector3.UnitY, spinner.Target.LocalRotation)));
    }

    [Fact]
    public void Forwarders_hand_on_each_event_of_a_drag()
    {
        var target = Screen.Add<Image>(Square).SceneObject;
        var (listener, trigger) = (EventTriggerListener.Get(target)!, UIEventTrigger.Get(target));
        (listener.OnEnter, listener.OnDown, listener.OnUp) = (Long("enter"), Long("down"), Long("up"));
        (listener.OnDragBegin, listener.OnDragEvent, listener.OnDragEnd) = (Long("begin"), Long("drag"), Long("end"));
        (listener.OnDropEvent, listener.OnExit) = (Long("drop"), Long("exit"));
        (listener.OnSelectEvent, listener.OnClick) = (_ => Heard.Add("select"), _ => Heard.Add("click"));
        (trigger.onDown, trigger.onUp, trigger.onClick) = (Short("Down"), Short("Up"), Short("Click"));
        (trigger.onBeginDrag, trigger.onDrag, trigger.onEndDrag) = (Short("Begin"), Short("Drag"), Short("End"));
        trigger.onDrop = Short("Drop");
        listener.AddEntry(CanvasEvents.Down, _ => Heard.Add("entry"));

        // The drag starts and ends inside the target, so the same object also receives a click and
        // a drop before the drag ends. Lower case words come from the listener, capitalised ones
        // from the trigger.
        Screen.Drag(new(110, 110), new(190, 190), pointerId: 0);

        Assert.Equal("enter select down Down begin Begin drag Drag up Up click Click drop Drop end End exit".Split(), Heard);

        EventTriggerListener.EventDelegate Long(string what) => (_, _) => Heard.Add(what);
        UIEventTrigger.EventDataDelegate Short(string what) => _ => Heard.Add(what);
    }

    [Fact]
    public void Listener_ignores_a_click_beside_a_second_finger_and_warns_of_a_missing_object()
    {
        EventTriggerListener.Get(Screen.Add<Image>(Square).SceneObject)!.OnClick = _ => Heard.Add("click");

        // The first finger stays down on an empty spot, which is enough for the click of the
        // second to be ignored.
        Screen.Press(400, 400, pointerId: 0);
        Screen.Click(150, 150, pointerId: 1);

        Assert.Empty(Heard);
        Assert.Null(EventTriggerListener.Get(null));
        Assert.Contains("EventTriggerListener.Get", Assert.Single(Game.Warnings));
    }

    [Fact]
    public void Click_switches_objects_and_a_switch_without_a_button_says_so()
    {
        var (page, other) = (new SceneObject("Page") { Active = false }, new SceneObject("Other"));
        var tab = Screen.AddOnImage<Button>(Square).SceneObject.Add<UIActiveObjects>();
        (tab.Active, tab.Deactive) = ([null, page], [other]);
        // This one has no Button beside it and accounts for the failure below; the tab must work
        // regardless, and must also pass over the null in its list.
        Screen.Add<UIActiveObjects>(default);

        Screen.Click(150, 150);

        Assert.Equal((true, false), (page.Active, other.Active));
        Assert.Equal(["找不到 Button."], Game.Failures);
        // The fixture's Dispose asserts that no failures are left, so the expected one has to be
        // removed.
        Game.Entries.Clear();
    }

    [Theory]
    [InlineData(false, 120, "button cover")]
    [InlineData(false, 180, "")]
    [InlineData(true, 120, "cover")]
    [InlineData(true, 400, "cover")]
    public void Cover_passes_a_click_to_the_first_taker_beneath_only_inside_its_target(bool anywhere, float x, string expected)
    {
        // From the bottom up lie two buttons, a plain image and two covers. A click at 120 has to
        // get through the lower cover and the image, and stop at the upper button so that the
        // buried one stays silent.
        Screen.AddOnImage<Button>(Square).Clicked += Note("buried");
        var button = Screen.AddOnImage<Button>(Square);
        button.Clicked += Note("button");
        Screen.Add<Image>(Square);
        AddCover();
        var cover = AddCover();
        (cover.bClickAnyWhere, cover.OnClickAction) = (anywhere, Note("cover"));

        Screen.Click(x, 150);

        Assert.Equal(expected, string.Join(' ', Heard));
    }

    [Fact]
    public void Press_passed_through_a_cover_is_released_even_outside_the_target()
    {
        var button = Screen.AddOnImage<Button>(Square);
        AddCover();

        Screen.Press(120, 150);
        Assert.Equal(ControlState.Pressed, button.State);
        // The release lands outside the target, where a new press would not be passed on. It must
        // still reach the button, which would otherwise remain pressed.
        Screen.Release(400, 400);
        Assert.Equal(ControlState.Normal, button.State);
    }

    private UIPassEventImage AddCover()
    {
        var cover = Screen.Add<UIPassEventImage>(new(0, 0, 540, 960));
        // The target is the left half of Square, from x = 100 to 150, while the cover itself
        // reaches over the whole of Square and beyond.
        cover.TargetTransform = Screen.Add<RectangleTransform>(Square with { Width = 50 });
        return cover;
    }

    private Button AddCoolingButton(bool putsItselfAway = false)
    {
        var button = Screen.AddOnImage<Button>(Square);
        // A button that puts itself away writes nothing to Heard, so its tests have to look at
        // Enabled instead.
        button.Clicked += putsItselfAway ? () => button.SceneObject.Active = false : Note("click");
        button.SceneObject.Add<ButtonCD>(cooldown => (cooldown.CD, cooldown.IsChangeColor) = (1, true));
        return button;
    }
}
