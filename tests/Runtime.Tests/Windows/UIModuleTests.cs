/*
 * Checks the UI module as a whole: what windows leave behind, a restart of the game, the cost of
 * an idle frame and the fit of the root to the screen. Furnish gives a window nested widgets, so
 * that events, assets and localized labels are involved as well. PlayRound takes furnished windows
 * through opening, hiding and one of four endings. The tests then compare counts of scene objects,
 * pooled event records, assets and timers, and send an event that no closed window may answer.
 */
namespace Vorlan.Tests;

public sealed class UIModuleTests : WindowTest
{
    /// <summary>
    /// Window events are held in pooled GameEventMgr objects, so one that is not given back shows
    /// in this number.
    /// </summary>
    private static int EventRecordsInUse =>
        MemoryPool.GetAllMemoryPoolInfos().Where(info => info.Type == typeof(GameEventMgr)).Sum(info => info.UsingMemoryCount);

    /// <summary>
    /// A first round is played before the counts are taken, so that whatever is created once and
    /// kept belongs to the baseline.
    /// </summary>
    [Fact]
    public void A_thousand_rounds_of_opening_hiding_and_closing_leave_nothing_behind()
    {
        PlayRound(0);
        var (objects, records) = (SceneObjectCount(), EventRecordsInUse);

        // ToList is needed to play the rounds, since Select by itself runs nothing.
        var labels = Enumerable.Range(1, 1000).Select(PlayRound).ToList();

        // Empties the notes, so that what follows can come from the event alone.
        Noted();
        GameEvent.Send(Ping);
        Assert.Empty(Noted());
        Assert.Equal((objects, records, 0, 0), (SceneObjectCount(), EventRecordsInUse, AssetsHandedOut, RunningTimers()));
        GC.Collect();
        Assert.DoesNotContain(labels, label => label.IsAlive);
        Assert.Empty(Game.Failures);

        static int SceneObjectCount() => EngineObject.Live.Count(live => live is SceneObject or Component);
    }

    /// <summary>
    /// Catches a window in each of three states: Shop shown, Bag hidden with its timer running, and
    /// Packaged still waiting for its template.
    /// </summary>
    [Fact]
    public void Restart_ends_shown_hidden_and_loading_windows_without_a_trace()
    {
        Furnish(Show<Shop>());
        Furnish(Show<Bag>());
        UI.HideUI<Bag>();
        var loading = UI.ShowUIAsyncAwait<Packaged>();
        UIModule.OnTrackScreenClose = (_, _) => Assert.Fail("A shutdown is not tracked.");

        Game.Restart();
        Assert.Equal(0, RunningTimers());
        Noted();
        GameEvent.Send(Ping);
        // Seventy seconds outlast both the hide time and the minute an awaited show may take, so a
        // leftover of either would act now.
        Game.Step(1, frames: 70);

        Assert.Empty(Noted());
        Assert.True(loading.IsCompleted);
        Assert.Single(EngineObject.Live.OfType<CanvasScaler>());
        var shop = Show<Shop>();
        Game.Step();
        // A single tick in one frame shows that the module from before the restart no longer
        // drives windows.
        Assert.Equal((1, UIModule.UIRootStatic), (shop.Ticks, shop.transform!.Parent));
        Assert.Empty(Game.Failures.Concat(Game.Warnings));
    }

    [Fact]
    public void Idle_frame_with_open_windows_allocates_nothing()
    {
        Furnish(Show<Shop>());
        Furnish(Show<Alert>());
        Furnish(Show<Bag>());
        UI.HideUI<Bag>();

        Assert.Equal(0, Allocations.Of(() => Game.Step()));
        // Proves that the frame did draw, for an empty one would allocate nothing either.
        Assert.NotEqual(0, Drawing.DrawCalls);
    }

    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 0, 80, 1080, 1736)]
    [InlineData(1080, 2400, 0, 60, 1080, 2220)]
    [InlineData(1536, 2048, 0, 0, 1536, 2048)]
    [InlineData(2400, 1080, 126, 63, 2151, 1017)]
    public void Root_fits_the_safe_area_on_any_screen(int screenWidth, int screenHeight, int x, int y, int width, int height)
    {
        Game.Window.Size = new(screenWidth, screenHeight);
        var safe = new Rect(x, y, width, height);
        UIModule.ApplyScreenSafeRect(safe);
        var shop = Show<Shop>();
        Game.Step();

        // Offsets are whole units, and the landscape canvas is 2133 and a third wide.
        var bounds = shop.rectTransform!.WorldBounds;
        // In the last case 2400 by 1080 pixels are a canvas of 2133⅓ by 960 at a scale of 1.125.
        // Rounded offsets miss the safe area slightly, so both corners together may be off by half
        // a pixel.
        Assert.InRange(Vector2.Distance(safe.Min, bounds.Min) + Vector2.Distance(safe.Max, bounds.Max), 0, 0.5f);
    }

    [Fact]
    public void Scene_without_a_root_gets_one_that_cannot_be_fitted()
    {
        // The modules are reached through statics, so the fixture's game has to end before another
        // starts.
        Game.Quit();
        using var game = TestGame.Start(scene => scene.With<UIModule>());
        UIModule.SimulateIPhoneXNotchScreen();

        var root = UI.UIRoot!;
        Assert.Equal(("UI Form Instances", UI.Transform, Layers.UI), (root.Name, root.Parent, root.SceneObject.Layer));
        Assert.Equal(["Not found CanvasScaler !"], game.Failures);
    }

    /// <summary>Ids count up from 1, so a new timer tells how many there have been.</summary>
    private static int RunningTimers() =>
        Enumerable.Range(1, ModuleLocator.Timer.AddTimer(null, 0) - 1).Count(ModuleLocator.Timer.IsRunning);

    /// <summary>Gives the window three levels of widgets, the innermost on a localized label.</summary>
    private static UILocalization Furnish(UIView window)
    {
        // Builds Idle on Slot, Busy inside it, and Idle on the Label of that Busy. The returned
        // component belongs to the innermost one.
        var slot = window.CreateWidget<Idle>("Slot")!;
        var label = slot.CreateWidgetByType<Busy>(slot.transform)!.CreateWidget<Idle>("Label")!;
        return label.sceneInstance!.Get<UILocalization>()!;
    }

    /// <summary>Ends in one of four ways. Only a listener left on the bus could keep the result alive.</summary>
    private WeakReference PlayRound(int round)
    {
        var window = Game.Await(UI.ShowUIAsyncAwait<Packaged>());
        // A weak reference, taken in a method of its own, so that the test holds nothing that
        // would keep the label alive.
        var label = new WeakReference(Furnish(window));
        Furnish(Show<Shop>());
        Game.Step();
        UI.HideUI<Packaged>();
        UI.HideUI<Shop>();
        Show<Shop>();
        // Packaged is hidden here. Round 0 closes it, round 1 waits 11 seconds until its hide time
        // is over, and rounds 2 and 3 show it again and leave it to one of the two calls below.
        if (round % 4 == 0)
            UI.CloseView<Packaged>();
        else if (round % 4 == 1)
            Game.Step(11);
        else
            Show<Packaged>();

        if (round % 4 == 2)
            UI.CloseAllWithOut(null);
        else
            UI.CloseAll();
        Game.Step();
        return label;
    }
}
