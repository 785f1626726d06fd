/*
 * Checks how long loaded assets, instances and scenes live, and how the operations that load them
 * are scheduled. The constructor ships a small package inside the application and opens it
 * offline, so no test here needs the server. Disposing a handle only gives up its claim; assets
 * and bundles go when UnloadUnusedAssets finds nothing that holds them, be it a handle, another
 * asset or a scene. PackagedNotes makes references visible to the tests, and Counted is an
 * operation whose length and ending they choose.
 */
namespace Vorlan.Tests;

public sealed class PackageLoadTests : PackageWorld
{
    private const string Coin = """
        { "name": "Coin", "components": [ { "type": "PackagedNotes", "notes": ["@note", "@shipped"] } ] }
        """;

    private const string Level =
        """{ "objects": [ { "name": "Sign", "components": [ { "type": "PackagedNotes", "notes": ["@note"] } ] } ] }""";

    public PackageLoadTests()
    {
        // Since note exists in both places with different texts, the text shows which one a
        // reference found. The scene broken.json is valid JSON, so it passes the builder and fails
        // only when loaded.
        Game.Folder.Write("App/Resources/shipped.txt", "from the application");
        Game.Folder.Write("App/Resources/note.txt", "hidden by the package");
        OpenBuiltin(
            ("Templates/coin.json", Coin), ("Scenes/level.json", Level), ("Scenes/broken.json", """{ "objects": 1 }"""),
            ("Texts/note.txt", "from the package"), ("Texts/other.txt", "other"));
    }

    [Fact]
    public void References_resolve_in_the_package_first_and_live_as_long_as_what_refers_to_them()
    {
        var coin = Package.LoadAsset<SceneObject>("coin");
        var other = Package.LoadAsset<TextData>("other");
        var (template, unrelated) = ((SceneObject)coin.Asset!, other.Asset);
        var notes = template.Get<PackagedNotes>()!.Notes;
        Assert.Equal(["from the package", "from the application"], notes.Select(note => note.Text));
        // A direct load gives the very object the template refers to, not a second copy.
        using (var direct = Game.Finish(Package.LoadAssetAsync("note", type: null)))
            Assert.Same(notes[0], direct.Asset);

        // Disposing alone unloads nothing; the sweep does.
        other.Dispose();
        Package.UnloadUnusedAssets();
        // The two bundles are Templates and Texts. Texts stays because note is still referred to,
        // although other, from the same bundle, is gone.
        Assert.Equal((true, false, 2), (notes[0].IsAlive(), unrelated.IsAlive(), Package.LoadedBundleCount));

        coin.Dispose();
        Package.UnloadUnusedAssets();
        // The second note came from the application's resources, so a sweep of the package does
        // not touch it.
        Assert.Equal((false, false, true, 0),
            (template.IsAlive(), notes[0].IsAlive(), notes[1].IsAlive(), Package.LoadedBundleCount));
    }

    [Fact]
    public void Untyped_load_gives_the_type_of_the_manifest_even_after_a_load_as_text()
    {
        // Held open during the next load, so that a text for the same location is already in
        // memory and could be handed out by mistake.
        using var text = Package.LoadAsset<TextData>("coin");
        using var untyped = Game.Finish(Package.LoadAssetAsync("coin", type: null));
        Assert.Equal(Package.GetAssetInfo("coin").TypeName, Assert.IsType<SceneObject>(untyped.Asset).GetType().Name);
    }

    [Theory]
    [InlineData("nowhere", "has no asset at 'nowhere'")]
    [InlineData("note", "is not a SceneObject")]
    public void Failed_load_says_why_in_a_later_frame_and_fails_its_instances(string location, string error)
    {
        using var handle = Package.LoadAssetAsync<SceneObject>(location);
        // Even an unknown location is not reported within the call: the handle comes back
        // unfinished, and the error arrives while frames are stepped.
        Assert.False(handle.IsDone);

        Assert.Contains(error, Game.Finish(handle.InstantiateAsync()).Error);
        // The load and its instance both fail with the same reason, but it is logged once.
        Assert.Contains(error, Assert.Single(Game.Failures));
        // Failure does not release a handle; it counts as valid until it is disposed.
        Assert.True(handle.IsValid);
    }

