/*
 * Checks when pools of instances begin and end, and that nothing stays behind. A spawner belongs
 * to one asset package and keeps a pool for each location; spawning gives a handle, and restoring
 * the handle brings the instance back to its pool. Most tests destroy pools, parents or the whole
 * framework while handles are still out or loading, then step the game so that pending work is
 * done. The usual last check unloads unused assets and expects no instance, asset handle or bundle
 * to remain.
 */
namespace Vorlan.Tests;

public sealed class PoolLifeTests : InstancePoolTest
{
    [Fact]
    public void Spawner_needs_a_package_whose_initialisation_runs_or_has_succeeded()
    {
        var module = ModuleLocator.InstancePool;
        Assert.Equal("Not found asset package : Extra", Refusal());
        var extra = AssetPackages.Create("Extra");
        Assert.Equal("Asset package Extra not initialize !", Refusal());
        // Aborting leaves the package with a failed initialisation, which is refused with a
        // message of its own.
        extra.InitializeAsync(PackageOptions.Offline()).Abort();
        Assert.Equal("Asset package Extra initialize failed !", Refusal());
        Assert.False(module.HasSpawner("Extra"));

        // The new initialisation is not awaited: it is enough that it runs. Creating the spawner
        // twice then gives the same one.
        extra.InitializeAsync(PackageOptions.Offline());
        Assert.Same(module.CreateSpawner("Extra"), module.CreateSpawner("Extra"));
        Assert.Equal("Extra", module.GetSpawner("Extra")?.PackageName);

        string Refusal() => Assert.Throws<Exception>(() => module.CreateSpawner("Extra")).Message;
    }

    [Fact]
    public void Creating_a_pool_says_what_went_wrong_and_leaves_an_existing_one_as_it_is()
    {
        // Wrong capacities raise at the call itself, whereas the missing asset below is reported
        // in the error of the operation.
        Assert.Equal("The max capacity value must be greater the init capacity value.",
            Assert.Throws<Exception>(() => Spawner.CreateInstancePoolAsync("coin", initCapacity: 2, maxCapacity: 1)).Message);
        Assert.Contains("asset object is null", Spawner.CreateInstancePoolSync("nowhere").Error);

        var aborted = Spawner.CreateInstancePoolAsync("coin");
        aborted.Abort();
        Assert.Equal(OperationStatus.Failed, aborted.Status);
        Assert.True(Game.Finish(Spawner.CreateInstancePoolAsync("coin", dontDestroy: true)).Succeeded);
        // The aborted creation has left its pool in place, with the default of false. The second
        // creation succeeds but ignores its own dontDestroy, and the single warning says so.
        Assert.False(Coins.DontDestroy);
        Assert.EndsWith("coin", Assert.Single(Game.Warnings));

        // The spawner goes away while the template is loading; the operation must still finish,
        // with an error, so that a waiting caller is not stuck.
        var orphaned = Spawner.CreateInstancePoolAsync("gem");
        Spawner.Destroy();
        Assert.Equal("The asset handle is invalid.", Game.Finish(orphaned).Error);
    }

    [Theory]
    [InlineData(false, 5f, true)]
    [InlineData(true, 5f, false)]
    [InlineData(false, -1f, false)]
    public void Pool_ends_once_all_has_been_back_for_longer_than_its_destroy_time(bool dontDestroy, float destroyTime, bool ends)
    {
        // The pool still ends while the game is paused, so its countdown doesn't depend on game
        // time.
        ModuleLocator.Base.PauseGame();
        Spawner.CreateInstancePoolSync("coin", dontDestroy, destroyTime: destroyTime);
        var pool = Coins;
        // Ten seconds without any spawn do not end the pool, although its destroy time is 5.
        Game.Step(10);
        Spawner.SpawnSync("coin").Restore();
        var handle = Spawner.SpawnSync("coin");
        // Nor do ten seconds with one instance out, even though another was given back before; the
        // countdown starts at the last return.
        Game.Step(10);
        handle.Restore();
        // Exactly 5 seconds are not yet longer than 5; the next frame passes the limit. A negative
        // destroy time never ends the pool.
        Game.Step(5);
        Assert.False(pool.IsDestroyed);

        Game.Step();

        Assert.Equal((ends, ends), (pool.IsDestroyed, Spawner.TryGetInstancePool("coin") is null));
        if (ends)
            AssertNothingIsHeld();
    }

