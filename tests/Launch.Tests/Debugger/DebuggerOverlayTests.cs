/*
 * Plays a small game with the debugger overlay on a virtual screen and works the overlay as a
 * person would. The game prints its state as "overlay {...}" lines; WaitFor reads them until one
 * meets a condition, and Click and Select take the positions to click from them. Pictures are
 * checked only for what the reports cannot tell, such as colours. The _shown field keeps the
 * latest report, so it belongs to the current _player and must be cleared with it.
 */
using System.Diagnostics;
using System.Text.Json;
using VorlanEngine;

namespace Vorlan.Tests;

public sealed class DebuggerOverlayTests : IDisposable
{
    private readonly VirtualScreen _screen = new();
    private readonly TestApp _app = new();
    private ChildProcess _player;
    /// <summary>
    /// The last report read, or null before the first one of a player.
    /// </summary>
    private Overlay? _shown;

    public DebuggerOverlayTests()
    {
        var scene = new TestScene().WithDebugger().With<UIModule>().With<RootModule>(new { frameRate = 30 });
        _app.Folder.Write("App/Scenes/Main.json",
            scene.WithObject("""{ "components": [{ "type": "DebuggerReporter" }] }""").ToJson());
        // SettingsUtils logs an error and its accessors raise when this asset is missing.
        _app.Folder.Write("App/Resources/VorlanEngineGlobalSettings.json", """{ "type": "VorlanEngineSettings" }""");
        using var publisher = new TestPublisher();
        var popup = File.ReadAllText(Repository.PathOf("sample/Content/DefaultPackage/Screens/LogUI.json"));
        // Builds the popup into the app as a signed package; app.json below carries the matching
        // public key.
        publisher.BuildIn(_app.Folder["App"], TestPublisher.DefaultPackage, "1", ("Screens/LogUI.json", popup));
        _app.Folder.Write("App/app.json", TestEngine.AppJson(publisher.Key.PublicPem, "Main"));
        _player = _app.Play(_screen);
    }

    public void Dispose()
    {
        // The player goes first, as it still uses the app's folder and the screen.
        _player.Dispose();
        _app.Dispose();
        _screen.Dispose();
    }

    [Fact]
    public void The_overlay_is_worked_with_the_mouse_and_its_layout_is_back_after_a_relaunch()
    {
        Click("FPS");
        var opened = WaitFor(shown => shown.Has("nearly full")).Rect;

        // A point on the title bar, 15 pixels inside the Max.Y edge, by which the window is
        // dragged.
        var caption = new Vector2(opened.Center.X, opened.Max.Y - 15);
        _screen.Drag(caption, caption - new Vector2(0, 150));
        WaitFor(shown => shown.Rect.Y == opened.Y - 150);

        // Turns the warnings off, so the "nearly full" entry must vanish while other entries stay.
        // The relaunch below expects the switch to be still off.
        Click("Warning (1)");
        WaitFor(shown => !shown.Has("nearly full"));
        Click("Loaded 12 coins");
        // The details of the clicked entry come last among the controls and include its stack
        // trace.
        WaitFor(shown => shown.Controls[^1].Text.Contains("DebuggerReporter.OnStart"));
        Keep("Console");

        Select("Information/Environment");
        _screen.Click(WaitFor(shown => shown.Has("com.example.test")).Find("com.example.test").Center);
        WaitFor(shown => shown.Clipboard == "com.example.test");

        Select("Profiler/Memory/Texture");
        Click("Take Sample for Texture");
        WaitFor(shown => shown.Has("Default Font Atlas") && shown.Has("4.00 MB"));

        Select("Other/Settings");
        Click("1.0x");
        var layout = WaitFor(shown => shown.Rect.Height == 480).Rect;
        Select("Other/Operations");
        Click("Shutdown Kelbrin (Quit)");
        Assert.Equal(0, _player.WaitForExit());
        // Checked before the player is replaced, since it reads the lines of the current one only.
        AssertNoErrorAndNoClickInTheGame();

        // The report is cleared with the player, or WaitFor could answer from the state of the
        // process that has ended.
        _player.Dispose();
        (_player, _shown) = (_app.Play(_screen), null);
        Click("FPS");
        var again = WaitFor(shown => shown.Has("Clear All"));
        Assert.Equal(layout, again.Rect);
        Assert.False(again.Find("Warning (1)").IsOn);
        _screen.WaitFor(picture => picture.Shows(new(layout.X + 20, layout.Max.Y - 10), Color.Parse("#2f3748")))
            .Keep("debugger-relaunched");
    }

    [Fact]
    public void Every_tab_leads_to_a_window_that_draws_without_an_error()
    {
        Click("FPS");
        WaitFor(shown => shown.Has("Clear All"));
        (string Group, string Tabs)[] pages =
        [
            ("Information", "System,Environment,Screen,Graphics"),
            ("Information/Input", "Summary,Touch,Location,Acceleration,Gyroscope,Compass"),
            ("Information/Other", "Scene,Path,Time,Quality"),
            ("Profiler", "Summary,Object Pool,Reference Pool"),
            ("Profiler/Memory", "Summary,All,Texture,Mesh,Material,Shader,AnimationClip,AudioClip,Font,TextData,DataAsset"),
            ("Other", "Settings,Operations"),
        ];

        // Joins group and tab, so "Information/Input" and "Touch" give "Information/Input/Touch".
        foreach (var path in pages.SelectMany(page => page.Tabs.Split(',').Select(tab => $"{page.Group}/{tab}")))
        {
            Select(path);
            if (path.Contains("Memory"))
            {
                // Matches by part of the text, so it also finds "Take Sample for Texture" and its
                // like.
                Click("Take Sample");
                WaitFor(shown => shown.Has("obtained at"));
            }

            Keep(path.Replace('/', '-'));
        }

        // This shutdown removes the overlay but leaves the process running, which the last two
        // checks confirm.
        Click("Shutdown Kelbrin (None)");
        _player.WaitForLine("Shutdown Kelbrin (None)...");
        AssertNoErrorAndNoClickInTheGame();
        _screen.WaitFor(picture => !picture.Shows(new(20, 935), Color.Parse("#2f3748")));
        Assert.False(_player.HasExited);
    }

