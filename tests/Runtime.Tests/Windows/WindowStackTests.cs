/*
 * Checks the stack of windows: order of hooks, depth, covering by full-screen windows, hiding with
 * a delayed end, loading and failed templates. Show and the UI calls change the stack, the hooks
 * of the test windows write notes, and Noted returns the notes since it was last called. Windows
 * such as Shop are ready at once, while Packaged gets its template some frames later, which opens
 * the gap that many tests aim at. Later tests let hooks change the stack while it is being
 * changed, among them a run of random moves.
 */
namespace Vorlan.Tests;

public sealed class WindowStackTests : WindowTest
{
    /// <summary>
    /// Binding and creation happen once. A window shown again is the same object and is merely made
    /// visible and refreshed. The tracked time starts anew with each show, so the second close
    /// reports 20 seconds and not 23.
    /// </summary>
    [Fact]
    public void Hooks_run_in_order_through_show_hide_show_and_close()
    {
        UIModule.OnTrackScreenOpen = name => Note($"opened {name}");
        UIModule.OnTrackScreenClose = (name, seconds) => Note($"closed {name} after {seconds:F0}");
        Game.Step(1);

        var shop = Show<Shop>("hats", 2);
        Assert.Equal(
            ["Shop bind", "Shop members", "Shop register", "Shop create", "Shop visible", "Shop refresh hats",
                "opened WindowTest+Shop"],
            Noted());

        Game.Step(3);
        UI.HideUI<Shop>();
        Assert.Equal(["closed WindowTest+Shop after 3", "Shop invisible"], Noted());
        // A hidden window is still known to the module but is not handed out as a view.
        Assert.True(UI.HasWindow<Shop>());
        Assert.Null(UI.GetView<Shop>());

        Assert.Same(shop, Show<Shop>());
        Assert.Equal(["Shop visible", "Shop refresh", "opened WindowTest+Shop"], Noted());

        Game.Step(20);
        UI.CloseWithAnimation<Shop>();
        Assert.Equal(["closed WindowTest+Shop after 20", "Shop destroy"], Noted());
        Assert.Equal((true, false, ""), (shop.IsDestroyed, UI.HasWindow<Shop>(), UI.GetTopWindow()));
        Assert.Empty(Game.Failures);
    }

    /// <summary>
    /// Depth is 2000 for each layer plus 100 for each window below it in that layer: Bag is second
    /// in layer 1 and gets 2100, Alert in layer 4 gets 8000. Showing Shop again moves it above Bag.
    /// When Bag closes, Shop slides down to 2000.
    /// </summary>
    [Fact]
    public void Windows_are_ordered_by_layer_and_then_by_when_they_were_last_shown()
    {
        var (alert, shop, bag, ground) = (Show<Alert>(), Show<Shop>(), Show<Bag>(), Show<Ground>());
        Assert.Equal((0, 2000, 2100, 8000), (ground.Depth, shop.Depth, bag.Depth, alert.Depth));
        Assert.Equal((alert.WindowName, bag.WindowName, ""), (UI.GetTopWindow(), UI.GetTopWindow(1), UI.GetTopWindow(2)));

        Show<Shop>();
        Assert.Equal((2000, 2100), (bag.Depth, shop.Depth));

        Noted();
        UI.CloseView<Bag>();
        Assert.Equal(["Bag destroy", "Alert focus", "Shop depth 2000"], Noted());
        Assert.Equal(7, shop.FindChildComponent<Canvas>("Inner")!.SortingOrder);
    }

