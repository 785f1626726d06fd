/*
 * Checks how the scene module loads, suspends, activates and unloads main and sub scenes, and what
 * it leaves behind. The constructor starts a game whose assets are three small levels and one
 * malformed scene, and Dispose ends it after each test. Loads return a handle that makes progress
 * only while the game steps, so a test holds the handle, steps through Loaded, Finish or
 * StepUntil, and then compares the module's own records with the scenes that are really loaded.
 * Warnings and failures gather in the game's log, where their order matters too.
 */
namespace Vorlan.Tests;

public sealed class SceneModuleTests : IDisposable
{
    /// <summary>
    /// The last asset has a number where the levels have a list of objects, so it can be found but
    /// not loaded as a scene.
    /// </summary>
    private readonly TestGame _game = TestGame.StartWithAssets(
        [Level("town"), Level("cave"), Level("shop"), ("Broken/broken.json", """{ "objects": 1 }""")]);

    private static SceneModule Module => ModuleLocator.Scene;

    private static AssetPackage Package => AssetPackages.Default;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Main_scenes_load_one_at_a_time_and_replace_all_but_the_framework()
    {
        var shop = Loaded(Module.LoadSubScene("shop"));
        var ended = new List<SceneHandle>();

        var town = Module.LoadScene("town", callBack: ended.Add);
        // A second main scene is refused with null and a warning while the first is loading, and
        // the name stays with the first, town.
        Assert.Null(Module.LoadScene("cave"));
        Assert.Equal(["Could not load MainScene while loading. CurrentMainScene: town."], _game.Warnings);
        Assert.Equal("town", Module.CurrentMainSceneName);
        Loaded(town);
        Assert.Same(town, Assert.Single(ended));

        Loaded(Module.LoadScene("cave"));
        Assert.Equal(["cave"], LoadedNames());
        Assert.True(Module.IsAlive());
        // Loading cave as the main scene has taken shop away, yet the module still lists shop
        // although its handle is no longer valid. Only the UnloadAsync call below, which succeeds
        // even so, clears that record.
        Assert.Equal((false, true, true),
            (Module.IsContainScene("town"), Module.IsContainScene("cave"), Module.IsContainScene("shop")));
        Assert.False(shop.IsValid);
        Assert.True(_game.Finish(Module.UnloadAsync("shop")!).Succeeded);
        Assert.False(Module.IsContainScene("shop"));
    }

    /// <summary>
    /// The rows show two separate rules: the unload of unused assets follows the Single mode alone,
    /// while the collection needs both Single and gcCollect. Additive with gcCollect set therefore
    /// logs neither.
    /// </summary>
    [Theory]
    [InlineData(SceneMode.Single, true, true, true)]
    [InlineData(SceneMode.Single, false, true, false)]
    [InlineData(SceneMode.Additive, true, false, false)]
    public void Only_a_main_scene_asks_for_an_unload(SceneMode mode, bool gcCollect, bool unloads, bool collects)
    {
        Loaded(Module.LoadScene("town", mode, gcCollect: gcCollect));
        _game.Step(frames: 3);

        Assert.Equal((unloads, collects), (Logged("Unload unused assets..."), Logged("GC.Collect...")));

        bool Logged(string text) => _game.Entries.Exists(entry => entry.Message.Contains(text));
    }

    [Fact]
    public void Sub_scene_is_loaded_once_and_unloaded_only_when_it_is_there()
    {
        var shop = Module.LoadSubScene("shop");
        // Asking again while the load is under way gives the same handle and a warning. An unload
        // at that moment is refused with null and logged as a failure, and the load carries on.
        Assert.Same(shop, Module.LoadSubScene("shop"));
        Assert.Null(Module.UnloadAsync("shop"));
        Assert.True(Module.IsContainScene("shop"));

        Loaded(shop);
        Assert.Equal(["Main", "shop"], LoadedNames());
        _game.Finish(Module.UnloadAsync("shop")!);

        Assert.Equal(["Main"], LoadedNames());
        // Once shop is gone its name is unknown, so unloading gives null and activating gives
        // false, each with a warning and not a failure.
        Assert.Null(Module.UnloadAsync("shop"));
        Assert.False(Module.ActivateScene("shop"));
        Assert.Equal(["Could not unload Scene while not loaded. Scene: shop"], _game.Failures);
        Assert.Equal(
            [
                "Could not load subScene while already loaded. Scene: shop", "UnloadAsync invalid location:shop",
                "IsMainScene invalid location:shop",
            ],
            _game.Warnings);
    }

