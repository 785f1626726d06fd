/*
 * Opens debugger windows as a user would and reads their rows back from the controls on the
 * screen. A test opens a path, clicks buttons by their text and compares the text that follows a
 * title, or a run of texts where a table has several columns. Coin comes from MemoryPool and is
 * handed to an object pool, so both pool windows have something to show.
 */
namespace Vorlan.Tests;

public sealed class ReadOutTests : DebuggerTest
{
    [Fact]
    public void All_31_windows_draw_within_a_narrow_screen_without_an_error()
    {
        var paths = PathsBelow(Root, "").ToList();

        foreach (var path in paths)
        {
            Open(path);
            Assert.All(GuiScreen.Controls, control => Assert.InRange(control.Area.Max.X, 1, 540));
        }

        Assert.Equal(31, paths.Count);
        Assert.Empty(Game.Failures);

        // Yields windows and not the groups above them: Information leads to Input and then to
        // Information/Input/Summary, the form that Open takes.
        static IEnumerable<string> PathsBelow(IDebuggerWindowGroup group, string prefix) =>
            group.GetDebuggerWindowNames().SelectMany(name => group.GetDebuggerWindow(name) is IDebuggerWindowGroup inner
                ? PathsBelow(inner, $"{prefix}{name}/")
                : [prefix + name]);
    }

    [Theory]
    [InlineData("Information/System", "Battery Level", "Unavailable")]
    [InlineData("Information/Environment", "Resource Version", "Unknown")]
    [InlineData("Information/Environment", "Internet Reachability", "WiFi")]
    [InlineData("Information/Screen", "Screen Height", "960 px / 10.00 in / 25.40 cm")]
    [InlineData("Information/Screen", "Sleep Timeout", "Never Sleep")]
    [InlineData("Information/Graphics", "Memory Size", "Unavailable")]
    [InlineData("Information/Input/Summary", "Mouse Scroll Delta", "(0.00, 0.00)")]
    [InlineData("Information/Other/Time", "Time Scale", "1 [Normal]")]
    public void A_row_shows_its_value_and_a_click_copies_it(string path, string title, string value)
    {
        Debugger.WindowScale = 0.5f;
        Debugger.WindowRect = new(0, 0, 1000, 1900);
        Open(path);

        Game.Click(GuiScreen.After(title));

        Assert.Equal(value, Input.Clipboard);
    }

    /// <summary>
    /// 1536 / 1024 gives 1.50 KB. One byte less than 1 MB does not fill the larger unit, so it
    /// stays in KB and rounds up to 1024.00, and long.MaxValue, one byte short of 8 EB, rounds to
    /// 8.00.
    /// </summary>
    [Theory]
    [InlineData(1023, "1023 Bytes")]
    [InlineData(1536, "1.50 KB")]
    [InlineData((1 << 20) - 1, "1024.00 KB")]
    [InlineData(5L << 40, "5.00 TB")]
    [InlineData(long.MaxValue, "8.00 EB")]
    public void Sizes_are_given_in_the_largest_unit_that_they_fill(long bytes, string text) =>
        Assert.Equal(text, DebuggerModule.ScrollableDebuggerWindowBase.GetByteLengthString(bytes));

    [Fact]
    public void A_sensors_rows_are_there_only_while_it_is_on()
    {
        Open("Information/Input/Gyroscope");

        Click("Enable");
        Assert.Equal(("True", "Unavailable"), (ValueOf("Enabled"), ValueOf("Gravity")));
        Click("Disable");
        // Being the last two texts shows that no reading follows the Enabled row.
        Assert.Equal(["Enabled", "False"], GuiScreen.Texts[^2..]);
    }

