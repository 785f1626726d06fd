namespace VorlanEngine;

// Loads of one key take turns: the first loads from the package, and the others then find its entry in the cache.
internal sealed partial class ResourceManager
{
    private readonly HashSet<string> _assetLoadingList = [];

    public async Task<T?> LoadAssetAsync<T>(
        string location, CancellationToken cancellationToken = default, string packageName = "") where T : EngineObject
    {
        var (asset, isCancelled, error) = await HandOutInTurn(location, typeof(T), packageName, cancellationToken);
        if (isCancelled)
            return null;
        return (asset ?? throw NoAsset(location, packageName, error)) as T;
    }

    public Task<SceneObject?> LoadInstanceAsync(
        string location, Transform? parent = null, CancellationToken cancellationToken = default, string packageName = "") =>
        LoadInstanceAsync(location, parent, cancellationToken, packageName, isNothingNull: false);

    /// <param name="isNothingNull">
    /// Gives null, rather than failing, when the package had no template to give: it has said why, naming the file.
    /// </param>
    internal async Task<SceneObject?> LoadInstanceAsync(
        string location, Transform? parent, CancellationToken cancellationToken, string packageName, bool isNothingNull)
    {
        var (template, isCancelled, _) = await HandOutInTurn(location, typeof(SceneObject), packageName, cancellationToken);
        if (isCancelled || (template is null && isNothingNull))
            return null;
        if (parent is not null && !parent.SceneObject.IsAlive())
        {
            Abandon(template);
            return null;
        }

        return Instantiate(template, parent);
    }

    public void LoadAsset<T>(string location, Action<T?>? callback, string packageName = "") where T : EngineObject
    {
        if (string.IsNullOrEmpty(location))
            Log.Error(InvalidLocation);
        else
            Load().Forget();

        async Task Load()
        {
            var (asset, _, _) = await HandOutInTurn(location, typeof(T), packageName, CancellationToken.None);
            callback?.Invoke(asset as T);
        }
    }

    public void LoadAssetAsync(
        string location, int priority, LoadAssetCallbacks loadAssetCallbacks, object? userData, string packageName = "") =>
        LoadAssetAsync(location, null, priority, loadAssetCallbacks, userData, packageName);

    public void LoadAssetAsync(
        string location, Type? assetType, int priority, LoadAssetCallbacks loadAssetCallbacks, object? userData,
        string packageName = "") => LoadAndReport(location, assetType, loadAssetCallbacks, userData, packageName).Forget();

    private async Task LoadAndReport(
        string location, Type? assetType, LoadAssetCallbacks callbacks, object? userData, string packageName)
    {
        var key = GetCacheKey(RequireLocation(location), packageName);
        if (callbacks is null)
            throw new VorlanFrameworkException("Load asset callbacks is invalid.");
        while (MustWaitFor(key))
            await Frames.Next();

        // A package that is not ready cannot be asked; the load waits for it, or fails.
        if (PackageOf(packageName).InitializationStatus == OperationStatus.Succeeded
            && GetAssetInfo(location, packageName).Error is { } error)
        {
            Fail(LoadResourceStatus.NotExist, $"Can not load asset '{location}' because :'{error}'.");
            return;
        }

        var start = Clock.PreciseTime;
        if (await HandOutInTurn(location, assetType, packageName, CancellationToken.None, ReportProgress) is ({ } asset, _, _))
            callbacks.LoadAssetSuccessCallback(location, asset, (float)(Clock.PreciseTime - start), userData);
        else
            Fail(LoadResourceStatus.NotReady, $"Can not load asset '{location}'.");

        async Task ReportProgress(AssetHandle handle)
        {
            while (callbacks.LoadAssetUpdateCallback is { } update && !handle.IsDone)
            {
                await Frames.Next();
                update(location, handle.Progress, userData);
            }
        }

        void Fail(LoadResourceStatus status, string message)
        {
            if (callbacks.LoadAssetFailureCallback is not { } failure)
                throw new VorlanFrameworkException(message);
            failure(location, status, message, userData);
        }
    }

    /// <summary>
    /// Gives the asset, counted as one hand-out, a frame later at the earliest; null if the load gave none, with the
    /// package's reason.
    /// </summary>
    /// <param name="cancellation">
    /// Ends a load from the package, which then hands nothing out. A cached asset is given all the same.
    /// </param>
    /// <param name="watch">Runs beside a load from the package.</param>
    private async Task<(object? Asset, bool IsCancelled, string? Error)> HandOutInTurn(
        string location, Type? assetType, string packageName, CancellationToken cancellation,
        Func<AssetHandle, Task>? watch = null)
    {
        var key = GetCacheKey(RequireLocation(location), packageName);
        while (MustWaitFor(key))
            await Frames.Next();
        if (HandOutCached(key) is { } cached)
        {
            await Frames.Next();
            return (cached, false, null);
        }

        var load = StartLoad(location, assetType, packageName);
        _assetLoadingList.Add(key);
        watch?.Invoke(load.Handle).Forget();
        await load.Handle.Task.WaitAsync(cancellation)
            .ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        _assetLoadingList.Remove(key);
        var error = load.Handle.Error;
        var loaded = HandOutLoaded(key, load);
        if (!cancellation.IsCancellationRequested)
            return (loaded, false, error);
        Abandon(loaded);
        return (null, true, null);
    }

    private bool MustWaitFor(string key) => _assetLoadingList.Contains(key) && !CancellationToken.IsCancellationRequested;

    private void Abandon(object? asset)
    {
        if (asset is not null)
            UnloadAsset(asset);
    }
}