    [Fact]
    public void Instance_is_made_under_its_parent_unless_aborted_or_orphaned()
    {
        using var handle = Package.LoadAssetAsync<SceneObject>("coin");
        var (parent, doomed) = (new SceneObject("Parent"), new SceneObject("Doomed"));
        // All three instances are requested before the asset is loaded, so the abort and the
        // destroyed parent take effect while they still wait.
        var (aborted, orphaned) = (handle.InstantiateAsync(parent.Transform), handle.InstantiateAsync(doomed.Transform));
        var made = handle.InstantiateAsync(parent.Transform, active: false);
        aborted.Abort();
        doomed.DestroyNow();

        made.WaitUntilDone();
        Game.Finish(orphaned);

        Assert.Same(made.Instance!.Transform, Assert.Single(parent.Transform.Children));
        Assert.False(made.Instance.Active);
        Assert.Equal((OperationStatus.Failed, OperationStatus.Failed), (aborted.Status, orphaned.Status));
    }

    [Fact]
    public void Scene_waits_while_suspended_and_holds_its_assets_until_it_is_unloaded_or_replaced()
    {
        var additive = Package.LoadSceneAsync("level", SceneMode.Additive, suspended: true);
        // A suspended scene stops at 0.9 and stays there until Activate is called.
        Game.StepUntil(() => additive.Progress == 0.9f);
        Game.Step(frames: 3);
        // Sweeping now must not take the assets that the waiting scene has loaded but not yet
        // shown.
        Package.UnloadUnusedAssets();
        Assert.Null(SceneObject.Find("Sign"));

        Assert.True(additive.Activate());
        Assert.Same(Succeed(additive).Scene, Scenes.Active);
        var note = SceneObject.Find("Sign")!.Get<PackagedNotes>()!.Notes[0];
        // No handle holds the note any more than before; the scene alone keeps it alive.
        Package.UnloadUnusedAssets();
        Assert.True(note.IsAlive());

        var main = Succeed(Package.LoadSceneAsync("level"));
        // Loading without a mode replaces the open scenes, so the earlier handle becomes invalid
        // and can no longer activate. Unloading it afterwards still succeeds.
        Assert.Equal((false, false, true), (additive.IsValid, additive.Activate(), main.IsValid));
        Succeed(additive.UnloadAsync());
        Assert.Contains("broken.json", Game.Finish(Package.LoadSceneAsync("broken")).Error);
        Succeed(Package.LoadSceneAsync("level", SceneMode.Additive).UnloadAsync());
        Succeed(main.UnloadAsync());

        Package.UnloadUnusedAssets();
        // The failed load of broken.json must not leave a handle behind either, or the count would
        // not be zero.
        Assert.Equal((0, 0, false), (Package.HandleCount, Package.LoadedBundleCount, note.IsAlive()));
    }