    [Fact]
    public void A_sample_counts_all_lists_the_300_largest_and_marks_copies()
    {
        // The 400 small textures exceed the list's limit of 300 and have different names, so they
        // add no duplicates. Of the three large ones, 2048 x 1024 x 4 bytes = 8 MB each, the
        // second sky repeats both name and size and is the single duplicate.
        var textures = Enumerable.Range(0, 400).Select(index => new Texture(1, 1, $"dot {index}")).ToList();
        textures.AddRange([new(2048, 1024, "sky"), new(2048, 1024, "sky"), new(2048, 1024, "sea")]);
        Open("Profiler/Memory/Texture");
        Assert.Equal("Please take sample for Texture first.", GuiScreen.Texts[^1]);

        Click("Take Sample for Texture");

        var count = EngineObject.Live.OfType<Texture>().Count();
        Assert.Matches($@"^{count} Textures \(.*, while 1 Textures \(8\.00 MB\) might be duplicated\.$",
            ValueOf("Take Sample for Texture"));
        // A row is three controls, so the chunk that starts with the heading is dropped.
        var rows = GuiScreen.Controls.SkipWhile(control => control.Text != "Texture Name").Chunk(3).Skip(1).ToList();
        Assert.Equal(300, rows.Count);
        // Equal sizes fall back to the order of names, which puts sea before sky.
        Assert.Equal(["sea", "sky", "<color=yellow>sky</color>"], rows.Take(3).Select(row => row[0].Markup));

        Open("Profiler/Memory/Summary");
        Click("Take Sample");
        Assert.Equal(("Texture", $"{count}"), (ValueOf("Size"), ValueOf("Texture")));
        // Nothing reads the list after it is filled, so this keeps the textures reachable until
        // the last count is compared.
        GC.KeepAlive(textures);
    }

    [Fact]
    public void The_pool_windows_count_and_the_operations_release()
    {
        var pool = ModuleLocator.ObjectPool.CreateSingleSpawnObjectPool<Coin>("Coins");
        pool.Register(Coin.Create(), spawned: false);
        Open("Profiler/Object Pool");
        Assert.Equal("1", ValueOf("Coins"));

        Open("Other/Operations");
        Click("Object Pool Release All Unused");

        Assert.Equal(0, pool.Count);
        Open("Profiler/Reference Pool");
        // The name and six counts for the one Coin that Create acquired and the object pool has
        // released.
        Assert.Equal(["Coin", "1", "0", "1", "1", "1", "0"], GuiScreen.Texts.SkipWhile(text => text != "Coin").Take(7));
        Click("Show Full Class Name");
        Assert.Contains(typeof(Coin).FullName, GuiScreen.Texts);
    }

    [Theory]
    [InlineData("Unload Unused Assets", "Unload unused assets...")]
    [InlineData("Unload Unused Assets and Garbage Collect", "Unload unused assets...", "GC.Collect...")]
    public void An_unload_button_unloads_in_the_next_frame(string button, params string[] logged)
    {
        Open("Other/Operations");
        // Leaves just the entries that the click causes, so that the exact comparison below holds.
        Game.Entries.Clear();

        Click(button);
        Game.Step(frames: 3);

        Assert.Equal(logged, Game.Entries.Select(entry => entry.Message));
    }

    [Fact]
    public void Picking_a_quality_level_applies_its_expensive_changes_only_when_asked()
    {
        Open("Information/Other/Quality");

        Click("Low");
        Assert.Equal(("Low", "0"), (ValueOf("Current Quality Level"), ValueOf("Master Texture Limit")));

        // Low has to be left first, so that picking it again is a change; this time it sets the
        // texture limit to 1, which the first pick left at 0.
        Click("Medium");
        Click("Apply expensive changes on quality level change.");
        Click("Low");
        Assert.Equal("1", ValueOf("Master Texture Limit"));
    }

    private sealed class Coin : ObjectBase
    {
        public static Coin Create()
        {
            var coin = MemoryPool.Acquire<Coin>();
            coin.Initialize(new object());
            return coin;
        }

        protected internal override void Release(bool isShutdown)
        {
        }
    }
}
