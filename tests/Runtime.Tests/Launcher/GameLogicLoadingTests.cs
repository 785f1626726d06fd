/*
 * Takes the launcher through loading the game's assemblies and calling GameApp.Entrance, with
 * good, damaged, missing and changed files. A test publishes a version, launches, and runs either
 * to the game or to the message box, then reads the console, the box and App.NotInGame. What is
 * published or configured has to be in place before Launch. One test calls the metadata loader
 * directly, without a launch.
 */
using System.Text;
using GameMain;

namespace Vorlan.Tests;

public sealed class GameLogicLoadingTests : LauncherTest
{
    private const string Expected =
        "Expected in GameLogic.dll: a public static class GameApp in no namespace, " +
        "with public static void Entrance(object[] arguments).";

    [Fact]
    public void Assemblies_find_one_another_and_a_missing_one_is_skipped()
    {
        Sample.PublishTestLogic("2");
        // TestLogicBase.dll comes last although the game logic needs it, so loading must not
        // depend on the order of the list. Absent.dll is not published and yields the single
        // warning.
        Sample.With<ResourceModule>(new { updatableWhilePlaying = true })
            .WithHotUpdate(new { hotUpdateAssemblies = (string[])["GameLogic.dll", "Absent.dll", "TestLogicBase.dll"] });
        Launch();

        RunToGame();

        Assert.Single(Game.Entries, entry => entry.Message == "The test logic runs with TestLogic, TestLogicBase.");
        Assert.Equal("Load Assembly failed.", Assert.Single(Game.Warnings, warning => warning.Contains("Assembly")));
        Assert.Empty(Game.Failures);
        // Null is the answer once the game has been reached; before that it gives a reason.
        Assert.Null(App.NotInGame);
    }

    [Fact]
    public void Metadata_is_only_reported_on_whatever_is_wrong_with_it()
    {
        Sample.With<ResourceModule>(new { updatableWhilePlaying = true })
            .WithHotUpdate(new { aotMetaAssemblies = (string[])["TestLogicBase.dll", "Junk.dll", "Absent.dll", "Lost.dll"] });
        var manifest = Sample.PublishTestLogic("2", ("Code/Junk.dll.bytes", "junk"), ("Later/Lost.dll.bytes", "lost"));
        // Lost.dll stays in the manifest while its bundle is gone, whereas Absent.dll was never
        // published. These two make up the two failed loads counted below; Junk.dll is loaded but
        // is no assembly.
        File.Delete(Sample.Published(manifest.Bundles.Single(bundle => bundle.Name == "Later")));
        Launch();

        RunToGame();

        Assert.Contains("LoadMetadataForAOTAssembly:TestLogicBase.dll. mode:Superset ret:Ok", Game.Warnings);
        Assert.Contains("LoadMetadataForAOTAssembly:Junk.dll. mode:Superset ret:NotAnAssembly", Game.Warnings);
        Assert.Equal(2, Game.Entries.Count(entry => entry.Message.Contains("Load Metadata failed.")));
        Assert.True(Logged(InstalledSample.TestLogicRuns));
    }

    [Theory]
    [InlineData("GameLogic.dll", "BSJB", "")] // The mark with which an assembly's metadata begins.
    [InlineData("Other.dll", "GameApp\0", "Main logic assembly missing. 'Other.dll' is not among the loaded assemblies.")]
    [InlineData("GameLogic.dll", "GameApp\0", "Main logic type 'GameApp' missing. " + Expected)]
    [InlineData("GameLogic.dll", "Entrance\0", "Main logic entry method 'Entrance' missing. " + Expected)]
    public void Fatal_failure_leaves_a_box_that_stays_and_quits(string logicMainDllName, string spoiled, string reason)
    {
        var logic = File.ReadAllBytes(Repository.TestLogic);
        // Overwriting one byte keeps the length, so the rest of the file stays where it was;
        // GameApp, for one, becomes XameApp and is no longer found. If the text were absent, the
        // index of -1 would raise instead of leaving the file intact unnoticed.
        logic[logic.AsSpan().IndexOf(Encoding.UTF8.GetBytes(spoiled))] = (byte)'X';
        Sample.WithHotUpdate(new { logicMainDllName }).PublishTestLogic("2", (InstalledSample.LogicFile, logic));
        Launch();

        RunToBox();
        Game.StepUntil(() => !ModuleLocator.UI.IsAnyLoading());
        // Half a minute after loading has ended, the box and the progress window must still be
        // there, and the failure must not have been logged again.
        Game.Step(1, frames: 30);

        // In the row with an empty reason this compares only the fixed opening of the text.
        Assert.StartsWith($"游戏启动失败，点击确定退出 \n \n <color=#FF0000>原因{reason}", BoxText);
        Assert.Contains(reason, Assert.Single(Game.Failures));
        Assert.NotNull(ProgressWindow);
        Tap(Ok);
        Assert.True(Game.Engine.IsQuitRequested);
        Assert.NotEqual(0, Game.Engine.ExitCode);
    }