    [Fact]
    public void An_exception_opens_the_popup_and_the_game_runs_on()
    {
        var (closeButton, red) = (new Vector2(170, 58), Color.Parse("#d9483b"));
        // Clicks 20 pixels outside the corner of the small window, where the game and not the
        // overlay must get the click.
        _screen.Click(WaitFor(shown => shown.Has("FPS")).Rect.Min - new Vector2(20));
        _player.WaitForLine("The game was clicked");

        _screen.Keys("x");
        _screen.WaitFor(picture => picture.Shows(closeButton, red)).Keep("debugger-popup");
        _screen.Click(closeButton);

        _screen.WaitFor(picture => picture.Shows(closeButton, Color.Black));
        Click("FPS");
        // The exception counts as fatal and not as an error, and the overlay still answers after
        // the popup is closed.
        WaitFor(shown => shown.Has("Fatal (1)") && shown.Has("Error (0)"));
    }

    private void AssertNoErrorAndNoClickInTheGame() =>
        Assert.All(_player.Lines, line => Assert.DoesNotMatch("^(Error|Exception|The game was clicked)", line));

    /// <summary>
    /// Returns at once if the latest report already meets the condition; otherwise reads on until
    /// one does or patience runs out. A condition that was true before an action therefore proves
    /// nothing about that action.
    /// </summary>
    private Overlay WaitFor(Func<Overlay, bool> isShown)
    {
        var waited = Stopwatch.StartNew();
        while (_shown is null || !isShown(_shown))
        {
            Assert.True(waited.Elapsed < ChildProcess.Patience,
                $"The overlay still shows {JsonSerializer.Serialize(_shown?.Controls)}");
            // Cuts off the word and its space but keeps the brace, which begins the JSON.
            _shown = JsonSerializer.Deserialize<Overlay>(_player.WaitForLine("overlay {")["overlay ".Length..]);
        }

        return _shown;
    }

    private void Click(string text) => _screen.Click(WaitFor(shown => shown.Has(text)).Find(text).Center);

    /// <summary>Names repeat between toolbars, so each tab is looked for after the toolbar of the one before.</summary>
    private void Select(string path)
    {
        // Index of the first control that may match. In "Profiler/Memory/Summary" the Profiler
        // toolbar has a Summary too; once Memory is on, the search starts behind that toolbar and
        // finds the inner one.
        var from = 0;
        foreach (var name in path.Split('/'))
        {
            // The start is capped because a newer report can have fewer controls than the one it
            // was taken from, and FindIndex raises on a start beyond the end.
            int IndexIn(Overlay shown) =>
                Array.FindIndex(shown.Controls, Math.Min(from, shown.Controls.Length), tab => tab.Text == name);

            var index = IndexIn(WaitFor(shown => IndexIn(shown) >= 0));
            // A tab that is already on is not clicked again.
            if (WaitFor(_ => true).Controls[index] is { IsOn: false } tab)
                _screen.Click(tab.Center);
            var controls = WaitFor(shown => shown.Controls.ElementAtOrDefault(index) is { IsOn: true }).Controls;
            // Controls of one toolbar share their Y, so the last one at this height ends it.
            from = Array.FindLastIndex(controls, control => control.Y == controls[index].Y) + 1;
        }
    }

    /// <summary>Saves the screen once it shows the tabs that were reported, for a person to look at.</summary>
    private void Keep(string name)
    {
        var tabs = WaitFor(_ => true).Controls.Where(tab => tab.IsOn && name.Contains(tab.Text)).ToList();
        // Reports and pictures arrive separately. Waiting for a strong blue 18 pixels from each
        // lit tab's centre keeps a picture from before the switch from being saved.
        _screen.WaitFor(picture => tabs.All(tab => picture[tab.Center + new Vector2(0, 18)].B > 0.7f)).Keep($"debugger-{name}");
    }

    /// <summary>
    /// X and Y are the centre of the control, where a click goes.
    /// </summary>
    private sealed record Control(string Text, float X, float Y, bool IsOn)
    {
        public Vector2 Center => new(X, Y);
    }

    private sealed record Overlay(Control[] Controls, float[] Area, string Clipboard)
    {
        /// <summary>
        /// Area holds the position and then the width and height.
        /// </summary>
        public Rect Rect => new(Area[0], Area[1], Area[2], Area[3]);

        public bool Has(string text) => Controls.Any(control => control.Text.Contains(text));

        /// <summary>
        /// Takes the first match and raises if there is none, so callers wait with Has beforehand.
        /// </summary>
        public Control Find(string text) => Controls.First(control => control.Text.Contains(text));
    }
}
