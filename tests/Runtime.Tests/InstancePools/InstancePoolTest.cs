namespace Vorlan.Tests;

/// <summary>A game whose default package has the templates "coin" and "gem", in a bundle each.</summary>
public abstract class InstancePoolTest : IDisposable
{
    protected TestGame Game { get; } = TestGame.StartWithAssets(
        [("Coins/coin.json", """{ "name": "Loot" }"""), ("Gems/gem.json", """{ "name": "Loot" }""")]);

    protected static Spawner Spawner => ModuleLocator.InstancePool.GetOrCreateSpawner(TestPublisher.DefaultPackage);

    protected static InstancePool Coins => Spawner.TryGetInstancePool("coin")!;

    /// <summary>Every living instance of either template, oldest first.</summary>
    protected static SceneObject[] Instances =>
    [
        .. EngineObject.Live.OfType<SceneObject>()
            .Where(live => live is { Name: "Loot", IsTemplate: false })
            .OrderBy(live => live.InstanceId),
    ];

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void AssertNothingIsHeld()
    {
        var package = AssetPackages.Default;
        package.UnloadUnusedAssets();
        Assert.Equal((0, 0, 0), (Instances.Length, package.HandleCount, package.LoadedBundleCount));
    }
}
