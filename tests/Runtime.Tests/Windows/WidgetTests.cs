/*
 * Checks widgets, the parts that live inside a window or inside another widget. The tests build
 * them through the various create methods and then tick, hide or close the owning window. Ticks,
 * the notes written by hooks and the number of assets handed out tell whether a widget is driven,
 * drawn and released along with its window. Several tests close the window in the middle of
 * something: during a tick, while a template loads, or between two batches of a list.
 */
namespace Vorlan.Tests;

public sealed class WidgetTests : WindowTest
{
    /// <summary>
    /// An idle widget is ticked once and then left out. With a busy child it is ticked for the
    /// child's sake, 1 + 3 = 4, even though the child is invisible. After the child's end it gets
    /// one more tick, 5, and drops out again.
    /// </summary>
    [Fact]
    public void Only_widgets_with_work_to_do_keep_being_ticked()
    {
        var shop = Show<Shop>();
        var idle = shop.CreateWidget<Idle>("Slot")!;
        Game.Step(frames: 3);
        Assert.Equal(1, idle.Ticks);

        var busy = idle.CreateWidgetByType<Busy>(idle.transform, visible: false)!;
        Game.Step(frames: 3);
        Assert.Equal((4, 3, false), (idle.Ticks, busy.Ticks, busy.Visible));
        Assert.Same(shop, busy.OwnerView);

        busy.Destroy();
        Game.Step(frames: 3);
        Assert.Equal((5, 3), (idle.Ticks, busy.Ticks));
    }

    /// <summary>
    /// In the first frame item 0 ticks, destroys itself and item 2, and adds item 3, which joins in
    /// the next frame. Hence 1, 2, 0, 1 after two frames.
    /// </summary>
    [Fact]
    public void Ticks_may_create_and_destroy_widgets_and_close_the_window()
    {
        var shop = Show<Shop>();
        List<Busy> items = [];
        shop.AdjustIconNum(items, 3, shop.transform);
        items[0].OnTick = () =>
        {
            items[0].Destroy();
            items[2].Destroy();
            items.Add(shop.CreateWidgetByType<Busy>(shop.transform)!);
        };
        Game.Step(frames: 2);
        Assert.Equal([1, 2, 0, 1], items.Select(item => item.Ticks));

        items[1].OnTick = UI.CloseView<Shop>;
        Game.Step();
        // Closing the window from item 1 ends the frame for the rest: item 3 stays at 1 and the
        // window itself at 2.
        Assert.Equal((1, 2), (items[3].Ticks, shop.Ticks));
        Assert.Empty(Game.Failures);
    }

    /// <summary>
    /// An event reaches the window first and then its widgets from the outside in. At the end the
    /// widgets go first, in the same order, and the window last. The second event adds no line, so
    /// the listeners are gone by then.
    /// </summary>
    [Fact]
    public void Closing_a_window_ends_each_nested_widget_once()
    {
        var shop = Show<Shop>();
        var busy = shop.CreateWidget<Busy>("Slot")!;
        busy.CreateWidgetByType<Idle>(busy.transform)!.CreateWidget<Idle>("Label");
        Noted();
        GameEvent.Send(Ping);
        Assert.Equal(["Shop ping", "Busy ping", "Idle ping", "Idle ping"], Noted());

        UI.CloseView<Shop>();
        GameEvent.Send(Ping);
        Assert.Equal(["Busy destroy", "Idle destroy", "Idle destroy", "Shop destroy"], Noted());
    }

    /// <summary>
    /// Code that still holds a closed window may go on using it. What it registers or creates must
    /// be released again, at the latest by the next frame.
    /// </summary>
    [Fact]
    public void Listeners_and_widgets_that_are_added_to_a_closed_window_do_not_outlive_it()
    {
        var shop = Show<Shop>();
        UI.CloseView<Shop>();

        shop.RegisterEvent();
        shop.CreateWidgetByType<Idle>(UI.UIRoot);
        Game.Step();
        Noted();
        GameEvent.Send(Ping);

        Assert.Empty(Noted());
        Assert.Equal((0, 0), (UI.UIRoot!.Children.Count, AssetsHandedOut));
    }

