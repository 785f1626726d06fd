namespace Vorlan.Platform;

/// <summary>A load, and afterwards the hold that keeps what was loaded from being unloaded.</summary>
public abstract class PackageHandle : PackageOperation
{
    private Task? _ready;

    private protected PackageHandle(AssetPackage package, string location)
    {
        (Package, Location) = (package, location);
        package.Handles.Add(this);
    }

    public string Location { get; }

    /// <summary>True until the handle is released, whatever became of its load.</summary>
    public bool IsValid { get; private set; } = true;

    internal LoadedAsset? Held { get; private set; }

    private protected AssetPackage Package { get; }

    internal virtual void Release()
    {
        (IsValid, Held) = (false, null);
        Package.Handles.Remove(this);
        Abort();
    }

    internal void HoldFrame()
    {
        Package.WaitForInitialization();
        Update();
        if (!IsDone && _ready is not null)
            Package.Service.HoldFrameFor(_ready);
        Update();
    }

    protected sealed override void OnStart() =>
        _ready = Package.InitializationStatus == OperationStatus.Running ? null : TryBegin();

    protected sealed override void OnUpdate()
    {
        if (Package.InitializationStatus == OperationStatus.Running)
            return;
        _ready ??= TryBegin();
        if (!_ready.IsCompleted)
        {
            Progress = 0.9f * FetchedShare();
            return;
        }
        _ready.GetAwaiter().GetResult();
        Complete();
    }

    protected override void OnAbort() => Held = null;

    /// <summary>
    /// Starts what must happen before <see cref="Complete"/>: by default, that the asset's bundles are in memory.
    /// </summary>
    private protected virtual Task Begin(PackageManifest manifest, ManifestAsset asset)
    {
        Held = Package.Store.Find(manifest, asset);
        return Task.WhenAll(Held.Bundles.Select(load => load.Content));
    }

    /// <summary>Runs in every frame from then on, until it ends the operation.</summary>
    private protected abstract void Complete();

    private protected virtual float FetchedShare()
    {
        var (bundles, sum) = (Held?.Bundles ?? [], 0f);
        foreach (var load in bundles)
            sum += load.Progress / bundles.Length;
        return Math.Min(sum, 1);
    }

    private protected EngineObject Read(Type type) =>
        Held?.Read(type) ?? throw new PackageException($"The asset at '{Location}' is not a {type.Name}.");

    private protected override void Fail(string error)
    {
        Held = null;
        Package.Service.Logger.Error($"Cannot load '{Location}'. {error}");
        Finish(error);
    }

    // A load that cannot begin fails in a frame like any other, after its caller has had the handle.
    private Task TryBegin()
    {
        try
        {
            var manifest = Package.RequireManifest().Content;
            return Begin(manifest, manifest.Find(Location) ?? throw new PackageException(Package.NoSuchAsset(Location)));
        }
        catch (PackageException exception)
        {
            return Task.FromException(exception);
        }
    }
}