    [Theory]
    [InlineData(SceneMode.Single, false, "town")]
    [InlineData(SceneMode.Additive, false, "Main")]
    [InlineData(SceneMode.Additive, true, "town")]
    public void Suspended_load_reports_progress_until_it_is_let_go(SceneMode mode, bool activate, string activeScene)
    {
        var progress = new List<float>();
        var town = Module.LoadScene("town", mode, suspendLoad: true, progressCallBack: progress.Add);
        // Three reports of 0.9 show that the load is being held there and not just passing
        // through. Until it is let go, Main is still the only loaded scene.
        _game.StepUntil(() => progress.Count(value => value == 0.9f) == 3);
        Assert.Equal(["Main"], LoadedNames());

        // Both calls let the load go on, but for an additive scene only ActivateScene also makes
        // it the active one. After UnSuspend, Main stays active.
        Assert.True(activate ? Module.ActivateScene("town") : Module.UnSuspend("town"));
        Loaded(town);
        _game.Step(frames: 3);

        Assert.Equal(activeScene, Scenes.Active.Name);
        // Three more frames have passed since the load ended, so a second report of 1 would make
        // the last two values 1 and 1. The pair 0.9 and 1 proves that completion is reported once.
        Assert.Equal([0.9f, 1f], progress[^2..]);
    }

    [Theory]
    [InlineData("broken")]
    [InlineData("nowhere")]
    public void Failed_sub_scene_can_be_asked_for_again_from_its_callback(string location)
    {
        // The second request is made inside the callback of the first. It gets a new handle only
        // if the module has dropped the failed one before calling back; otherwise it would be
        // given the same handle, as for a load under way. The second request has no callback, so
        // the chain ends there.
        SceneHandle? second = null;
        var first = _game.Finish(Module.LoadSubScene(location, callBack: _ => second = Module.LoadSubScene(location))!);

        Assert.NotSame(first, second);
        Assert.Contains(location, _game.Finish(second!).Error);
        Assert.Equal((false, 0), (Module.IsContainScene(location), Package.HandleCount));
    }

    [Fact]
    public void Restart_forgets_every_scene_and_gives_up_the_loads_under_way_unheard()
    {
        var reports = 0;
        Loaded(Module.LoadSubScene("shop"));
        var cave = Module.LoadSubScene("cave", callBack: _ => reports++, progressCallBack: _ => reports++);
        // The same location is now held twice, once as the main scene and once as a sub scene,
        // both suspended, so the restart has to give up both.
        Module.LoadScene("town", suspendLoad: true, callBack: _ => reports++);
        Module.LoadSubScene("town", suspendLoad: true, callBack: _ => reports++);
        ModuleSystem.Shutdown(ShutdownType.Restart);
        _game.Step();
        // Reports made up to and including the first frame after the restart are not counted. From
        // here on the abandoned loads must stay silent.
        reports = 0;
        _game.Step(frames: 3);

        Assert.Equal((0, 0, "", false), (reports, Package.HandleCount, Module.CurrentMainSceneName, cave!.IsValid));
        Assert.Equal(["Main"], LoadedNames());
        // Loading the same names again without a warning shows that no record of the earlier
        // scenes survived the restart.
        Loaded(Module.LoadScene("town"));
        Loaded(Module.LoadSubScene("shop"));
        Loaded(Module.LoadSubScene("cave"));
        Assert.Equal(["town", "shop", "cave"], LoadedNames());
        Assert.DoesNotContain(_game.Entries, entry => entry.IsFailure || entry.Kind == EntryKind.Warning);
    }