    /// <summary>
    /// While the template of the full-screen window loads, Shop stays visible, or the screen would
    /// be empty. Once covered, Shop takes no clicks and gets no ticks. Alert lies above the cover
    /// and is not affected.
    /// </summary>
    [Fact]
    public void Full_screen_window_covers_those_below_once_its_template_has_arrived()
    {
        var (shop, alert, cover) = (Show<Shop>(), Show<Alert>(), Show<Packaged>("first"));
        Show<Packaged>("second");
        Show<Ground>();
        Assert.True(shop.Visible);

        Noted();
        AwaitTemplates();
        // The second show came before the template, so there is one refresh, with the newer data.
        Assert.Equal(["Packaged refresh second"], Noted().Where(line => line.Contains("refresh")));
        Assert.Equal((false, true, true), (shop.Visible, cover.Visible, alert.Visible));
        Assert.False(shop.FindChildComponent<GraphicRaycaster>("Inner")!.Enabled);
        var ticks = shop.Ticks;
        Game.Step();
        Assert.Equal(ticks, shop.Ticks);

        UI.HideUI<Packaged>();
        Assert.True(shop.Visible);

        Show<Packaged>();
        Noted();
        UIModule.OnTrackScreenClose = (_, _) => Note("tracked");
        UI.CloseAllWithOut<Shop>();
        // The windows go from the top down. The missing "tracked" line shows that this call does
        // not report closings, and Shop comes into view once its cover is gone.
        Assert.Equal(["Alert destroy", "Packaged destroy", "Ground destroy", "Shop visible"], Noted());
    }

    /// <summary>
    /// Ground has no hide time and ends at once. Hiding Shop a second time after 6 seconds does not
    /// start its timer again, so it is gone at 11. Bag was shown in between, so its time runs from
    /// second 6 and it ends by 17. CloseAll leaves hidden windows to their timers.
    /// </summary>
    [Fact]
    public void Hidden_window_is_destroyed_when_its_hide_time_has_passed()
    {
        var (shop, bag, ground) = (Show<Shop>(), Show<Bag>(), Show<Ground>());
        UI.HideUI<Ground>();
        Assert.True(ground.IsDestroyed);

        UI.HideUI<Shop>();
        UI.HideUI<Bag>();
        Game.Step(6);
        UI.HideUI<Shop>();
        UI.HideUI<Bag>();
        Show<Bag>();
        UI.HideUI<Bag>();
        UI.CloseAll();
        Game.Step(5);
        Assert.Equal((true, false), (shop.IsDestroyed, bag.IsDestroyed));

        Game.Step(6);
        Assert.False(UI.HasWindow<Bag>());
    }

    /// <summary>
    /// Three orders of events around a slow template: hidden before it arrives, closed before it
    /// arrives, and hidden but shown again after it arrived. In the first, the object goes to the
    /// hidden layer without a single hook being run.
    /// </summary>
    [Fact]
    public void Window_hidden_or_closed_before_its_template_arrives_does_not_appear()
    {
        var hidden = Show<Packaged>();
        UI.HideUI<Packaged>();
        Game.StepUntil(() => hidden.IsLoadDone);
        Assert.Equal(Layers.Hidden, hidden.sceneInstance!.Layer);
        Assert.Empty(Noted());
        Game.Step(11);
        Assert.True(hidden.IsDestroyed);

        var closed = Show<Packaged>();
        UI.CloseView<Packaged>();
        Game.StepUntil(() => closed.IsLoadDone);
        Assert.Equal((0, 0), (UI.UIRoot!.Children.Count, AssetsHandedOut));

        var shownAgain = Show<Packaged>();
        UI.HideUI<Packaged>();
        Game.StepUntil(() => shownAgain.IsLoadDone);
        Show<Packaged>();
        // A HideTimerId of 0 means that no timer is left to destroy the window that is back on the
        // screen.
        Assert.True(shownAgain is { Visible: true, IsViewReady: true, Depth: 4000, HideTimerId: 0 });
    }

