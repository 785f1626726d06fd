/*
 * Tests how the root module turns its scene data into engine settings, and how it controls the
 * game speed afterwards. Each test starts a game, with altered scene data where needed, and
 * compares the clock, the display and the log with what is expected. The last test does the same
 * for the strict check of the memory pools.
 */
namespace Vorlan.Tests;

public class RootModuleTests
{
    [Fact]
    public void Start_logs_the_versions_and_applies_the_defaults()
    {
        using var game = TestGame.Start();

        // The versions must be the first three entries, in this order.
        Assert.Equal(
            ["VorlanEngine Version: 2023.08.13", "Game Version: 1.2.3 (0)", $"Vorlan Platform Version: {Engine.Version}"],
            game.Entries.Take(3).Select(entry => entry.Message));
        Assert.Empty(game.Failures);
        Assert.Equal((120, 1f, true, -1), (Clock.TargetFrameRate, Clock.Scale, App.RunInBackground, Display.SleepTimeout));
        Assert.Equal(96, Utility.Converter.ScreenDpi);
    }

    [Fact]
    public void Scene_data_and_the_screen_override_the_defaults()
    {
        // Each value differs from its default, so a field that is not read from the scene shows
        // up. Switching off neverSleep changes the sleep timeout from -1 to -2.
        using var game = TestGame.Start(
            scene => scene.With<RootModule>(new { frameRate = 30, gameSpeed = 2, runInBackground = false, neverSleep = false }),
            options: options => options with { Device = new() { Dpi = 440 } });

        Assert.Equal((30, 2f, false, -2), (Clock.TargetFrameRate, Clock.Scale, App.RunInBackground, Display.SleepTimeout));
        Assert.Equal(440, Utility.Converter.ScreenDpi);
    }

    /// <summary>
    /// The last column tells whether creation goes on after the report. A missing text or
    /// compression helper lets it continue to the frame rate of 120; a missing version or log
    /// helper, or a failed cast, ends it before that.
    /// </summary>
    [Theory]
    [InlineData("text", "Nowhere", "Can not find text helper type 'Nowhere'.", true)]
    [InlineData("compression", "Nowhere", "Can not find compression helper type 'Nowhere'.", true)]
    [InlineData("json", "System.IO.Stream", "Can not create JSON helper instance 'System.IO.Stream'.", true)]
    [InlineData("version", "Nowhere", "Can not find version helper type 'Nowhere'.", false)]
    [InlineData("log", "Nowhere", "Can not find log helper type 'Nowhere'.", false)]
    [InlineData("json", "System.Object", "Unable to cast", false)]
    public void Bad_helper_is_reported_and_may_end_the_creation_step(string kind, string type, string message, bool carriesOn)
    {
        var data = new Dictionary<string, string> { [$"{kind}HelperTypeName"] = type };
        using var game = TestGame.Start(scene => scene.With<RootModule>(data));

        Assert.Contains(message, Assert.Single(game.Failures));
        Assert.Equal(carriesOn, Clock.TargetFrameRate == 120);
        // Even when creation ends early, the module is already registered.
        Assert.NotNull(ModuleSystem.GetModule<RootModule>());
    }

    [Fact]
    public void Pause_remembers_the_speed_and_speeds_are_never_negative()
    {
        using var game = TestGame.Start();
        // Each pair below is a change and the speed expected after it. A second pause must not
        // store 0 as the speed to resume, and resuming without a pause changes nothing. A reset
        // leaves 1.005, which counts as normal, but turns 1.02 into 1. Negative speeds and NaN end
        // as 0.
        var root = ModuleLocator.Base;
        (Action Change, float Speed)[] story =
        [
            (() => root.GameSpeed = 2, 2), (root.PauseGame, 0), (root.PauseGame, 0), (root.ResumeGame, 2),
            (() => root.GameSpeed = 1.005f, 1.005f), (root.ResumeGame, 1.005f), (root.ResetNormalGameSpeed, 1.005f),
            (() => root.GameSpeed = 1.02f, 1.02f), (root.ResetNormalGameSpeed, 1),
            (() => root.GameSpeed = -3, 0), (() => root.GameSpeed = float.NaN, 0),
        ];

        foreach (var (change, speed) in story)
        {
            change();
            Assert.Equal((speed, speed, speed == 0), (root.GameSpeed, Clock.Scale, root.IsGamePaused));
        }
    }

    [Fact]
    public void Low_memory_is_reported_once_also_after_a_restart()
    {
        using var game = TestGame.Start();
        // A handler left over from before the restart would add a second warning.
        game.Restart();

        game.Engine.ReportLowMemory();

        Assert.Equal(["Low memory reported..."], game.Warnings);
    }

    /// <summary>
    /// The editor-only setting counts as off here, as the tests run outside an editor.
    /// </summary>
    [Theory]
    [InlineData("AlwaysEnable", true)]
    [InlineData("OnlyEnableInEditor", false)]
    [InlineData("AlwaysDisable", false)]
    public void Scene_switches_the_memory_pools_strict_check(string setting, bool isStrict)
    {
        using var game = TestGame.Start(scene => scene.With<MemoryPoolModule>(new { enableStrictCheck = setting }));

        Assert.Equal(isStrict, MemoryPool.EnableStrictCheck);
        Assert.Equal(isStrict, game.Entries.Exists(entry => entry.Message.StartsWith("Strict checking is enabled")));
    }
}
