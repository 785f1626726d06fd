/*
 * Runs ResourceModule through opening a package, manifest updates, cache clearing and a restart,
 * with packages built by a TestPublisher. Most tests begin with Start, which enters the play mode
 * and server address, and then open the package themselves with InitPackage. Those about updates
 * go on to Update, which publishes a version, switches the manifest and downloads the bundles. The
 * publisher is shared state: the server serves its root folder and the app settings carry its
 * public key. Start has to come before InitPackage, and InitPackage before Update.
 */
namespace Vorlan.Tests;

public sealed class PackageSetUpTests : ResourceTest, IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and each theory row, so rows don't see
    /// each other's versions and may both publish "1".
    /// </summary>
    private readonly TestPublisher _publisher = new();

    public void Dispose() => _publisher.Dispose();

    [Fact]
    public void Start_step_hands_the_scene_settings_to_the_manager()
    {
        using var game = TestGame.Create(scene => scene.With<ResourceModule>(
            new { packageName = "Main", readWritePathType = "TemporaryCache", assetExpireTime = 5, milliseconds = 7 }));
        // Set after the scene is built but before its first step. The manager holding 3 further
        // down shows that the component passes on what it has at that step, and not just the
        // scene's settings.
        Resource.AssetCapacity = 3;

        game.Step(0);

        Assert.Equal(("Main", 7), (Package.Name, AssetPackages.TimeSliceMilliseconds));
        Assert.Equal((3, 5f), (Manager.AssetCapacity, Manager.AssetExpireTime));
        Assert.Equal((AppFolders.Content, AppFolders.TemporaryCache), (Resource.ReadOnlyPath, Resource.ReadWritePath));
        Assert.Contains(game.Entries, entry => entry.Message == "ResourceComponent Run Mode：Offline");
        // A package that does not exist has the empty version, but asking for a downloader of it
        // raises an error that names it.
        Assert.Equal("", Resource.GetPackageVersion("Other"));
        Assert.Contains("'Other'", Assert.Throws<PackageException>(() => Resource.CreateResourceDownloader("Other")).Message);
    }

    [Fact]
    public void Only_a_failed_initialisation_can_be_repeated()
    {
        using var game = Start("Offline");
        // Nothing has been built in for VideoPackage yet, so the first attempt ends as Failed.
        // Only after that does BuildIn put the bundles in place for the retry.
        Assert.Equal(OperationStatus.Failed, game.Await(Resource.InitPackage("VideoPackage"))?.Status);
        _publisher.BuildIn(game.Folder["App"], "VideoPackage", "4", ("Hello.txt", "From the videos"));

        // Left unawaited on purpose: the next call must arrive after the retry has been accepted.
        // That call gets null and logs the message checked below, while the retry goes on to
        // succeed.
        var retry = Resource.InitPackage("VideoPackage");
        Assert.Null(game.Await(Resource.InitPackage("VideoPackage")));

        Assert.Equal(OperationStatus.Succeeded, game.Await(retry)?.Status);
        Assert.Equal(["ResourceSystem has already init package : VideoPackage"], game.Failures);
        Assert.Equal("From the videos", Resource.LoadAsset<TextData>("Hello", "VideoPackage")?.Text);
        // Assets of a package other than the default one are pooled under "package/location";
        // those of the default package go by the location alone, such as "Icon".
        Assert.Equal(1, HandOuts("VideoPackage/Hello"));
    }

    [Fact]
    public void Unknown_play_mode_starts_nothing_and_keeps_the_package_taken()
    {
        using var game = Start("Offline");
        _publisher.BuildIn(game.Folder["App"], "VideoPackage", "4", ("Hello.txt", "From the videos"));
        // The cast lets a value through that the manager knows no way to play, so InitPackage
        // raises an ArgumentException instead of returning an operation.
        Manager.PlayMode = (AssetPlayMode)7;

        Assert.Throws<ArgumentException>(() => game.Await(Resource.InitPackage("VideoPackage")));
        // With a valid mode back in place, the refusal below can only come from the package being
        // registered already. Its status is NotStarted, not Failed, and that is why this case
        // can't be repeated while the failed one above can.
        Manager.PlayMode = AssetPlayMode.Offline;

        Assert.Null(game.Await(Resource.InitPackage("VideoPackage")));
        Assert.Equal(OperationStatus.NotStarted, AssetPackages.Find("VideoPackage")?.InitializationStatus);
        Assert.Equal(["ResourceSystem has already init package : VideoPackage"], game.Failures);
    }

    [Fact]
    public void Callback_load_fails_before_its_package_is_opened_and_waits_while_it_opens()
    {
        using var game = Start("Offline");
        _publisher.BuildIn(game.Folder["App"], "DefaultPackage", "1", ("Hello.txt", "Hello"));
        // Texts and statuses go into one list, so the final comparison also checks the order in
        // which the callbacks came.
        List<object> heard = [];
        var callbacks = new LoadAssetCallbacks(
            (_, asset, _, _) => heard.Add(((TextData)asset).Text), (_, status, _, _) => heard.Add(status));

        // No package has been opened at this point, so this load ends in the failure callback with
        // NotReady.
        Resource.LoadAssetAsync("Hello", typeof(TextData), callbacks);
        game.StepUntil(() => heard.Count == 1);
        // Not awaited, so that the second load is requested while the package is still opening; it
        // has to wait for the package and then deliver "Hello".
        Resource.InitPackage().Forget();
        Resource.LoadAssetAsync("Hello", typeof(TextData), callbacks);
        game.StepUntil(() => heard.Count == 2);

        Assert.Equal([LoadResourceStatus.NotReady, "Hello"], heard);
    }

    [Fact]
    public void Manager_that_is_told_to_simulate_loads_from_the_sources()
    {
        using var game = Start("Offline");
        game.Folder.Write("Content/DefaultPackage/Hello.txt", "Unbuilt");
        // Overrides the "Offline" of the scene. Nothing has been published or built in, so the
        // text can only come from the source file under Content.
        Manager.PlayMode = AssetPlayMode.EditorSimulate;

        Assert.Null(game.Await(Resource.InitPackage())?.Error);

        Assert.Equal("Unbuilt", Resource.LoadAsset<TextData>("Hello")?.Text);
    }

    [Fact]
    public void Clearing_the_cache_deletes_the_bundles_of_earlier_versions()
    {
        using var server = new ScriptedServer(_publisher.Root);
        using var game = Start("Host", server.Url);
        game.Await(Resource.InitPackage());
        Update(game, "1", ("Texts/Idle.txt", "old"));
        Update(game, "2", ("Texts/Idle.txt", "new"));
        // Version 3 is published just to learn the file extension of a bundle. The game is not
        // updated to it, so the cache holds two bundles: one of version 1 and one of version 2.
        var bundles = Path.GetExtension(_publisher.Publish("3", ("Texts/Idle.txt", "")).Bundles[0].FileName);
        Assert.Equal(2, CachedBundles());

        Assert.Null(game.Finish(Resource.ClearUnusedCacheFilesAsync()).Error);

        // The bundle left over has to be that of the current version: "Idle" is still on disk
        // after the clearing.
        Assert.Equal((1, HasAssetResult.AssetOnDisk), (CachedBundles(), Resource.HasAsset("Idle")));

        int CachedBundles() => Directory.GetFiles(AppFolders.PersistentData, $"*{bundles}", SearchOption.AllDirectories).Length;
    }

    /// <summary>
    /// Each asset stands for one case: Same keeps its content, Idle changes while nobody holds it,
    /// Held changes while it is held, Icon is shown as a sprite, and Added appears only in version
    /// 2.
    /// </summary>
    [Theory]
    [InlineData("Host")]
    [InlineData("Web")]
    public void Manifest_update_leaves_no_stale_answer_and_no_stale_asset(string playMode)
    {
        using var server = new ScriptedServer(_publisher.Root);
        using var game = Start(playMode, server.Url);
        game.Await(Resource.InitPackage());
        var same = ("Same/Same.txt", "Same");
        Update(game, "1", same, ("Texts/Idle.txt", "old"), ("Texts/Held.txt", "old"), ("Art/Icon.png", Picture(1, 1)));
        var (held, unchanged) = (Resource.LoadAsset<TextData>("Held"), Resource.LoadAsset<TextData>("Same"));
        Resource.UnloadAsset(Resource.LoadAsset<TextData>("Idle"));
        Assert.Equal(1, WidthOfIcon());
        // Asked before the location exists, so that an answer remembered from version 1 would show
        // up as an error after the update.
        Assert.NotNull(Resource.GetAssetInfo("Added").Error);

        Update(
            game, "2", same, ("Texts/Idle.txt", "new"), ("Texts/Held.txt", "new"), ("Art/Icon.png", Picture(2, 2)),
            ("Added.txt", ""));

        // The update drops Idle and Icon, which nobody uses any more. Held stays because the test
        // still has it, and Same because its content did not change.
        Assert.Equal(["Held", "Same"], Entries().Select(entry => entry.Name).Order());
        Assert.Null(Resource.GetAssetInfo("Added").Error);
        var loaded = Array.ConvertAll(["Idle", "Held", "Same"], location => Resource.LoadAsset<TextData>(location));
        Assert.Equal(["new", "new", "Same"], loaded.Select(text => text?.Text));
        Assert.Equal(2, WidthOfIcon());
        // The old Held object outlives the update next to its new version, since its holder has
        // not given it back.
        Assert.True(held.IsAlive());
        Assert.Same(unchanged, loaded[2]);
        // Five loads, five returns. The old and the new Held are separate objects, while Same
        // occurs twice in the list because it was loaded twice as one object.
        Array.ForEach([held, unchanged, .. loaded], Resource.UnloadAsset);
        // Each frame lasts 61 seconds. That gives the sweep time to return the icons shown by the
        // destroyed renderers, which no call here unloads.
        game.Step(61, frames: 3);
        AssertAllGivenBack(game);
        Assert.Empty(game.Failures);

        // Tells the version by the picture's width: 1 pixel in version 1, 2 in version 2. The
        // renderer is destroyed before returning, so the icon has no target left when the manifest
        // changes.
        int WidthOfIcon()
        {
            var renderer = new SceneObject().Add<SpriteRenderer>();
            renderer.SetSprite("Icon");
            game.StepUntil(() => renderer.Sprite is not null);
            renderer.SceneObject.DestroyNow();
            return renderer.Sprite!.Texture.Width;
        }
    }

    /// <summary>
    /// Widths identify the pictures: 1 is the old icon, 2 the new one and 3 the dot that both
    /// versions share. A renderer keeps what it shows across the update, hence 1, 3, 2, 3 in the
    /// end.
    /// </summary>
    [Fact]
    public void Sprite_set_after_a_manifest_update_is_of_the_new_version()
    {
        using var server = new ScriptedServer(_publisher.Root);
        using var game = Start("Host", server.Url);
        game.Await(Resource.InitPackage());
        var same = ("Same/Dot.png", Picture(3, 3));
        Update(game, "1", same, ("Texts/Idle.txt", "old"), ("Art/Icon.png", Picture(1, 1)));
        var renderers = Enumerable.Range(0, 4).Select(_ => new SceneObject().Add<SpriteRenderer>()).ToArray();
        renderers[0].SetSprite("Icon");
        renderers[1].SetSprite("Dot");
        game.StepUntil(() => renderers[..2].All(renderer => renderer.Sprite is not null));

        Update(game, "2", same, ("Texts/Idle.txt", "new"), ("Art/Icon.png", Picture(2, 2)));
        renderers[2].SetSprite("Icon");
        renderers[3].SetSprite("Dot");
        game.StepUntil(() => renderers.All(renderer => renderer.Sprite is not null));

        Assert.Equal([1, 3, 2, 3], renderers.Select(renderer => renderer.Sprite!.Texture.Width));
        Assert.Same(renderers[1].Sprite, renderers[3].Sprite);
        // Both sums are 2 for different reasons: the icon has two sprites with one target each,
        // the dot a single sprite with two targets.
        Assert.Equal((2, 2), (HandOuts("Icon", "SetAssetPool"), HandOuts("Dot", "SetAssetPool")));
        Array.ForEach(renderers, renderer => renderer.SceneObject.Destroy());
        game.Step(30, frames: 6);
        AssertAllGivenBack(game);
        Assert.Empty(game.Failures);
    }

    [Fact]
    public void Restart_keeps_the_packages_and_the_cache_and_gives_back_what_the_scene_held()
    {
        using var game = TestGame.StartWithAssets(Assets);
        var text = Resource.LoadAsset<TextData>("Hello");
        var coin = Resource.LoadInstance("Coin")!.Get<SpriteRenderer>();
        coin.SetSprite("Blue");
        game.StepUntil(() => coin?.Sprite?.Name == "Blue");
        // These two requests and the load of "Bye" are still under way when the restart comes, so
        // their results arrive after the coin that asked is gone.
        coin.SetSprite("Red");
        coin.SetSprite("Red");
        var underWay = Resource.LoadAssetAsync<TextData>("Bye", Never);

        game.Restart();

        Assert.Same(text, Resource.LoadAsset<TextData>("Hello"));
        // "Hello" was loaded once before and once after the restart, as the same object, so it
        // goes back twice. The coin is not returned here: the restart has to do that.
        Array.ForEach([text, text, game.Await(underWay)], Resource.UnloadAsset);
        // The sprite requested before the restart still finishes loading. Waiting for its entry
        // makes sure that the check below covers it.
        game.StepUntil(() => Entries().Any(entry => entry.Name == "Red"));
        AssertAllGivenBack(game);
        var renderer = new SceneObject().Add<SpriteRenderer>();
        renderer.SetSprite("Blue");
        game.StepUntil(() => renderer.Sprite.IsAlive());
        Assert.Empty(game.Failures);
    }

    /// <summary>
    /// "stream" and "web" read bundles scrambled by the same FileStreamEncryption, one through the
    /// host options and one through the web options; only "offset" uses the other scheme.
    /// </summary>
    [Theory]
    [InlineData("stream")]
    [InlineData("offset")]
    [InlineData("web")]
    public void Scrambling_pair_round_trips_a_bundle(string pair)
    {
        var content = new byte[5001];
        new Random(1).NextBytes(content);
        _publisher.Encryption = pair == "offset" ? new FileOffsetEncryption() : new FileStreamEncryption();
        var bundle = _publisher.Publish("1", ("Data/Noise.bytes", content)).Bundles[0];
        using var server = new ScriptedServer(_publisher.Root);
        // Works on the package directly, with an engine but no game, because the decryption is
        // chosen in the package options.
        using var engine = TestEngine.Start(_publisher.WriteAppJson);
        var remote = TestPublisher.Remote(server.Url);
        var package = AssetPackages.Create(TestPublisher.DefaultPackage);

        engine.Finish(package.InitializeAsync(pair switch
        {
            "stream" => PackageOptions.Host(remote) with { Decryption = new FileStreamDecryption() },
            "offset" => PackageOptions.Host(remote) with { Decryption = new FileOffsetDecryption() },
            _ => PackageOptions.Web(remote) with { WebDecryption = new WebDecryption() },
        }));
        engine.Finish(package.UpdateManifestAsync("1"));
        using var handle = engine.Finish(package.LoadAssetAsync<TextData>("Noise"));

        Assert.Equal(content, Assert.IsType<TextData>(handle.Asset).Bytes);
        // A plain zip file begins with "PK". Without this check the test would also pass if
        // neither side of the pair changed a byte.
        Assert.False(File.ReadAllBytes(_publisher.PathOf(bundle.FileName)).AsSpan().StartsWith("PK"u8));
    }

    /// <summary>
    /// Starts a game without opening a package, so that each test decides when and how that
    /// happens. The caller disposes of the game.
    /// </summary>
    private TestGame Start(string playMode, string serverUrl = "")
    {
        var game = TestGame.Start(
            scene => scene.With<ResourceModule>(new { playMode }).With<ResourceExtComponent>(),
            folder => folder.Write("App/app.json", TestEngine.AppJson(_publisher.Key.PublicPem, "Main")));
        // These settings are global and outlast a game, so they are written on each start, with an
        // empty address for tests that have no server.
        SettingsUtils.FrameworkGlobalSettings.ResServerURL = serverUrl;
        SettingsUtils.FrameworkGlobalSettings.PackageNameToResSubFolder["DefaultPackage"] = "DefaultPackage";
        return game;
    }

    /// <summary>
    /// Needs an opened package and, in each version, an "Idle" asset whose content differs from the
    /// version before. With unchanged content its bundle would be on disk already, and the
    /// NeedDownload check would fail.
    /// </summary>
    private void Update(TestGame game, string version, params (string Path, object Content)[] files)
    {
        _publisher.Publish(version, files);
        game.Finish(Resource.UpdatePackageManifestAsync(game.Finish(Resource.RequestPackageVersionAsync()).Version));
        Assert.Equal((version, HasAssetResult.NeedDownload), (Resource.GetPackageVersion(), Resource.HasAsset("Idle")));
        Assert.Null(game.Finish(Resource.CreateResourceDownloader().Begin()).Error);
        Assert.Equal(HasAssetResult.AssetOnDisk, Resource.HasAsset("Idle"));
    }
}
