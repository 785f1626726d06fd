/*
 * Checks when unused assets are unloaded and when garbage is collected, judged by the messages in
 * the game's log. Steps keeps just these two messages in their order, so the tests see both how
 * often and in which sequence they came.
 */
namespace Vorlan.Tests;

public class UnloadScheduleTests : ResourceTest
{
    private const string Unload = "Unload unused assets...";
    private const string Collect = "GC.Collect...";

    /// <summary>
    /// The number is the first second at which the unload is due. For "unload", 59 one-second
    /// frames log nothing and the 60th logs it; for "force" the wait is zero frames.
    /// </summary>
    [Theory]
    [InlineData("nothing", 300)]
    [InlineData("unload", 60)]
    [InlineData("force", 1)]
    public void Unload_runs_when_it_is_due_in_real_time(string request, int second)
    {
        using var game = TestGame.StartWithAssets(Assets);
        // With the game paused its own time stands still, so only real time can make the unload
        // due.
        ModuleLocator.Base.PauseGame();
        if (request == "unload")
            Resource.UnloadUnusedAssets(performGCCollect: false);
        if (request == "force")
            Resource.ForceUnloadUnusedAssets(performGCCollect: false);

        game.Step(1, frames: second - 1);
        Assert.Empty(Steps(game));
        game.Step(1);
        Assert.Equal([Unload], Steps(game));
        game.Step(1, frames: 100);
        Assert.Equal([Unload], Steps(game));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void Low_memory_unloads_and_then_collects_garbage(bool useSystemUnloadUnusedAssets, int bundlesLeft)
    {
        using var game = TestGame.StartWithAssets(
            Assets, scene => scene.With<ResourceModule>(new { useSystemUnloadUnusedAssets }));
        Resource.UnloadAsset(Resource.LoadAsset<TextData>("Hello"));

        game.Engine.ReportLowMemory();
        // This request asks for no collection, yet the one called for by low memory must still
        // follow.
        Resource.ForceUnloadUnusedAssets(performGCCollect: false);
        game.Step(frames: 5);

        Assert.Equal([Unload, Collect], Steps(game));
        Assert.Equal(bundlesLeft, Package.LoadedBundleCount);
    }

    private static IEnumerable<string> Steps(TestGame game) =>
        game.Entries.Select(entry => entry.Message).Where(message => message is Unload or Collect);
}