    [Fact]
    public void Shutdown_unloads_the_sub_scenes_and_leaves_the_main_one()
    {
        Loaded(Module.LoadScene("town"));
        Loaded(Module.LoadSubScene("shop"));

        // Shuts down this one module directly, without restarting the game. The sub scene goes,
        // while town stays loaded but is no longer known to the module, so it cannot be activated
        // by name.
        ModuleImpSystem.GetModule<SceneModuleImp>()!.Shutdown();
        _game.Step();

        Assert.Equal(["town"], LoadedNames());
        Assert.Equal(("", false), (Module.CurrentMainSceneName, Module.ActivateScene("town")));
    }

    [Fact]
    public void Loading_and_unloading_in_any_order_leaves_no_handle_and_no_bundle()
    {
        string[] locations = ["town", "cave", "shop", "broken"];
        // The fixed seed repeats the same moves in each run, so a failure can be reproduced. There
        // are 20 rounds of 40 moves, 800 in all.
        var random = new Random(4);
        for (var round = 0; round < 20; round++)
        {
            var handles = new List<SceneHandle?>();
            for (var move = 0; move < 40; move++)
            {
                var location = locations[random.Next(locations.Length)];
                // Each move may meet any state, such as no handle yet, a refused load that gave
                // null, or an aborted one. The wait stops at 0.9 as well as at the end, because a
                // suspended load would never finish by itself and the test would hang.
                Action[] moves =
                [
                    () => handles.Add(Module.LoadSubScene(location, suspendLoad: random.Next(3) == 0)),
                    () => handles.Add(Module.LoadScene(location, gcCollect: false)),
                    () => Module.UnloadAsync(location),
                    () => Module.ActivateScene(location),
                    () => handles.LastOrDefault()?.Abort(),
                    () => _game.StepUntil(() => handles.LastOrDefault() is not { Progress: < 0.9f, IsDone: false }),
                    () => _game.Step(),
                    Package.UnloadUnusedAssets,
                ];
                moves[random.Next(moves.Length)]();
            }

            // A main scene is let go only by being replaced, which a restart does.
            _game.Restart();
            // Bundles are counted only after this call, since giving up the handles is one step
            // and unloading what nobody uses is another.
            Package.UnloadUnusedAssets();
            Assert.Equal((0, 0), (Package.HandleCount, Package.LoadedBundleCount));
            Assert.Equal(["Main"], LoadedNames());
        }

        Assert.DoesNotContain(_game.Entries, entry => entry.Kind == EntryKind.Exception);
    }

    [Fact]
    public void Callback_records_insist_on_a_success_callback()
    {
        Assert.Equal("Load scene success callback is invalid.",
            Assert.Throws<VorlanFrameworkException>(() => new LoadSceneCallbacks(null!)).Message);
        Assert.Equal("Unload scene success callback is invalid.",
            Assert.Throws<VorlanFrameworkException>(() => new UnloadSceneCallbacks(null!)).Message);
    }

    /// <summary>
    /// Builds the path and content of a scene with one object named after it: town becomes
    /// town/town.json. The doubled dollar sign lets single braces stand as JSON, so only the double
    /// braces are filled in.
    /// </summary>
    private static (string, object) Level(string name) =>
        ($"{name}/{name}.json", $$"""{ "objects": [{ "name": "{{name}}" }] }""");

    private static IEnumerable<string> LoadedNames() => Scenes.Loaded.Select(scene => scene.Name);

    /// <summary>
    /// Steps the game until the load ends, fails the test if it was refused or ended in an error,
    /// and hands the handle back as non-null.
    /// </summary>
    private SceneHandle Loaded(SceneHandle? handle)
    {
        Assert.NotNull(handle);
        Assert.Null(_game.Finish(handle).Error);
        return handle;
    }
}