    [Fact]
    public void Canvases_of_a_widget_move_into_the_band_of_its_window()
    {
        Show<Shop>();
        var (bag, widget) = (Show<Bag>(), new Idle());
        Assert.True(widget.CreateByPath("Idle", bag, bag.transform));
        // Shop holds 2000, so Bag is at 2100. The two canvases of the widget lie 5 above and 3
        // below that.
        Assert.Equal([2105, 2097], widget.sceneInstance!.FindAllInChildren<Canvas>(true).Select(canvas => canvas.SortingOrder));

        Noted();
        widget.Visible = true;
        Assert.Equal(["Idle visible True"], Noted());
    }

    [Fact]
    public void Widget_with_a_canvas_of_its_own_is_hidden_with_its_window()
    {
        var shop = Show<Shop>();
        var canvas = shop.CreateWidgetByType<Idle>(shop.transform)!.sceneInstance!.Get<Canvas>()!;
        canvas.SortsAlone = true;
        Game.Step();
        // Something must be drawn at first, or the zero after hiding would say nothing.
        Assert.NotEqual(0, Drawing.DrawCalls);

        UI.HideUI<Shop>();
        Game.Step();

        Assert.Equal(0, Drawing.DrawCalls);
    }

    /// <summary>
    /// A missing child, template or path gives null, while an object that is no UI element raises.
    /// The async method raises where the other returns null. In no case is a half-made widget left
    /// in the parent's list.
    /// </summary>
    [Fact]
    public void Widget_without_a_fit_object_does_not_join_its_parent()
    {
        var shop = Show<Shop>();
        Assert.Null(shop.CreateWidget<Idle>("Nowhere"));
        Assert.Null(shop.CreateWidgetByTemplate<Idle>(null));
        Assert.Null(shop.CreateWidgetByPath<Idle>(shop.transform, ""));
        Assert.Contains("Flat: a UI base element", Assert.ThrowsAny<Exception>(() => shop.CreateWidget<Idle>("Flat")).Message);
        Assert.Throws<VorlanFrameworkException>(() => Game.Await(shop.CreateWidgetByPathAsync<Idle>(shop.transform, "")));
        Assert.Empty(shop.ListChild);
    }

    [Fact]
    public void Widget_that_arrives_after_its_window_was_closed_is_dropped()
    {
        var shop = Show<Shop>();
        Assert.Same(shop, Game.Await(shop.CreateWidgetByTypeAsync<Idle>(shop.transform))!.Parent);

        Game.Step();
        // The template is still loading when the window closes. The task then ends as cancelled,
        // and what arrived is released instead of being hung under the root.
        var late = shop.CreateWidgetByTypeAsync<Idle>(UI.UIRoot);
        UI.CloseView<Shop>();
        Game.StepUntil(() => late.IsCompleted);
        Assert.Equal((true, 0, 0), (late.IsCanceled, UI.UIRoot!.Children.Count, AssetsHandedOut));
    }

    [Fact]
    public void Lists_of_widgets_grow_and_shrink_at_once_or_over_frames()
    {
        var shop = Show<Shop>();
        var slot = shop.FindChild("Slot")!;
        List<Idle> items = [];
        shop.AdjustIconNum(items, 5, slot);
        var firstTwo = items[..2];
        shop.AdjustIconNum(items, 2, slot);
        Game.Step();
        // Shrinking takes widgets from the end, so the first two are the same objects as before.
        Assert.Equal(firstTwo, items);
        Assert.Equal((2, 2), (shop.ListChild.Count, slot.Children.Count));

        List<int> frames = [];
        var start = Clock.FrameCount;
        shop.AsyncAdjustIconNum(
            items, 12, slot, items[0].sceneInstance, updateAction: (_, _) => frames.Add(Clock.FrameCount - start));
        Game.Step(frames: 3);
        // Five items are handled per frame unless told otherwise, so twelve take 5, 5 and 2. The
        // two that exist already count, since the update runs for them as well.
        Assert.Equal([0, 0, 0, 0, 0, 1, 1, 1, 1, 1, 2, 2], frames);

        shop.AsyncAdjustIconNum(items, 100, slot, assetPath: "Busy", maxNumPerFrame: 20);
        UI.CloseView<Shop>();
        Game.Step(frames: 3);
        // The first batch of 20 is made within the call. The window is closed before the second,
        // so the list stays at 20 and not 100.
        Assert.Equal((20, 0), (items.Count, AssetsHandedOut));
        Assert.Empty(Game.Failures);
    }
}