    [Fact]
    public void Any_order_of_loads_releases_and_sweeps_keeps_held_assets_and_ends_with_nothing_loaded()
    {
        // A fixed seed repeats the same moves on each run, so a failure can be reproduced.
        var random = new Random(7);
        var handles = new List<AssetHandle>();
        string[] locations = ["coin", "note", "other", "level"];
        for (var move = 0; move < 2000; move++)
        {
            var location = locations[random.Next(locations.Length)];
            // Two of seven outcomes add a handle and three release one, so the list stays short
            // and often runs empty, which gives the sweeps something to unload.
            switch (random.Next(7))
            {
                case 0: handles.Add(Package.LoadAsset<EngineObject>(location)); break;
                case 1: handles.Add(Package.LoadAssetAsync<EngineObject>(location, random.Next(3))); break;
                case 2: Package.UnloadUnusedAssets(); break;
                case 3: Game.Step(); break;
                case var _ when handles.Count > 0:
                    var released = handles[random.Next(handles.Count)];
                    released.Dispose();
                    handles.Remove(released);
                    // Releasing a load that is still under way ends it at once.
                    Assert.True(released.IsDone);
                    break;
            }
            // Repeated loads of one location count separately, though they share the asset.
            Assert.Equal(handles.Count, Package.HandleCount);
            Assert.All(handles.Where(handle => handle.IsDone), handle => Assert.True(handle.Asset.IsAlive(), handle.Error));
        }

        // Leaves a load unfinished on purpose: UnloadAllAssets has to end it as well as invalidate
        // the finished handles.
        handles.Add(Package.LoadAssetAsync<TextData>("note"));
        Package.UnloadAllAssets();
        Assert.DoesNotContain(handles, handle => handle.IsValid || !handle.IsDone);
        Assert.Equal((0, 0), (Package.HandleCount, Package.LoadedBundleCount));
        // The template is called "Coin" by its JSON, unlike its location "coin", so it needs its
        // own check.
        Assert.DoesNotContain(EngineObject.Live, live => locations.Contains(live.Name) || live.Name == "Coin");
        Assert.Empty(Game.Failures);
    }

    [Fact]
    public void Spent_time_slice_defers_work_by_priority_without_starving_any()
    {
        // With no time to spend, a frame can barely advance the queue, and the order of turns
        // becomes visible.
        AssetPackages.TimeSliceMilliseconds = 0;
        var order = new List<string>();
        var endless = AssetPackages.Start(new Counted(int.MaxValue, () => { }) { Priority = 9 });
        AssetPackages.Start(new Counted(1, () => order.Add("low")));
        AssetPackages.Start(new Counted(1, () => order.Add("high")) { Priority = 5 });

        // Two frames are enough for the operation of priority 5 but not for the one started before
        // it at the default. Two more let that one finish too, although the endless one outranks
        // both.
        Game.Step(frames: 2);
        Assert.Equal(["high"], order);
        Game.Step(frames: 2);
        Assert.Equal(["high", "low"], order);
        Assert.Equal(OperationStatus.Running, endless.Status);
    }

    [Fact]
    public void Operation_that_raises_fails_alone()
    {
        var faulty = AssetPackages.Start(new Counted(1, () => throw new InvalidOperationException("Slipped.")));
        // Started after the faulty operation and needing two updates, it shows that the exception
        // did not stop the queue.
        Succeed(AssetPackages.Start(new Counted(2, () => { })));
        Assert.Equal("Slipped.", faulty.Error);
        Assert.Contains("Slipped.", Assert.Single(Game.Failures));
    }

    [Fact]
    public void Frame_makes_no_garbage_while_assets_are_held_and_a_scene_is_suspended()
    {
        using var handle = Package.LoadAsset<SceneObject>("coin");
        var scene = Package.LoadSceneAsync("level", suspended: true);
        Game.StepUntil(() => scene.Progress == 0.9f);
        // Measured only once the scene has reached its waiting point, so that the frame contains
        // no loading work.
        Assert.Equal(0, Allocations.Of(() => Game.Step()));
    }

    private sealed class PackagedNotes : Component
    {
        /// <summary>
        /// Filled from the "notes" list in the JSON, with the "@" references resolved to assets.
        /// </summary>
        [SceneData] public TextData[] Notes { get; private set; } = [];
    }

    /// <summary>
    /// Runs atEnd on the given update: with 1 on the first, with 2 on the second. If atEnd throws,
    /// Finish is not reached and the scheduler has to end the operation.
    /// </summary>
    private sealed class Counted(int updates, Action atEnd) : PackageOperation
    {
        private int _updated;

        protected override void OnUpdate()
        {
            if (++_updated < updates)
                return;
            atEnd();
            Finish();
        }
    }
}
