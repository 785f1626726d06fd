/*
 * Checks the debugger's console window through the controls it draws and through GetRecentLogs.
 * The module is configured to keep 40 entries, so tests that write more also exercise trimming.
 * Entries are logged first, the window is opened or stepped so that it draws again, and then the
 * drawn controls are compared.
 */
namespace Vorlan.Tests;

public sealed class ConsoleWindowTests() : DebuggerTest(new { consoleWindow = new { maxLine = 40 } })
{
    private readonly List<DebuggerModule.LogNode> _logs = [];

    // Matches the end of the drawn line, after its time and frame prefix. Single makes it fail
    // when the entry is hidden or drawn twice.
    private static GuiScreen.Control Entry(string message) =>
        GuiScreen.Controls.Single(control => control.Text.EndsWith($"] {message}"));

    [Fact]
    public void The_latest_entries_are_kept_in_pooled_records_while_the_overlay_is_inactive()
    {
        for (var line = 0; line < 500; line++)
            EngineConsole.Write(EntryKind.Assert, $"{line}");

        Debugger.GetRecentLogs(_logs);
        Assert.Equal(Enumerable.Range(460, 40).Select(line => $"{line}"), _logs.Select(log => log.LogMessage));
        Assert.All(_logs, log => Assert.Equal(EntryKind.Error, log.LogType));
        // One record more than the limit of 40, because a new entry is taken from the pool before
        // the oldest one is given back.
        Assert.Equal(41, MemoryPool.GetAllMemoryPoolInfos()
            .Single(info => info.Type == typeof(DebuggerModule.LogNode)).AddMemoryCount);

        Debugger.GetRecentLogs(_logs, 2);
        // A count of 0 is refused with a logged error and leaves the list as the previous call
        // filled it.
        Debugger.GetRecentLogs(_logs, 0);
        Assert.Equal(["498", "499"], _logs.Select(log => log.LogMessage));
        Assert.Equal("Count is invalid.", Game.Failures[^1]);
    }

    [Fact]
    public void A_filtered_entry_is_hidden_but_counted_and_the_filter_outlasts_a_relaunch()
    {
        // Built before logging, while the clock and frame count are still those the entry will be
        // stamped with.
        var line = $"<color=#ffeb04ff>[{Clock.Now:HH:mm:ss.fff}][{Clock.FrameCount}] careful</color>";
        Log.Warning("careful");
        Open("Console");
        Assert.Equal(line, Entry("careful").Markup);

        Click("Warning (1)");
        Assert.DoesNotContain(GuiScreen.Controls, control => control.Markup == line);
        // The count in the label stays at 1 although the line is no longer drawn, so the filter
        // affects only the display.
        Assert.False(GuiScreen.Find("Warning (1)").IsOn);

        Game.Relaunch();
        Open("Console");
        Assert.Equal((false, true), (GuiScreen.Find("Warning (0)").IsOn, GuiScreen.Find("Error (0)").IsOn));
    }

    [Fact]
    public void The_icon_shows_the_frame_rate_in_the_colour_of_the_gravest_entry()
    {
        Debugger.ActiveWindow = true;
        Clock.Scale = 0;
        Log.Warning("careful");
        Game.Step(0.02f);
        Assert.Equal("<color=#ffeb04ff><b>FPS: 50.00</b></color>", GuiScreen.Controls[0].Markup);

        EngineConsole.Exception(new InvalidOperationException());
        Log.Error("wrong");
        // Four frames of 0.1 s leave the old rate of 50 on display; the fifth, at 0.5 s, refreshes
        // it to 10. The colour stays that of the exception although an error was logged later.
        // Game time stands still throughout, so the rate must come from real time.
        Game.Step(0.1f, frames: 4);
        Assert.Equal("<color=#b23333ff><b>FPS: 50.00</b></color>", GuiScreen.Controls[0].Markup);
        Game.Step(0.1f);
        Assert.Equal("FPS: 10.00", GuiScreen.Controls[0].Text);
    }

    [Fact]
    public void The_selected_entry_is_shown_and_copied_until_it_is_trimmed()
    {
        Log.Info("first");
        Log.Error("second");
        Open("Console");
        Debugger.GetRecentLogs(_logs);

        Game.Click(Entry("second"));
        Game.Click(Entry("first"));
        Assert.Equal((true, false), (Entry("first").IsOn, Entry("second").IsOn));
        // Clicks near the lower right corner of the last control, which shows the selected entry's
        // details, to copy its text.
        Game.Window.Click(GuiScreen.Controls[^1].Area.Max - new Vector2(20));
        Game.Step(frames: 2);
        Assert.Equal($"first{Environment.NewLine}{Environment.NewLine}{_logs[^2].StackTrack}", Input.Clipboard);

        // 45 more entries exceed the limit of 40 and push out the selected one. The newest line is
        // then the last control again, so the details are gone too.
        for (var line = 0; line < 45; line++)
            Log.Info("{0}", line);
        Game.Step();
        Assert.Equal(Entry("44"), GuiScreen.Controls[^1]);
        Assert.DoesNotContain(GuiScreen.Controls, control => control.IsOn && control.Text.StartsWith('['));
    }

    [Fact]
    public void The_list_follows_its_end_only_while_scrolling_is_locked()
    {
        for (var line = 0; line < 30; line++)
            Log.Info("{0}", line);
        Open("Console");
        var bottom = Entry("29").Area;
        Assert.True(GuiScreen.Window.Contains(bottom.Center));

        Log.Info("locked");
        Game.Step();
        // The new entry takes the exact place of the former last one, so the list has scrolled by
        // one line.
        Assert.Equal(bottom, Entry("locked").Area);

        Click("Lock Scroll");
        Log.Info("unlocked");
        Game.Step(frames: 2);
        // Once unlocked, the list stays put: the older entry keeps its place while a new one is
        // added below it.
        Assert.Equal(bottom, Entry("locked").Area);
    }
}
