/*
 * Checks how registration paths build the tree of debugger windows, and which calls a window gets
 * as it is registered, picked, drawn and shut down. Register places a Page at a path and names it
 * after that path. The pages of a test write to the shared _calls list, which gives one order
 * across windows, while each counts its own updates and draws in Runs.
 */
namespace Vorlan.Tests;

public sealed class WindowTreeTests() : DebuggerTest(new { activeWindow = "AlwaysOpen" })
{
    private readonly List<string> _calls = [];

    [Theory]
    [InlineData("", "Path is invalid.")]
    [InlineData("Information/System", "Debugger window has been registered.")]
    [InlineData("Profiler", "Debugger window has been registered.")]
    [InlineData("Console/Sub", "Debugger window has been registered, can not create debugger window group.")]
    public void A_refused_registration_changes_nothing(string path, string message)
    {
        // This is null where the path leads to no window, and then has to be null afterwards too.
        var before = Debugger.GetDebuggerWindow(path);

        Assert.Equal(message, Assert.Throws<VorlanFrameworkException>(() => Register(path)).Message);

        Assert.Same(before, Debugger.GetDebuggerWindow(path));
        Assert.Empty(_calls);
    }

    [Fact]
    public void Groups_are_made_on_the_way_and_shut_their_windows_down_in_order()
    {
        Register("Game/Cheats/Coins", 1, 2);
        // The slash at the end makes no group: it stays in the window's name, so Game/Tools is not
        // found below.
        Register("Game/Tools/");

        var game = Assert.IsType<IDebuggerWindowGroup>(Debugger.GetDebuggerWindow("Game"), exactMatch: false);
        Assert.Equal(["Cheats", "Tools/"], game.GetDebuggerWindowNames());
        Assert.False(Debugger.UnregisterDebuggerWindow("Game/Tools"));
        Assert.True(Debugger.UnregisterDebuggerWindow("Game"));
        Assert.Null(Debugger.GetDebuggerWindow("Game/Cheats/Coins"));
        Assert.Equal(
            ["init Game/Cheats/Coins 2", "init Game/Tools/ 0", "shutdown Game/Cheats/Coins", "shutdown Game/Tools/"], _calls);
    }

    [Fact]
    public void Only_a_pick_on_a_toolbar_enters_and_leaves_and_only_the_selected_window_runs()
    {
        var (first, second) = (Register("Game/A"), Register("Game/B"));
        _calls.Clear();

        Assert.False(Debugger.SelectDebuggerWindow("Profiler/Missing"));
        // The failed selection still moves the root to index 2, Profiler, the part of the path
        // that exists.
        Assert.Equal(2, Root.SelectedIndex);
        Open("Game/B");
        Assert.Equal(((0, 0), (2, 2)), (first.Runs, second.Runs));

        Click("A");
        Click("Console");
        Click("Game");
        // The list starts with a leave, so Open's selection by path raised no enter. Returning to
        // Game enters A again because the group remembers its pick.
        Assert.Equal(["leave Game/B", "enter Game/A", "leave Game/A", "enter Game/A"], _calls);

        Click("Close");
        Assert.Equal((true, false), (Debugger.ActiveWindow, Debugger.ShowFullWindow));
        // The collapsed overlay is a single control, and clicking it opens the full window.
        Game.Click(Assert.Single(GuiScreen.Controls));
        Assert.True(Debugger.ShowFullWindow);
    }

    [Fact]
    public void The_overlay_stays_usable_after_its_selected_window_was_unregistered()
    {
        Register("Game");
        Open("Game");

        // Game is the fifth root window, so its removal while selected leaves four, and the old
        // index 4 points past the end.
        Debugger.UnregisterDebuggerWindow("Game");
        Game.Step();
        Click("Console");

        Assert.Contains("Clear All", GuiScreen.Texts);
    }

    [Fact]
    public void An_inactive_overlay_adds_no_work_and_no_garbage_to_a_frame()
    {
        Assert.False(Debugger.ActiveWindow);
        var page = Register("Game");
        Open("Game");
        Debugger.ActiveWindow = false;

        Assert.Equal(0, Allocations.Of(() => Game.Step()));

        Assert.False(Debugger.Enabled);
        // Both counts come from Open's two frames; the inactive frame added nothing.
        Assert.Equal((2, 2), page.Runs);
        Assert.True(Drawing.Overlay.Batches.IsEmpty);
    }

    [Fact]
    public void After_a_restart_every_window_can_be_registered_again_and_a_line_is_captured_once()
    {
        // The second round would be refused at Register if the first Game had outlived the
        // restart.
        for (var run = 0; run < 2; run++)
        {
            Register("Game");
            Open("Other/Operations");
            Click("Shutdown Kelbrin (Restart)");
            Assert.False(Debugger.ActiveWindow);
        }

        // Acquisitions serve as the probe for log capture: a second subscription left by a restart
        // would take another object for the same line.
        var before = MemoryPool.GetAllMemoryPoolInfos().Sum(info => info.AcquireMemoryCount);
        Log.Info("once");
        Assert.Equal(before + 1, MemoryPool.GetAllMemoryPoolInfos().Sum(info => info.AcquireMemoryCount));
        Assert.Empty(Game.Failures);
    }

    [Fact]
    public void A_page_that_raises_at_its_shutdown_does_not_spoil_a_restart()
    {
        // The faulty page comes first, so its exception strikes before Next has been shut down.
        Debugger.RegisterDebuggerWindow("Game/Faulty", new FaultyPage());
        Register("Game/Next");

        Game.Restart();

        Assert.Contains("shutdown Game/Next", _calls);
        Assert.Equal(["Console", "Information", "Profiler", "Other"], Root.GetDebuggerWindowNames());
        Assert.Equal(["InvalidOperationException: faulty"], Game.Failures);
    }

    private Page Register(string path, params object[] args)
    {
        var page = new Page(path, _calls);
        Debugger.RegisterDebuggerWindow(path, page, args);
        return page;
    }

    private sealed class FaultyPage : DebuggerModule.ScrollableDebuggerWindowBase
    {
        public override void Shutdown() => throw new InvalidOperationException("faulty");

        protected override void OnDrawScrollableWindow()
        {
        }
    }

    private sealed class Page(string name, List<string> calls) : IDebuggerWindow
    {
        /// <summary>
        /// A field and not a property, since the tuple's counters are incremented in place.
        /// </summary>
        public (int Updates, int Draws) Runs;

        public void Initialize(params object[] args) => calls.Add($"init {name} {args.Length}");
        public void Shutdown() => calls.Add($"shutdown {name}");
        public void OnEnter() => calls.Add($"enter {name}");
        public void OnLeave() => calls.Add($"leave {name}");
        public void OnUpdate(float elapseSeconds, float realElapseSeconds) => Runs.Updates++;
        public void OnDraw() => Runs.Draws++;
    }
}