    [Fact]
    public void Instance_outlives_its_pool_until_it_comes_back()
    {
        Spawner.CreateInstancePoolSync("gem", dontDestroy: true);
        // No pool was created for "coin": the first spawn makes one.
        var handle = Spawner.SpawnSync("coin");
        Spawner.SpawnSync("coin").Restore();

        Spawner.DestroyAll(includeAll: false);
        Game.Step();
        // The instance given back has gone with the pool, and only the one still out lives on. The
        // "gem" pool is spared because of dontDestroy, until everything is included below.
        Assert.Equal([handle.SceneInstance!], Instances);
        Assert.NotNull(Spawner.TryGetInstancePool("gem"));

        handle.Restore();
        Spawner.DestroyAll(includeAll: true);
        Game.Step();
        AssertNothingIsHeld();
    }

    [Fact]
    public void Instance_that_is_being_destroyed_with_its_parent_is_not_reused()
    {
        var owner = new SceneObject("Owner").Add<Owner>();
        owner.Handles.Add(Spawner.SpawnSync("coin", owner.Transform));

        // The owner gives the handle back from OnDestroy, when the instance below it is already
        // going down too. Were it put in the cache, a later spawn would get a dead object.
        owner.SceneObject.DestroyNow();

        Assert.Equal((0, 0, 0), (Coins.SpawnCount, Coins.CacheCount, Instances.Length));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Instances_may_come_back_while_the_framework_is_destroyed(bool restart, bool ownerIsInFramework)
    {
        // The owner's place decides whether its handles come back during the destruction of the
        // framework or outside it.
        var owner = new SceneObject("Owner", ownerIsInFramework ? ModuleLocator.Base.Transform : null).Add<Owner>();
        owner.Handles.AddRange(Spawner.SpawnSync("coin"), Spawner.SpawnSync("coin", owner.Transform));
        // Together these cover every state at the end: held with and without the owner as parent,
        // lying in the cache, never given back, and still loading.
        Spawner.SpawnSync("coin").Restore();
        _ = Spawner.SpawnSync("coin");
        owner.Handles.Add(Spawner.SpawnAsync("gem", owner.Transform));

        if (restart)
        {
            Game.Restart();
            AssertNothingIsHeld();
            Assert.True(ModuleLocator.InstancePool.SpawnSyncByDefaultSpawner("coin", parent: null).Succeeded);
        }

        Game.Quit();
        Assert.Empty(Game.Failures);
    }

    [Fact]
    public void Spawning_and_giving_back_in_any_order_leaves_no_instance_no_handle_and_no_bundle()
    {
        string[] locations = ["coin", "gem"];
        // The fixed seed makes all 2400 moves repeat exactly, so a failure can be reproduced.
        var random = new Random(4);
        for (var round = 0; round < 40; round++)
        {
            var parent = new SceneObject("Parent");
            // The list starts with one handle because each move picks one from it, which would
            // fail on an empty list.
            List<SpawnHandle> handles = [Spawner.SpawnAsync("coin")];
            for (var move = 0; move < 60; move++)
            {
                var (location, handle) = (locations[random.Next(2)], handles[random.Next(handles.Count)]);
                // The array is built anew for each move to bind the chosen location and handle.
                // Restore is listed twice and so drawn twice as often. The parent may be destroyed
                // midway, and later moves then still spawn under it.
                Action[] moves =
                [
                    () => handles.Add(Spawner.SpawnAsync(location, parent.Transform, forceClone: random.Next(4) == 0)),
                    () => handles.Add(Spawner.SpawnAsync(location)),
                    () => handles.Add(Spawner.SpawnSync(location)),
                    () => Spawner.CreateInstancePoolAsync(location, initCapacity: 2, maxCapacity: 3, destroyTime: 0),
                    () => Spawner.DestroyAll(includeAll: true),
                    () => Game.Step(),
                    handle.Restore, handle.Restore, handle.Discard, handle.Abort, handle.CancelHandle,
                    handle.WaitForAsyncComplete, parent.Destroy, AssetPackages.Default.UnloadUnusedAssets,
                ];
                moves[random.Next(moves.Length)]();
            }

            // Many handles have been restored, discarded or aborted by now, so giving them back
            // again must do no harm.
            handles.ForEach(handle => handle.Restore());
            Game.Step();
            Assert.All(locations, location => Assert.Equal(0, Spawner.TryGetInstancePool(location)?.SpawnCount ?? 0));
            Assert.DoesNotContain(Instances, instance => instance.Active);
            Spawner.Destroy();
            Game.Step();
            AssertNothingIsHeld();
        }

        Assert.Empty(Game.Failures);
    }

    private sealed class Owner : Component
    {
        public List<SpawnHandle> Handles { get; } = [];

        /// <summary>
        /// Runs in the middle of the destruction, the moment at which giving instances back is
        /// hardest on the pools.
        /// </summary>
        protected override void OnDestroy() => Handles.ForEach(handle => handle.Restore());
    }
}
