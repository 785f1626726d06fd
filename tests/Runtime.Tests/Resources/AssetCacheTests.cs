/*
 * Exercises the asset cache through the loading calls of Resource and Manager. A successful load
 * hands the asset out once more, and a hand-out ends with UnloadAsset or, for an instance, with
 * its destruction. The tests watch three things: the cache entries, the hand-outs per asset, and
 * the handles open in the package. An entry without hand-outs may stay cached for a while, so zero
 * hand-outs does not mean zero handles. Each test starts a game of its own, and several end by
 * checking that everything was given back.
 */
namespace Vorlan.Tests;

public class AssetCacheTests : ResourceTest
{
    [Fact]
    public void Overlapping_loads_of_every_kind_share_one_entry_and_one_handle()
    {
        using var game = TestGame.StartWithAssets(Assets);
        List<object?> reported = [];

        var first = Resource.LoadAssetAsync<TextData>("Hello", Never);
        // Naming the default package has to lead to the same entry as leaving the package out.
        var second = Resource.LoadAssetAsync<TextData>("Hello", Never, "DefaultPackage");
        Resource.LoadAsset<TextData>("Hello", reported.Add);
        Resource.LoadAssetAsync("Hello", typeof(TextData), new((_, asset, _, _) => reported.Add(asset)));
        // Four loads are under way here, and the later ones have joined the first instead of
        // opening handles of their own.
        Assert.Equal(1, Package.HandleCount);
        // A blocking load in the middle of the pending ones has to return the very object they
        // will deliver. It is also the fifth hand-out counted below.
        var text = Resource.LoadAsset<TextData>("Hello");
        game.StepUntil(() => second.IsCompleted && reported.Count == 2);

        Assert.Equal("Hello", text?.Text);
        Assert.All([game.Await(first), game.Await(second), .. reported], asset => Assert.Same(text, asset));
        Assert.Equal((1, 5, 1), (Entries().Length, HandOuts("Hello"), Package.HandleCount));
        Assert.Empty(game.Failures);
    }

    [Fact]
    public void Cache_hit_answers_an_asynchronous_load_in_the_next_frame_and_counts_even_as_the_wrong_type()
    {
        using var game = TestGame.StartWithAssets(Assets);
        Resource.LoadAsset<TextData>("Hello");

        var load = Resource.LoadAssetAsync<TextData>("Hello", Never);
        // Even a hit does not complete within the call. Callers can rely on the result coming with
        // the next frame, whether or not the asset was cached.
        Assert.False(load.IsCompleted);
        game.Step();

        Assert.True(load.IsCompletedSuccessfully);
        Assert.Null(Resource.LoadAsset<Material>("Hello"));
        Assert.Throws<VorlanFrameworkException>(() => Resource.LoadInstance("Hello"));
        // The first load and the awaited one make two, so exactly one of the two requests for a
        // wrong type has added a hand-out.
        Assert.Equal(3, HandOuts("Hello"));
    }