    /// <summary>
    /// The broken windows are full-screen ones above Shop, so one that counted as shown would cover
    /// it. Bare does arrive but has no Canvas, so it is loaded without being prepared, whereas the
    /// others stay in the loading state until they are closed.
    /// </summary>
    [Theory]
    [InlineData(typeof(Lost), false, EntryKind.Error, "Cannot load 'Lost'. Package 'DefaultPackage' has no asset at 'Lost'.")]
    [InlineData(typeof(LostBuiltin), false, EntryKind.Error, "Not found built-in template 'LostBuiltin'")]
    [InlineData(typeof(Mistaken), false, EntryKind.Error, "Mistaken.json: /Mistaken, Canvas: there is no member 'sise'")]
    [InlineData(typeof(MistakenBuiltin), false, EntryKind.Error, "MistakenBuiltin.json: /Mistaken, Canvas: there is no member")]
    [InlineData(typeof(Bare), true, EntryKind.Error, "Not found Canvas in panel Vorlan.Tests.WindowStackTests+Bare: the root of its template 'Bare'")]
    public void Unusable_template_is_reported_and_the_other_windows_work_on(
        Type type, bool arrives, EntryKind kind, string error)
    {
        var shop = Show<Shop>();
        UI.ShowUI(type);
        Game.StepUntil(() => Game.Failures.Count > 0);
        var failure = Assert.Single(Game.Entries, entry => entry.IsFailure);
        Assert.Equal(kind, failure.Kind);
        Assert.Contains(error, failure.Message);
        Assert.Equal((arrives, false, !arrives), (UI.GetView(type)!.IsLoadDone, UI.GetView(type)!.IsPrepare, UI.IsAnyLoading()));

        UI.ShowUI(type);
        var (bag, ticks) = (Show<Bag>(), shop.Ticks);
        Game.Step();
        Assert.Equal((true, ticks + 1, 1), (shop.Visible, shop.Ticks, bag.Ticks));

        UI.CloseView(type);
        Game.Step();
        // The two children left are Shop and Bag.
        Assert.Equal((false, 2, 0), (UI.IsAnyLoading(), UI.UIRoot!.Children.Count, AssetsHandedOut));
    }

    [Fact]
    public void Template_that_the_cache_holds_as_another_type_is_reported()
    {
        // Loads the file as text first, so that the cache holds it under a type that cannot serve
        // as a template.
        Assert.NotNull(ModuleLocator.Resource.LoadAsset<TextData>("Mistaken"));

        UI.ShowUI<Mistaken>();
        Game.StepUntil(() => Game.Failures.Count > 0);

        Assert.Contains("Source instance is null.", Assert.Single(Game.Failures));
        Assert.True(UI.IsAnyLoading());
    }

    [Fact]
    public void Class_that_is_no_declared_window_is_refused()
    {
        Raises.Framework("Window System.Object create instance failed.", () => UI.ShowUI(typeof(object)));
        Raises.Framework($"Window {typeof(Undeclared)} not found ViewAttribute attribute.", () => UI.ShowUI<Undeclared>());
        // The awaited form puts the error into its task instead of raising it at the call.
        Assert.True(UI.ShowUIAsyncAwait<Undeclared>().IsFaulted);
        Assert.Equal("", UI.GetTopWindow());
    }

    /// <summary>
    /// Shop needs no wait, Packaged waits for its template, and Lost never gets one. Its wait ends
    /// after a minute without an error, so the caller receives a window that is not ready.
    /// </summary>
    [Fact]
    public void Awaited_show_waits_for_the_template_for_a_minute_of_game_time()
    {
        Assert.True(UI.ShowUIAsyncAwait<Shop>().IsCompletedSuccessfully);
        Assert.True(Game.Await(UI.ShowUIAsyncAwait<Packaged>()).IsViewReady);

        var lost = UI.ShowUIAsyncAwait<Lost>();
        Game.Step(1, frames: 59);
        Assert.False(lost.IsCompleted);
        Game.Step(1, frames: 4);
        Assert.True(lost.IsCompletedSuccessfully);
    }

    /// <summary>
    /// The long frame before the call counts towards the wait, but once: 40 + 1 = 41 is below the
    /// minute, and 61 is past it. Counted twice, it would end the wait at 81 after the first step.
    /// </summary>
    [Fact]
    public void Awaited_show_counts_each_frame_of_its_wait_once()
    {
        Game.Step(40);
        var lost = UI.ShowUIAsyncAwait<Lost>();

        Game.Step(1);
        Assert.False(lost.IsCompleted);
        Game.Step(20);
        Assert.True(lost.IsCompletedSuccessfully);
    }