    [Fact]
    public void Assembly_that_needs_one_that_is_not_there_stops_with_its_name_and_the_list()
    {
        const string reason =
            "TestLogic.dll needs TestLogicBase.dll, which is not there. Each assembly that the game logic ships is listed in " +
            "hotUpdateAssemblies (GameLogic.dll) and published in the package's Code/.";
        // Only the main assembly is published, without the base that it needs.
        Sample.Publish("2", (InstalledSample.LogicFile, File.ReadAllBytes(Repository.TestLogic)));
        Launch();

        RunToBox();

        Assert.StartsWith($"游戏启动失败，点击确定退出 \n \n <color=#FF0000>原因{reason}</color>", BoxText);
        Assert.Equal(reason, Assert.Single(Game.Failures));
        Assert.False(Logged(InstalledSample.TestLogicRuns));
    }

    [Fact]
    public void Loading_windows_close_after_a_second_and_a_half_whatever_the_entrance_does()
    {
        // The test logic reads this file in its entrance and raises on this word.
        Sample.Folder.Write("Data/chore.txt", "raise");
        Sample.PublishTestLogic("2");
        Launch();
        RunUntil(() => Road.Contains("StartGame"));
        Assert.Contains(Game.Failures, failure => failure.Contains("The test logic's entrance raises"));
        // With the game's speed at 0, the windows can close only on real time. They are still open
        // after 1.4 seconds and gone after 1.6.
        ModuleLocator.Base.GameSpeed = 0;

        Game.Step(1.4f);
        Assert.NotNull(ProgressWindow);
        Game.Step(0.1f, frames: 2);
        Assert.Null(ProgressWindow);
    }

    [Fact]
    public void Entrance_that_raises_shows_the_popup_and_leaves_the_run_short_of_the_game()
    {
        Sample.PublishTestLogic("2");
        Sample.Folder.Write("Data/chore.txt", "raise");
        Launch();
        // No frame has been run by the test yet, so the answer names the first procedure; after
        // the failed entrance it names the exception instead.
        Assert.Equal("the launcher stood at ProcedureLaunch.", App.NotInGame?.Invoke());

        RunUntil(() => Road.Contains("StartGame"));
        // The first step alone exceeds the second and a half after which the loading windows
        // close.
        Game.Step(1.6f, frames: 2);

        Assert.Null(ProgressWindow);
        Assert.False(Logged(InstalledSample.LauncherIsGone));
        var popup = ModuleLocator.UI.GetView<LogUI>()?.UserData?.ToString();
        Assert.Contains("InvalidOperationException: The test logic's entrance raises, as its chore says.", popup);
        Assert.Contains("at GameApp.Entrance(", popup);
        Assert.Equal(
            "the game's entry GameApp.Entrance raised InvalidOperationException: The test logic's entrance raises, as its chore says.",
            App.NotInGame?.Invoke());
    }

    [Fact]
    public void Code_that_changes_under_a_running_process_is_refused_with_advice()
    {
        Launch();
        RunToGame();
        // One byte added at the end is enough to make the published file differ from the code that
        // this process has already loaded.
        Sample.Publish("2", (InstalledSample.LogicFile, (byte[])[.. File.ReadAllBytes(Repository.GameLogic), 0]));

        // Restart keeps the process and its loaded assemblies, which is what makes the new code
        // unacceptable; the flow then stays in ProcedureLoadAssembly.
        Restart();
        RunToBox();

        Assert.Contains("Start the application again", BoxText);
        Assert.IsType<ProcedureLoadAssembly>(ModuleLocator.Procedure.CurrentProcedure);
    }

    [Fact]
    public void Damaged_metadata_gets_a_result_code_and_never_raises()
    {
        var results = Damage.Variants(File.ReadAllBytes(Repository.TestLogicBase))
            .Select(bytes => CodeLoader.LoadMetadata(bytes, MetadataMode.Superset));

        // The loads run here, as the sequence is lazy, so an exception from any damaged variant
        // fails the test. Both codes must occur, and no other.
        Assert.Equal([MetadataResult.Ok, MetadataResult.NotAnAssembly], results.Distinct().Order());
    }
}