    [Fact]
    public void Failed_loads_say_why_and_leave_nothing_behind()
    {
        using var game = TestGame.StartWithAssets(Assets);
        List<string> heard = [];
        // The user data comes first in each line, so the letters a and b show which load a failure
        // belongs to.
        var callbacks = new LoadAssetCallbacks(
            (_, _, _, _) => heard.Add("loaded"), (_, status, message, userData) => heard.Add($"{userData} {status} {message}"));

        Assert.Equal("Target 'Nope' is invalid.", Refusal(() => Resource.LoadAsset<TextData>("Nope")));
        Assert.Equal("Target 'Nope' is invalid.", Refusal(() => game.Await(Resource.LoadAssetAsync<TextData>("Nope", Never))));
        Assert.Equal("Source instance is null.", Refusal(() => Resource.LoadInstance("Hello")));
        Assert.Equal("Source instance is null.", Refusal(() => game.Await(Resource.LoadInstanceAsync("Nope", null, Never))));
        Assert.EndsWith("Package Name :Other", Refusal(() => Resource.LoadAsset<TextData>("Hello", "Other")));
        Assert.StartsWith("Can not find target in object pool", Refusal(() => Resource.UnloadAsset(new TextData([]))));
        Resource.LoadAssetAsync("Nope", typeof(TextData), callbacks, "a");
        // The asset exists but is no Material, so the status is NotReady, not the NotExist of a
        // missing location.
        Resource.LoadAssetAsync("Hello", typeof(Material), callbacks, "b");
        Resource.LoadAsset<TextData>("Nope", asset => heard.Add($"c {asset is null}"));
        // No failure callback is passed here, so the error can surface only in the log, where it
        // is looked up below.
        Resource.LoadAssetAsync("Gone", typeof(TextData), new((_, _, _, _) => heard.Add("loaded")));
        game.StepUntil(() => heard.Count == 3);

        // The lines are sorted because the order in which the loads fail is not part of the check.
        // A wrong "loaded" would show up here too.
        Assert.Equal(
            [
                "a NotExist Can not load asset 'Nope' because :'Package 'DefaultPackage' has no asset at 'Nope'.'.",
                "b NotReady Can not load asset 'Hello'.",
                "c True",
            ],
            heard.Order());
        Assert.Contains(game.Entries, entry => entry.Kind == EntryKind.Exception && entry.Message.Contains("'Gone' because"));
        Assert.Equal(0, Package.HandleCount);
        AssertAllGivenBack(game);

        static string Refusal(Action action) => Assert.Throws<VorlanFrameworkException>(action).Message;
    }

    [Fact]
    public void Empty_location_is_logged_and_nothing_answers()
    {
        using var game = TestGame.StartWithAssets(Assets);

        Assert.Null(Resource.LoadAsset<TextData>(""));
        Assert.Null(Resource.LoadInstance(""));
        Assert.Null(game.Await(Resource.LoadAssetAsync<TextData>("", Never)));
        Assert.Null(game.Await(Resource.LoadInstanceAsync("", null, Never)));
        // A callback that runs would fail the test, and the two frames that follow give a late one
        // time to do so.
        Resource.LoadAsset<TextData>("", _ => Assert.Fail("Called back."));
        game.Step(frames: 2);

        // One entry for each of the five calls above, so none of them is silent and none logs
        // twice.
        Assert.Equal(Enumerable.Repeat("Asset name is invalid. location:[] packageName:[]", 5), game.Failures);
    }

    [Fact]
    public void Progress_is_reported_until_the_frame_after_the_load()
    {
        using var game = TestGame.StartWithAssets(Assets);
        List<(int Frame, float Progress)> reports = [];
        (int Frame, object Asset)? loaded = null;

        Manager.LoadAssetAsync("Red", 0, new(
            (_, asset, _, _) => loaded = (Clock.FrameCount, asset),
            (_, progress, _) => reports.Add((Clock.FrameCount, progress))), null);
        game.StepUntil(() => loaded is not null);
        // Extra frames after the load, to catch progress reports that go on for longer than they
        // should.
        game.Step(frames: 3);

        Assert.IsType<Texture>(loaded?.Asset);
        // The last report comes one frame after the success callback and says 1.
        Assert.Equal((loaded.Value.Frame + 1, 1f), reports[^1]);
        // The frame numbers must form an unbroken run, which means one report per frame with no
        // gap and no double.
        Assert.Equal(Enumerable.Range(reports[0].Frame, reports.Count), reports.Select(report => report.Frame));
    }

    [Fact]
    public void Cancelled_awaited_load_still_gets_what_the_cache_holds_a_frame_later()
    {
        using var game = TestGame.StartWithAssets(Assets);
        using var cancellation = new CancellationTokenSource();
        cancellation.Cancel();
        // Both assets are cached before the cancelled loads begin. The text stays held, while the
        // destroyed instance gives its template back and leaves an entry without hand-outs.
        var text = Resource.LoadAsset<TextData>("Hello");
        Resource.LoadInstance("Coin")!.DestroyNow();

        var cachedText = Resource.LoadAssetAsync<TextData>("Hello", cancellation.Token);
        var cachedCoin = Resource.LoadInstanceAsync("Coin", null, cancellation.Token);
        var uncached = Resource.LoadAssetAsync<TextData>("Bye", cancellation.Token);
        game.Step();

        Assert.True(cachedText.IsCompletedSuccessfully && cachedCoin.IsCompletedSuccessfully);
        Assert.Same(text, game.Await(cachedText));
        Assert.Equal("Red", game.Await(cachedCoin)?.Get<SpriteRenderer>()?.Sprite?.Name);
        Assert.Null(game.Await(uncached));
        // The text counts its holder and the cancelled load, 1 + 1 = 2. The coin counts the new
        // instance alone, and the load that missed the cache took nothing.
        Assert.Equal((2, 1, 0), (HandOuts("Hello"), HandOuts("Coin"), HandOuts("Bye")));
    }

