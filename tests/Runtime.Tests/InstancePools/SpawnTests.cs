/*
 * Drives the instance pool through its spawn calls and checks where an instance is placed, when an
 * idle one is used again, and what a handle reports after it is restored, cancelled or aborted.
 * The tests spawn through a Spawner or the module's default spawner, step the game where work is
 * still pending, then compare the live instances and the coins' SpawnCount and CacheCount. An
 * instance counts as spawned until its handle is restored; only then is it cached for a later
 * spawn.
 */
namespace Vorlan.Tests;

public sealed class SpawnTests : InstancePoolTest
{
    [Fact]
    public void Instance_is_placed_in_the_world_laid_to_rest_and_handed_out_again()
    {
        var parent = new SceneObject("Parent").Transform;
        parent.Position = new(5, 0, 0);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1);

        var handle = ModuleLocator.InstancePool.SpawnAsyncByDefaultSpawner("coin", parent, new(1, 2, 0), turn, false, "a", 7);
        Assert.False(handle.IsDone);
        var coin = Game.Finish(handle).SceneInstance!;
        Assert.Equal((true, parent, new Vector3(1, 2, 0), turn), PlaceOf(coin));
        Assert.Equal(["a", 7], handle.UserDatas);

        handle.Restore();
        // The second Restore must change nothing: the counts below still read 0 spawned and 1
        // cached, and its only trace is the one warning.
        handle.Restore();
        var root = ModuleLocator.InstancePool.Transform.Find("DefaultPackage/coin");
        Assert.Equal((false, root, Vector3.Zero, Quaternion.Identity), PlaceOf(coin));
        Assert.Equal((0, 1), (Coins.SpawnCount, Coins.CacheCount));
        Assert.Null(handle.SceneInstance);
        Assert.Equal(["The spawn handle is invalid !"], Game.Warnings);

        // The same coin comes back, and with no parent given it must keep nothing of its rest
        // under the pool: it stands at the origin, unrotated, in the active scene.
        var again = ModuleLocator.InstancePool.SpawnSyncByDefaultSpawner("coin", parent: null);
        Assert.Equal((true, coin), (again.Succeeded, again.SceneInstance));
        Assert.Equal((true, null, Vector3.Zero, Quaternion.Identity), PlaceOf(coin));
        Assert.Same(Scenes.Active, coin.Scene);

        static (bool, Transform?, Vector3, Quaternion) PlaceOf(SceneObject instance) =>
            (instance.Active, instance.Transform.Parent, instance.Transform.Position, instance.Transform.Rotation);
    }

    [Fact]
    public void Instances_made_beforehand_go_first_in_order_unless_a_clone_is_forced()
    {
        Assert.True(Spawner.CreateInstancePoolSync("coin", initCapacity: 3).Succeeded);
        // Success of the call alone does not show that the three instances exist yet, so the game
        // is stepped until they do.
        Game.StepUntil(() => Instances.Length == 3);
        var ready = Instances;
        Assert.DoesNotContain(ready, coin => coin.Active);

        // The forced clone is made while three idle coins wait. The next three spawns use those up
        // in order, and the fifth finds none left and gets a new one.
        Assert.DoesNotContain(Spawner.SpawnSync("coin", forceClone: true).SceneInstance, ready);
        // ToList runs the three spawns once; a lazy sequence would spawn again each time the
        // assertion enumerated it.
        Assert.Equal(ready, ready.Select(_ => Spawner.SpawnSync("coin").SceneInstance!).ToList());
        Assert.DoesNotContain(Spawner.SpawnSync("coin").SceneInstance, ready);
        Assert.All(Instances, coin => Assert.True(coin.Active));
    }

    [Fact]
    public void Pool_keeps_no_more_than_its_capacity_and_nothing_discarded_or_destroyed()
    {
        Spawner.CreateInstancePoolSync("coin", maxCapacity: 2);
        var handles = Enumerable.Range(0, 5).Select(_ => Spawner.SpawnSync("coin")).ToList();
        var coins = Instances;

        // Coin 0 is discarded and coin 1 destroyed, so restoring offers coins 2, 3 and 4 to a pool
        // that holds two. Coins 2 and 3 stay, 4 goes, and restoring the first two handles must not
        // disturb the counts.
        handles[0].Discard();
        coins[1].DestroyNow();
        handles.ForEach(handle => handle.Restore());
        Game.Step();

        Assert.Equal(coins[2..4], Instances);
        Assert.Equal((0, 2), (Coins.SpawnCount, Coins.CacheCount));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Instance_given_back_before_it_is_made_stays_hidden_and_serves_the_next_spawn(bool waitUntilMade)
    {
        var first = Spawner.SpawnAsync("coin");
        first.WhenDone(() => Assert.Fail("A handle that is given back does not call back."));
        // No frame runs between the spawn and this call, so the handle is given back while its
        // instance is still to come.
        first.Restore();
        Assert.Equal("User cancelled !", first.Error);
        if (waitUntilMade)
        {
            Game.StepUntil(() => Instances.Length == 1);
            Assert.False(Instances[0].Active);
        }

        var coin = Game.Finish(Spawner.SpawnAsync("coin")).SceneInstance!;

        // A single live instance shows that the second spawn took over the abandoned one instead
        // of making another.
        Assert.Equal([coin], Instances);
        Assert.Equal((true, null), (coin.Active, coin.Transform.Parent));
        Assert.Empty(Game.Failures);
    }

    [Theory]
    [InlineData("abort", "aborted")]
    [InlineData("cancel", "User cancelled !")]
    [InlineData("destroy parent", "parent for 'coin' was destroyed")]
    public void Spawn_that_is_cut_short_fails_shows_nothing_and_counts_until_it_is_given_back(string how, string error)
    {
        var parent = new SceneObject("Parent");
        var handle = Spawner.SpawnAsync("coin", parent.Transform);
        Action cutShort = how switch { "abort" => handle.Abort, "cancel" => handle.CancelHandle, _ => parent.DestroyNow };

        cutShort();
        // The instance is still made after the spawn was cut short, so the wait covers both the
        // handle and the instance; only then can it be seen to be inactive.
        Game.StepUntil(() => handle.IsDone && Instances.Length == 1);

        Assert.Contains(error, handle.Error);
        Assert.Equal((false, 1), (Instances[0].Active, Coins.SpawnCount));
        handle.Restore();
        Assert.Equal((0, 1), (Coins.SpawnCount, Coins.CacheCount));
        Assert.Empty(Game.Failures);
    }

    [Fact]
    public void Spawn_fails_without_a_template_or_when_its_idle_instance_was_destroyed()
    {
        Assert.Contains("has no asset at 'nowhere'", Spawner.SpawnSync("nowhere").Error);

        Spawner.SpawnSync("coin").Restore();
        Instances[0].DestroyNow();
        // The idle coin died without the pool being told, so the spawn meets the dead entry and
        // fails rather than making a replacement.
        Assert.Equal("The clone is null.", Spawner.SpawnSync("coin").Error);
    }

    [Fact]
    public void Idle_frame_allocates_nothing()
    {
        Spawner.CreateInstancePoolSync("gem", destroyTime: 1000);
        Spawner.SpawnSync("gem").Restore();
        // The measured frame thus has an idle gem, with a destroy time far off, and a coin in use.
        Spawner.SpawnSync("coin");

        Assert.Equal(0, Allocations.Of(() => Game.Step()));
    }
}
