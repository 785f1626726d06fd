namespace Vorlan.Platform;

/// <summary>
/// A named, versioned set of assets. Its operations and loads never raise: they end as failed, with an error that can be
/// shown. Main thread only. This part brings it up to date; time-outs are in seconds, and 0 sets none.
/// </summary>
public sealed partial class AssetPackage
{
    private OpeningOperation? _initialization;

    internal AssetPackage(string name, PackageService service) => (Name, Service) = (name, service);

    public string Name { get; }

    /// <summary>The status of the latest initialisation.</summary>
    public OperationStatus InitializationStatus => _initialization?.Status ?? OperationStatus.NotStarted;

    /// <summary>
    /// The manifest in use. A package that has never been downloaded and has no built-in copy starts with none.
    /// </summary>
    public PackageManifest? Manifest => Signed?.Content;

    /// <summary>Empty while there is no manifest.</summary>
    public string Version => Manifest?.Version ?? "";

    internal PackageService Service { get; }

    internal SignedManifest? Signed { get; set; }

    internal PackageFiles Files => Store.Files;

    /// <summary>
    /// Opens the package with the last manifest whose download succeeded, else the built-in one, without asking a server.
    /// Only a failed initialisation is made anew: one that runs or has succeeded is given again, with its own options.
    /// </summary>
    public OpeningOperation InitializeAsync(PackageOptions options) =>
        _initialization is { Status: not OperationStatus.Failed }
            ? _initialization
            : _initialization = Service.Start(new OpeningOperation(this, options));

    /// <summary>Asks which version is the current one. Nothing in the package changes.</summary>
    /// <param name="appendTimeTicks">Makes the URL unique, to get past caches.</param>
    public VersionOperation RequestVersionAsync(bool appendTimeTicks = false, int timeout = 60) =>
        Service.Start(new VersionOperation(this, appendTimeTicks, timeout));

    /// <summary>Switches to that version's manifest. After a failure the present one stays in use.</summary>
    public PackageOperation UpdateManifestAsync(string version, int timeout = 60) =>
        Service.Start(new ManifestOperation(this, version, timeout));

    /// <summary>A downloader, not yet begun, of every bundle that is missing.</summary>
    /// <param name="retries">Further attempts at a file that failed, after pauses of 2, 4, 8 and so on to 30 seconds.</param>
    /// <param name="timeout">How long a file may go without a byte.</param>
    public PackageDownloader CreateDownloader(int maxConcurrent, int retries, int timeout = 60) =>
        new(this, Manifest?.Bundles ?? [], maxConcurrent, FetchLimits.ForDownload(retries, timeout));

    /// <summary>The same for the assets that carry any of the tags, and all that they refer to.</summary>
    public PackageDownloader CreateDownloader(
        IReadOnlyCollection<string> tags, int maxConcurrent, int retries, int timeout = 60) =>
        new(this, Manifest?.BundlesNeededBy(Manifest.Tagged(tags)) ?? [], maxConcurrent, FetchLimits.ForDownload(retries, timeout));

    /// <summary>
    /// Checks every bundle of the manifest in use against its quick sum or its hash, on pool threads, and fetches again each
    /// one that is missing or damaged. A start hashes only the cached files that were written since their check, and a load
    /// fetches again what it finds damaged; this is for a start that reached no server, and so could not mend the package
    /// once the game relies on it.
    /// </summary>
    public PackageOperation CheckAsync() => Service.Start(new CheckOperation(this));

    /// <summary>Deletes the cached bundles that neither the manifest in use nor the one for the next start names.</summary>
    public PackageOperation ClearUnusedCacheAsync() => Service.Start(new CacheClearingOperation(this));

    internal SignedManifest RequireManifest() => Signed ?? throw NoManifest();

    internal PackageException NoManifest() => _store is null ? NotInitialized() : new($"Package '{Name}' has no manifest yet.");

    internal void Open(PackageFiles files, SignedManifest? manifest, PackageOptions options)
    {
        (_store, Signed) = (new(files, options, Service), manifest);
        if (manifest is not null)
            Service.Logger.Log($"Package '{Name}' starts with version {Version}.");
    }

    private PackageException NotInitialized() => new($"Package '{Name}' is not initialised. {_initialization?.Error}".TrimEnd());
}