    /// <summary>
    /// Shop closes itself in the first frame, which ends before Alert has its turn. The second
    /// frame ticks Alert, so each has one tick.
    /// </summary>
    [Fact]
    public void Tick_that_opens_or_closes_a_window_ends_the_pass()
    {
        var (shop, alert) = (Show<Shop>(), Show<Alert>());
        shop.OnTick = UI.CloseView<Shop>;
        Game.Step(frames: 2);
        Assert.Equal((1, 1), (shop.Ticks, alert.Ticks));
    }

    /// <summary>
    /// Hooks run while the stack is changing. One raises, one closes its own window again, and one
    /// shows its window anew, yet CloseAll has to end all three.
    /// </summary>
    [Fact]
    public void Hooks_may_close_windows_show_them_and_raise()
    {
        Show<Fleeting>();
        Assert.DoesNotContain("Fleeting refresh", Noted());

        var (shop, bag, alert) = (Show<Shop>(), Show<Bag>(), Show<Alert>());
        shop.OnEnd = () => throw new InvalidOperationException("Faulty hook");
        bag.OnEnd = UI.CloseView<Bag>;
        alert.OnEnd = () => Show<Alert>();
        UIModule.OnTrackScreenClose = (_, _) => throw new InvalidOperationException("Offline");
        UI.CloseAll();

        Assert.True(shop.IsDestroyed && bag.IsDestroyed && alert.IsDestroyed);
        // The Alert shown by the hook is a new window, and CloseAll leaves it open.
        Assert.True(UI.GetView<Alert>() is { IsDestroyed: false, Visible: true });
        Assert.Contains("Faulty hook", Assert.Single(Game.Failures));
        Assert.Contains($"Failed to track screen close for {shop.WindowName}: Offline", Game.Warnings);
    }

    /// <summary>
    /// Plays 3000 rounds of random moves, some of them made from within hooks, and compares the
    /// screen with the stack after each. The fixed seed makes a failure repeatable.
    /// </summary>
    [Fact]
    public void Whatever_hooks_show_hide_and_close_the_screen_agrees_with_the_stack()
    {
        Type[] types = [typeof(Ground), typeof(Shop), typeof(Bag), typeof(Packaged), typeof(Alert)];
        var (random, movesLeft) = (new Random(1), 0);
        // What a focus hook may spoil has a test of its own.
        OnNote = line =>
        {
            if (!line.EndsWith("focus", StringComparison.Ordinal) && random.Next(3) == 0)
                Move();
        };

        for (var round = 0; round < 3000; round++)
        {
            // At most four moves are made in a round, which also ends the chain of hooks that
            // trigger hooks. With none left, the last step can only settle what is pending.
            movesLeft = 4;
            Move();
            Game.Step(1);
            movesLeft = 0;
            Game.Step(0);

            var stacked = types.Select(UI.GetView).OfType<UIView>().Where(window => window.IsPrepare).ToList();
            // Packaged is the full-screen window here. Once prepared, it covers the layers below
            // its own. Otherwise 0 leaves all of them uncovered.
            var cover = UI.GetView<Packaged>() is { IsPrepare: true } full ? full.WindowLayer : 0;
            var drawn = UI.UIRoot!.Children.Where(panel => panel.SceneObject.Layer != Layers.Hidden);
            var uncovered = stacked.Where(window => window.WindowLayer >= cover).Select(window => window.transform);
            Assert.Equal(uncovered.ToHashSet(), [.. drawn]);
            Assert.All(stacked, window => Assert.Equal((true, window.WindowLayer), (window.IsViewReady, window.Depth / 2000)));
            Assert.Distinct(stacked.Select(window => window.Depth));
        }

        Assert.Empty(Game.Failures);

        void Move()
        {
            // The counter may fall below zero, which does no harm because each round sets it
            // again.
            if (movesLeft-- <= 0)
                return;
            var type = types[random.Next(types.Length)];
            // Showing is listed twice, so half of the moves open something and the stack does not
            // run empty.
            Action[] moves = [() => UI.ShowUI(type), () => UI.ShowUI(type), () => UI.HideUI(type), () => UI.CloseView(type)];
            moves[random.Next(moves.Length)]();
        }
    }

