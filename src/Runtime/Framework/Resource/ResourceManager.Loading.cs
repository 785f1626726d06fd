/*
 * Loads assets and instances while the caller waits, and holds steps that the awaited loads share,
 * such as starting a load and making an instance from a template. A cached load asks the cache
 * first; on a miss it starts a load from the package, waits it out and lets the cache take it
 * over. Raw files go straight to the package, and their handles to the caller.
 */
namespace VorlanEngine;

// The loads that hold the frame, and those that go round the cache.
internal sealed partial class ResourceManager
{
    private const string InvalidLocation = "Asset name is invalid.";

    public T? LoadAsset<T>(string location, string packageName = "") where T : EngineObject =>
        (HandOutNow<T>(location, packageName) ?? throw NoAsset(location, packageName)) as T;

    public SceneObject LoadInstance(string location, Transform? parent = null, string packageName = "") =>
        Instantiate(HandOutNow<SceneObject>(location, packageName), parent);

    public T[] LoadSubAssetsSync<T>(string location, string packageName = "") where T : EngineObject =>
        throw new NotImplementedException($"Can not load sub-assets of '{RequireLocation(location)}': they are not supported.");

    public async Task<T[]> LoadSubAssetsAsync<T>(string location, string packageName = "") where T : EngineObject =>
        LoadSubAssetsSync<T>(location, packageName);

    public RawFileHandle LoadRawAssetSync(string location, string packageName = "") =>
        PackageOf(packageName).LoadRawFile(location);

    public async Task<RawFileHandle> LoadRawAssetAsync(string location, string packageName = "")
    {
        var handle = PackageOf(packageName).LoadRawFileAsync(location);
        await handle;
        return handle;
    }

    /// <summary>
    /// A result that is not null counts as one hand-out, to be balanced by one UnloadAsset. This
    /// does not wait its turn in _assetLoadingList, so it can overtake an awaited load of the same
    /// key; HandOutLoaded then disposes the handle of whichever comes second.
    /// </summary>
    private object? HandOutNow<T>(string location, string packageName) where T : EngineObject
    {
        var key = GetCacheKey(RequireLocation(location), packageName);
        if (HandOutCached(key) is { } cached)
            return cached;

        var load = StartLoad(location, typeof(T), packageName);
        load.Handle.WaitUntilDone();
        return HandOutLoaded(key, load);
    }

    private static PackageLoad StartLoad(string location, Type? assetType, string packageName)
    {
        var package = PackageOf(packageName);
        return new PackageLoad(package, package.LoadAssetAsync(location, assetType));
    }

    /// <summary>Passes the template's hand-out on to a new instance, or gives it back if there can be none.</summary>
    private SceneObject Instantiate(object? template, Transform? parent)
    {
        try
        {
            return AssetsReference.Instantiate(template as SceneObject, parent, this).SceneObject;
        }
        catch when (template is not null)
        {
            // This also covers a template that is no SceneObject: the cast above makes it null,
            // yet its hand-out was counted, which is why the filter tests the uncast object.
            UnloadAsset(template);
            throw;
        }
    }

    /// <param name="reason">Why the package gave nothing, kept as the inner exception for a caller that can tell the player.</param>
    private VorlanFrameworkException NoAsset(string location, string packageName, string? reason = null) =>
        new($"Target '{GetCacheKey(location, packageName)}' is invalid.", reason is null ? null : new PackageException(reason));
}
