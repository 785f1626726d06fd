/*
 * Tests object pools made by the pool module of a running game: spawning, locking, expiry, release
 * and destruction. Crates write what a pool does to them to a list handed over at their creation,
 * and most tests compare that list. A test creates a pool, registers crates as idle or spawned,
 * then steps the game or calls the pool. Targets are matched by reference, so the tests pass a
 * target itself when they mean its crate.
 */
namespace Vorlan.Tests;

public sealed class ObjectPoolTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start();
    private readonly List<string> _calls = [];

    /// <summary>
    /// Read from the locator at each use, so it belongs to the game started for the current test.
    /// </summary>
    private static ObjectPoolModule Pools => ModuleLocator.ObjectPool;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A single-spawn pool gives out a, then b, then nothing. A multi-spawn pool gives out a three
    /// times, so its counts are 3 and 0.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "a", "b", null }, new[] { 1, 1 })]
    [InlineData(true, new[] { "a", "a", "a" }, new[] { 3, 0 })]
    public void Objects_of_a_name_are_handed_out_in_order_of_registration(bool isMulti, string?[] spawned, int[] counts)
    {
        var pool = isMulti ? Pools.CreateMultiSpawnObjectPool<Crate>() : Pools.CreateSingleSpawnObjectPool<Crate>();
        pool.Register(Crate.Create(_calls, "a", "box"), spawned: false);
        pool.Register(Crate.Create(_calls, "b", "box"), spawned: false);

        // Both crates are named "box", so a request without a name finds neither.
        Assert.Null(pool.Spawn());
        Assert.Equal(spawned, spawned.Select(_ => (string?)pool.Spawn("box")?.Target).ToArray());
        Assert.Equal(isMulti, pool.CanSpawn("box"));
        Assert.Equal(counts, ((ObjectPoolBase)pool).GetAllObjectInfos().Select(info => info.SpawnCount));
    }

    [Fact]
    public void Pool_over_capacity_releases_an_object_as_soon_as_it_is_idle()
    {
        // With capacity 0 the idle crate goes during its own registration, while the held one
        // stays until it is unspawned.
        var pool = Pools.CreateSingleSpawnObjectPool<Crate>(0);
        var held = Crate.Create(_calls, "held");

        pool.Register(Crate.Create(_calls, "idle"), spawned: false);
        pool.Register(held, spawned: true);
        pool.Unspawn(held);

        Assert.Equal(["release idle", "spawn held", "unspawn held", "release held"], _calls);
        // A released crate is cleared, so its target is null. The calls still show "held" because
        // they were written before that.
        Assert.Equal((0, null), (pool.Count, held.Target));
    }

    [Fact]
    public void Surplus_goes_by_lowest_priority_and_then_longest_unused()
    {
        var pool = Pools.CreateSingleSpawnObjectPool<Crate>();
        foreach (var (target, priority) in new[] { ("five", 5), ("used", 1), ("unused", 1), ("three", 3) })
            pool.Register(Crate.Create(_calls, target, target, priority), spawned: false);
        // Time must pass before "used" is spawned and returned, or the two crates of priority 1
        // would have the same time of last use.
        _game.Step(1);
        pool.Unspawn(pool.Spawn("used")!);

        // Two of the four crates have to go. Both come from priority 1, the longest unused first,
        // so "three" and "five" stay.
        pool.Capacity = 2;

        // Skips the spawn and unspawn of "used".
        Assert.Equal(["release unused", "release used"], _calls[2..]);
    }

    [Fact]
    public void Expired_objects_go_on_the_real_clock_and_a_manual_release_restarts_the_interval()
    {
        // The release interval is 5 and the expire time 10.
        var pool = Pools.CreateSingleSpawnObjectPool<Crate>("crates", 5f, 100, 10f, 0);
        // Game time stands still from here on, so whatever expires does so by real time.
        ModuleLocator.Base.PauseGame();
        Fill(pool, "a", "b");
        _game.Step(1, frames: 8);
        Fill(pool, "young");
        // At second 8 nothing has expired yet, so this releases nothing, but the next automatic
        // release moves to second 13.
        pool.Release();

        _game.Step(1, frames: 4);
        // At second 12 a and b are past their 10 seconds, yet only 4 of the 5 seconds of the
        // interval have gone by.
        Assert.Empty(_calls);
        _game.Step(1);
        Assert.Equal(["release b", "release a"], _calls);

        // A change this small counts as no change, and the old value stays.
        pool.ExpireTime = 10.005f;
        Assert.Equal(10f, pool.ExpireTime);
        // A real change triggers a release at once. The young crate is 5 seconds old and goes
        // without another step.
        pool.ExpireTime = 5f;
        Assert.Equal(0, pool.Count);
    }

    [Fact]
    public void Held_locked_and_unwilling_objects_survive_all_but_the_pools_destruction()
    {
        var pool = Pools.CreateSingleSpawnObjectPool<Crate>();
        var crates = Fill(pool, "held", "locked", "unwilling", "free");
        // Hands out the first crate registered, which is "held".
        pool.Spawn();
        pool.SetLocked("locked", true);
        crates[2].IsNailedDown = true;
        Assert.Equal(1, pool.CanReleaseCount);

        // A filter may return anything: crates that can not be released, one crate twice, and one
        // the pool does not know. Only "free" goes, and only once.
        pool.Release((_, _, _) => [.. crates, crates[3], Crate.Create(_calls, "stranger")]);
        pool.ReleaseAllUnused();
        Assert.False(pool.ReleaseObject("locked"));
        // The tuple is evaluated from left to right, so the second call finds the pool already
        // gone.
        Assert.Equal((true, false), (Pools.DestroyObjectPool(pool), Pools.DestroyObjectPool<Crate>()));

        // Destruction asks for no consent: the held, the locked and the unwilling crate are all
        // released, with the shutdown flag set.
        Assert.Equal(["spawn held", "release free", "shut down held", "shut down locked", "shut down unwilling"], _calls);
    }

    [Fact]
    public void Misuse_is_named_and_leaves_the_pool_as_it_was()
    {
        var pool = Pools.CreateSingleSpawnObjectPool<Crate>("crates");
        pool.Register(Crate.Create(_calls, "a", "box"), spawned: false);

        // The crate's OnUnspawn has already run when the count is checked, which is why "unspawn
        // a" is recorded below.
        Raises.Framework("Object 'box' spawn count is less than 0.", () => pool.Unspawn("a"));
        Raises.Framework(
            "Can not find target in object pool 'Vorlan.Tests.Crate.crates', target type is 'System.Int32', target value is '7'.",
            () => pool.Unspawn(7));
        Raises.Framework("Target 'box' is invalid.", () => Crate.Create(_calls, null!, "box"));
        Raises.Framework("Name is invalid.", () => pool.Spawn(null!));
        Raises.Framework("Release object filter callback is invalid.", () => pool.Release(null!));
        Raises.Framework("Object is invalid.", () => pool.Release((_, _, _) => [null!]));
        Raises.Framework("Capacity is invalid.", () => Pools.CreateSingleSpawnObjectPool(typeof(Crate), -1));
        Raises.Framework("ExpireTime is invalid.", () => Pools.CreateMultiSpawnObjectPool<Crate>(-1f));
        Raises.Framework("Object type 'System.String' is invalid.", () => Pools.HasObjectPool(typeof(string)));
        Raises.Framework("Object type is invalid.", () => Pools.CreateSingleSpawnObjectPool((Type)null!, "crates"));
        Raises.Framework("Condition is invalid.", () => Pools.GetObjectPools(null!, null!));
        Raises.Framework("Results is invalid.", () => Pools.GetAllObjectPools(sort: true, null!));
        Raises.Framework("Object pool is invalid.", () => Pools.DestroyObjectPool((ObjectPoolBase)null!));
        Raises.Framework("Already exist object pool 'Vorlan.Tests.Crate.crates'.",
            () => Pools.CreateMultiSpawnObjectPool<Crate>("crates"));
        // The target "a" is already registered, so a different name does not help. The refused
        // crate must not be found under "other" afterwards.
        Assert.Throws<VorlanFrameworkException>(() => pool.Register(Crate.Create(_calls, "a", "other"), spawned: true));

        Assert.Equal(["unspawn a"], _calls);
        Assert.Equal((1, 1, false), (Pools.Count, pool.Count, pool.CanSpawn("other")));
        // One spawn succeeds and the next does not, so the refused unspawn has not left the count
        // at -1, which would allow two.
        Assert.NotNull(pool.Spawn("box"));
        Assert.Null(pool.Spawn("box"));
    }

    [Theory]
    [InlineData("record")]
    [InlineData("text")]
    public void Targets_that_only_look_alike_are_told_apart(string kind)
    {
        // The twin equals the held target by value but is another object: a second record with the
        // same numbers, or a string joined at run time, which is not the literal's instance.
        var pool = Pools.CreateSingleSpawnObjectPool<Crate>("crates");
        (object held, object twin) = kind == "record" ? (new Spot(1, 2), new Spot(1, 2)) : ((object, object))("box", string.Concat("b", "ox"));
        var crate = Crate.Create(_calls, held, "spot");
        pool.Register(crate, spawned: false);

        var notFound = $"Can not find target in object pool 'Vorlan.Tests.Crate.crates', target type is '{twin.GetType().FullName}', " +
            $"target value is '{twin}'.";
        Raises.Framework(notFound, () => pool.Unspawn(twin));
        Raises.Framework(notFound, () => pool.SetLocked(twin, true));
        Raises.Framework(notFound, () => pool.SetPriority(twin, 9));
        // Unlike the three calls above, a release of an unknown target answers false and does not
        // raise.
        Assert.False(pool.ReleaseObject(twin));
        Assert.Same(held, crate.Target);

        var other = Crate.Create(_calls, twin, "spot");
        // Equal targets can sit in one pool side by side, even under the same name.
        pool.Register(other, spawned: false);
        pool.SetLocked(held, true);
        // Only the held target is locked, so one of the two can still be released.
        Assert.Equal((2, 1), (pool.Count, pool.CanReleaseCount));
        Assert.True(pool.ReleaseObject(twin));
        Assert.Equal(1, pool.Count);
        Assert.Same(held, crate.Target);
        Assert.Null(other.Target);
        Assert.Equal([$"release {twin}"], _calls);
    }

    [Theory]
    [InlineData(false, new[] { "Object pool release...", "release -1", "release 3" })]
    [InlineData(true, new[] { "Object pool release all unused...", "release -1", "release 0", "release 3" })]
    public void Pools_release_in_order_of_their_priority_after_saying_so(bool allUnused, string[] expected)
    {
        // Nothing expires in the middle pool, so only a release of all that is unused empties it.
        foreach (var (priority, expireTime) in new[] { (3, 0f), (-1, 0f), (0, 60f) })
            Fill(Pools.CreateSingleSpawnObjectPool<Crate>($"pool {priority}", expireTime, priority), $"{priority}");
        // Console messages go to the same list as the crates' calls, which shows that the
        // announcement comes before the first release.
        Action<ConsoleEntry> note = entry => _calls.Add(entry.Message);
        EngineConsole.Written += note;

        try
        {
            if (allUnused)
                Pools.ReleaseAllUnused();
            else
                Pools.Release();
        }
        finally
        {
            // The event is static, so a handler left on it would go on writing during later tests.
            EngineConsole.Written -= note;
        }

        Assert.Equal(expected, _calls);
        Assert.Equal([-1, 0, 3], Pools.GetAllObjectPools(sort: true).Select(pool => pool.Priority));
        // Without sorting, the pools come in order of creation, so 3 stands before 0.
        Assert.Equal([3, 0], Pools.GetObjectPools(pool => pool.Priority >= 0).Select(pool => pool.Priority));
        // The pools all have names, and a lookup without one does not find them.
        Assert.False(Pools.HasObjectPool<Crate>());
    }

    [Theory]
    [InlineData(nameof(IObjectPoolManager.CreateSingleSpawnObjectPool), false)]
    [InlineData(nameof(IObjectPoolManager.CreateMultiSpawnObjectPool), true)]
    public void Every_creation_form_passes_on_what_it_is_given_and_defaults_the_rest(string kind, bool isMulti)
    {
        // The keys are the parameter names of the creation methods, so renaming a parameter there
        // breaks the lookup here.
        var values = new Dictionary<string, object>
        {
            ["objectType"] = typeof(Crate),
            ["name"] = "crates",
            ["autoReleaseInterval"] = 2f,
            ["capacity"] = 3,
            ["expireTime"] = 4f,
            ["priority"] = 5,
        };
        var methods = typeof(IObjectPoolManager).GetMethods().Where(method => method.Name == kind).ToList();
        // Guards the loop below: a form that is added or lost must be noticed here.
        Assert.Equal(30, methods.Count);

        foreach (var method in methods)
        {
            var given = method.GetParameters().Select(parameter => parameter.Name!).ToList();
            var form = method.IsGenericMethod ? method.MakeGenericMethod(typeof(Crate)) : method;
            var pool = (ObjectPoolBase)form.Invoke(Pools, [.. given.Select(name => values[name])])!;

            var expireTime = Given("expireTime", float.MaxValue);
            Assert.Equal(
                (isMulti, Given("name", ""), Given("capacity", int.MaxValue), expireTime, Given("priority", 0)),
                (pool.AllowMultiSpawn, pool.Name, pool.Capacity, pool.ExpireTime, pool.Priority));
            // An interval that is not given follows the expire time: 4 when only that is given,
            // float.MaxValue when neither is, and 2 when the interval itself is given.
            Assert.Equal(Given("autoReleaseInterval", expireTime), pool.AutoReleaseInterval);
            // Needed before the next round, since a second pool of the same type and name is
            // refused.
            Assert.True(Pools.DestroyObjectPool(pool));

            T Given<T>(string name, T otherwise) => given.Contains(name) ? (T)values[name] : otherwise;
        }
    }

    /// <summary>
    /// Registers nameless idle crates and returns them in the order of their targets, so a test can
    /// reach one by its index.
    /// </summary>
    private List<Crate> Fill(IObjectPool<Crate> pool, params string[] targets)
    {
        List<Crate> crates = [.. targets.Select(target => Crate.Create(_calls, target))];
        crates.ForEach(crate => pool.Register(crate, spawned: false));
        return crates;
    }

    /// <summary>
    /// A record, because the test of similar targets needs two objects that are equal by value.
    /// </summary>
    private sealed record Spot(int X, int Y);
}