    /// <summary>
    /// Showing Alert again focuses Shop on the way, and the hook then shows Alert itself or raises.
    /// The outer call fails in both cases, but CloseAll must still reach each window, or its panel
    /// would remain under the root.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Focus_hook_that_spoils_a_second_show_leaves_no_window_beyond_closing(bool raises)
    {
        Show<Shop>();
        Show<Alert>();
        OnNote = line =>
        {
            if (line == "Shop focus")
                UI.ShowUI(raises ? typeof(Undeclared) : typeof(Alert));
        };

        Assert.Throws<VorlanFrameworkException>(() => UI.ShowUI<Alert>());
        UI.CloseAll();
        Game.Step();

        Assert.Empty(UI.UIRoot!.Children);
    }

    /// <summary>
    /// Shop gets the focus when Alert goes, and its hook hides Bag. Were hiding an already hidden
    /// window to focus Shop again, the two would call each other without end.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Focus_hook_that_hides_a_window_ends_once_that_window_is_hidden(bool hidesAbove)
    {
        var (bag, shop) = (Show<Bag>(), Show<Shop>());
        OnNote = line =>
        {
            if (line == "Shop focus")
                UI.HideUI<Bag>();
        };

        foreach (var round in new[] { "Bag on the stack", "Bag hidden" })
        {
            Show<Alert>();
            Noted();
            if (hidesAbove)
                UI.HideUI<Alert>();
            else
                UI.CloseView<Alert>();

            // Bag's going focuses Shop once more, and hiding the hidden Bag changes nothing that Shop could see.
            var focused = round == "Bag on the stack" ? 2 : 1;
            Assert.Equal(focused, Noted().Count(line => line == "Shop focus"));
            Assert.Equal((true, null, false, true), (UI.HasWindow<Bag>(), UI.GetView<Bag>(), bag.Visible, shop.Visible));
            Assert.Equal(shop.WindowName, UI.GetTopWindow());
        }

        // Hiding Bag repeatedly has not stopped its timer, so it still ends when the hide time is
        // over.
        Game.Step(11);
        Assert.Equal((true, false), (bag.IsDestroyed, shop.IsDestroyed));
        Assert.Empty(Game.Failures);
    }

    /// <summary>
    /// Has no View attribute, which is what gets it refused.
    /// </summary>
    private sealed class Undeclared : UIView;

    /// <summary>
    /// There is no template of this name, so the window stays in the loading state for as long as a
    /// test needs.
    /// </summary>
    [View(UILayer.Top, fullScreen: true)]
    private sealed class Lost : UIView;

    [View(UILayer.Top, fromResources: true, fullScreen: true)]
    private sealed class LostBuiltin : UIView;

    /// <summary>
    /// Its template loads but has no Canvas at the root.
    /// </summary>
    [View(UILayer.Top, fullScreen: true)]
    private sealed class Bare : UIView;

    /// <summary>
    /// Its template names a member that Canvas does not have. The same file also serves as the
    /// asset that is loaded as text beforehand.
    /// </summary>
    [View(UILayer.Top, fullScreen: true)]
    private sealed class Mistaken : UIView;

    [View(UILayer.Top, fromResources: true, fullScreen: true)]
    private sealed class MistakenBuiltin : UIView;

    /// <summary>
    /// Closes itself while it is being created, so the rest of the show has to notice that the
    /// window is gone and skip the refresh.
    /// </summary>
    private sealed class Fleeting : Shop
    {
        public override void OnCreate() => Close();
    }
}
