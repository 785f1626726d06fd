namespace Vorlan.Platform;

/// <summary>
/// What a package has in memory. Bundles are known by their hashes, so those that an update leaves alone stay loaded.
/// </summary>
internal sealed class AssetStore(PackageFiles files, PackageOptions options, PackageService service)
{
    private readonly Dictionary<string, BundleLoad> _bundles = [];
    private readonly Dictionary<(string BundleFile, string Location), LoadedAsset> _assets = [];
    private readonly SemaphoreSlim _fetchSlots = new(Math.Max(options.MaxConcurrentLoads, 1));

    public PackageFiles Files => files;

    public PackageOptions Options => options;

    public int BundleCount => _bundles.Count;

    /// <summary>The asset's one record. Its bundles start loading if they are not, or if their last load failed.</summary>
    public LoadedAsset Find(PackageManifest manifest, ManifestAsset asset)
    {
        var key = (manifest.BundleOf(asset).FileName, asset.Location);
        if (!_assets.TryGetValue(key, out var loaded) || Array.Exists(loaded.Bundles, static load => load.Content.IsFaulted))
            _assets[key] = loaded = new(this, manifest, asset);
        return loaded;
    }

    public BundleLoad[] Load(PackageManifest manifest, ManifestAsset asset) => [.. manifest.BundlesNeededBy(asset).Select(Load)];

    /// <summary>
    /// Runs a job for a bundle on the pool. One that must fetch waits for a slot; one that need not never waits for those.
    /// </summary>
    public Task<T> RunLoad<T>(ManifestBundle bundle, Func<CancellationToken, Task<T>> job, CancellationToken cancel) =>
        service.RunOnPool(async stop =>
        {
            if (!files.NeedsDownload(bundle))
                return await job(stop);
            await _fetchSlots.WaitAsync(stop);
            try
            {
                return await job(stop);
            }
            finally
            {
                _fetchSlots.Release();
            }
        }, cancel);

    /// <summary>Frees all that cannot be reached from the handles.</summary>
    public void Sweep(IEnumerable<PackageHandle> handles)
    {
        var reached = handles.Select(handle => handle.Held).OfType<LoadedAsset>().ToHashSet();
        for (var pending = new Stack<LoadedAsset>(reached); pending.TryPop(out var asset);)
        {
            foreach (var reference in asset.References.Where(reached.Add))
                pending.Push(reference);
        }

        var needed = reached.SelectMany(asset => asset.Bundles).ToHashSet();
        foreach (var (file, load) in _bundles.Where(pair => !needed.Contains(pair.Value)).ToList())
        {
            _bundles.Remove(file);
            load.Abandon();
        }
        var unused = _assets.Where(pair => !reached.Contains(pair.Value)).ToList();
        // Destruction runs the game's code, which may load again, so the books are put in order first.
        unused.ForEach(pair => _assets.Remove(pair.Key));
        unused.ForEach(pair => pair.Value.Destroy());
    }

    private BundleLoad Load(ManifestBundle bundle)
    {
        if (!_bundles.TryGetValue(bundle.FileName, out var load) || load.Content.IsFaulted)
            _bundles[bundle.FileName] = load = new(bundle, this);
        return load;
    }
}