    /// <summary>
    /// Three loads of one template overlap: one is cancelled, one loses its parent and one is left
    /// alone. With a cached template the cancelled load still yields an instance, so two hand-outs
    /// remain instead of one.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Instance_load_that_loses_its_parent_or_its_load_gives_null_and_spares_the_next(bool isCached)
    {
        using var game = TestGame.StartWithAssets(Assets);
        using var cancellation = new CancellationTokenSource();
        var parent = new SceneObject("Parent");
        if (isCached)
            Resource.LoadInstance("Coin")!.DestroyNow();

        var cancelled = Resource.LoadInstanceAsync("Coin", null, cancellation.Token);
        var orphaned = Resource.LoadInstanceAsync("Coin", parent.Transform, Never);
        var wanted = Resource.LoadInstanceAsync("Coin", null, Never);
        // Both happen before a frame has passed, while all three loads are still waiting.
        cancellation.Cancel();
        parent.DestroyNow();

        Assert.Equal(isCached, game.Await(cancelled) is not null);
        Assert.Null(game.Await(orphaned));
        Assert.Equal("Red", game.Await(wanted)?.Get<SpriteRenderer>()?.Sprite?.Name);
        Assert.Equal((isCached ? 2 : 1, 1), (HandOuts("Coin"), Package.HandleCount));
        Assert.Empty(game.Failures);
    }

    /// <summary>
    /// Plays 1500 random moves and keeps every result in a list, so that each hand-out can be
    /// returned exactly once. The seed fixes the sequence, which makes a failing run repeatable.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Loading_cancelling_and_destroying_in_any_order_returns_every_count_to_zero(int seed)
    {
        // Room for one asset while three are in use keeps the cache under constant pressure to
        // drop entries.
        using var game = TestGame.StartWithAssets(Assets, scene => scene.With<ResourceModule>(new { assetCapacity = 1 }));
        var random = new Random(seed);
        List<Task> loads = [];
        List<CancellationTokenSource> cancellations = [];
        List<EngineObject> held = [];
        // An action listed more often is drawn more often. Four of the thirteen moves load and
        // five let go, so few assets are held at a time and counts keep falling to zero. Frames
        // last zero seconds, so no entry expires through idle time.
        Action[] moves =
        [
            () => Hold(Resource.LoadAsset<TextData>(Text())),
            () => Hold(Resource.LoadInstance("Coin")),
            () => loads.Add(HoldLater(Resource.LoadAssetAsync<TextData>(Text(), Token()))),
            () => loads.Add(HoldLater(Resource.LoadInstanceAsync("Coin", null, Token()))),
            () => cancellations.LastOrDefault(source => !source.IsCancellationRequested)?.Cancel(),
            () => Resource.ForceUnloadUnusedAssets(performGCCollect: false),
            () => game.Step(0),
            () => game.Step(0),
            LetOneGo, LetOneGo, LetOneGo, LetOneGo, LetOneGo,
        ];

        for (var move = 0; move < 1500; move++)
            moves[random.Next(moves.Length)]();
        // Loads still pending add their results to the held list when they finish. Draining the
        // list before that would leave hand-outs that nobody returns.
        game.Await(Task.WhenAll(loads));
        while (held.Count > 0)
            LetOneGo();
        // Instances were let go with Destroy, not DestroyNow, so one more frame is run before the
        // counts are checked.
        game.Step(0);

        AssertAllGivenBack(game);
        Assert.Empty(game.Failures);

        string Text() => random.Next(2) == 0 ? "Hello" : "Bye";

        CancellationToken Token()
        {
            cancellations.Add(new());
            return cancellations[^1].Token;
        }

        // A cancelled load may give null, which took no hand-out and so must not be returned
        // later.
        void Hold(EngineObject? result) => held.AddRange(result is null ? [] : [result]);

        async Task HoldLater<T>(Task<T?> load) where T : EngineObject => Hold(await load);

        void LetOneGo()
        {
            if (held.Count == 0)
                return;
            var one = held[random.Next(held.Count)];
            // The same asset can be in the list several times. This removes a single occurrence,
            // matching the single hand-out returned below.
            held.Remove(one);
            // Whatever is held must have survived the forced unloads. For an instance the sprite
            // is checked, since that belongs to the loaded asset and not to the copy.
            Assert.True((one is SceneObject coin ? coin.Get<SpriteRenderer>()?.Sprite : one).IsAlive());
            if (one is SceneObject)
                one.Destroy();
            else
                Resource.UnloadAsset(one);
        }
    }

    [Fact]
    public void Idle_entry_expires_while_a_held_one_stays()
    {
        using var game = TestGame.StartWithAssets(Assets);
        Resource.LoadAsset<TextData>("Hello");
        Resource.UnloadAsset(Resource.LoadAsset<TextData>("Bye"));

        // After 59 seconds the idle entry is still there, and at 61 it is gone, so its lifetime
        // ends between the two. The text that is still held does not age out.
        game.Step(59);
        Assert.Equal(2, Package.HandleCount);
        game.Step(2);

        Assert.Equal("Hello", Assert.Single(Entries()).Name);
        Assert.Equal(1, Package.HandleCount);
    }

    [Fact]
    public void Load_after_everything_was_unloaded_by_force_gives_a_live_asset()
    {
        using var game = TestGame.StartWithAssets(Assets);
        var before = Resource.LoadAsset<TextData>("Hello");

        Manager.ForceUnloadAllAssets();
        var after = Resource.LoadAsset<TextData>("Hello");

        Assert.Equal((false, true), (before.IsAlive(), after.IsAlive()));
        // Giving back the dead asset must be accepted and must not use up the hand-out of the new
        // one, which is returned separately.
        Resource.UnloadAsset(before);
        Resource.UnloadAsset(after);
        AssertAllGivenBack(game);
    }

    [Fact]
    public void Queries_and_handles_go_round_the_cache()
    {
        using var game = TestGame.StartWithAssets(Assets);

        // Changing the name once the game has started has no effect: the calls below still find
        // the assets of the default package.
        Resource.PackageName = "NamedTooLate";
        // These calls return handles that the caller owns and has to dispose of, which is why no
        // cache entry exists at the end.
        using var now = Resource.LoadAssetGetOperation<Sprite>("Red");
        using var later = game.Finish(Resource.LoadAssetAsyncHandle<Sprite>("Red"));
        using var raw = Resource.LoadRawAssetSync("Hello");
        using var rawLater = game.Await(Resource.LoadRawAssetAsync("Bye"));

        Assert.Same(Assert.IsType<Sprite>(now.Asset), later.Asset);
        Assert.Equal(("Hello", "Bye"), (raw.ReadText(), rawLater.ReadText()));
        Assert.Equal(HasAssetResult.AssetOnDisk, Resource.HasAsset("Red"));
        Assert.Equal(HasAssetResult.LocationInvalid, Resource.HasAsset("Nope"));
        var tagged = Resource.GetAssetInfos(["Words", "Pictures"]);
        Assert.Equal(["Bye", "Hello", "Red"], tagged.Select(info => info.Location).Order());
        Assert.Empty(Entries());
    }

    [Fact]
    public void Cached_load_and_idle_frame_allocate_nothing()
    {
        using var game = TestGame.StartWithAssets(Assets);
        // A sprite set by name keeps one asset in use, so the idle frame measured below is not
        // that of an empty game.
        new SceneObject().Add<SpriteRenderer>().SetSprite("Red");
        game.StepUntil(() => HandOuts("Red", "SetAssetPool") == 1);

        Assert.Equal(0, Allocations.Of(() => Resource.UnloadAsset(Resource.LoadAsset<TextData>("Hello"))));
        Assert.Equal(0, Allocations.Of(() => game.Step(0.25f)));
    }
}
