namespace Vorlan.Platform;

/// <summary>
/// Holds one asset. All handles of a location and type give the same object; each must be disposed, failed or not.
/// </summary>
public sealed class AssetHandle : PackageHandle, IDisposable
{
    private readonly Type _type;

    internal AssetHandle(AssetPackage package, string location, Type type) : base(package, location) => _type = type;

    /// <summary>Null until the load has succeeded, and once the handle is disposed.</summary>
    public EngineObject? Asset { get; private set; }

    /// <summary>Holds the frame until the load has ended.</summary>
    public void WaitUntilDone() => HoldFrame();

    /// <summary>
    /// Makes an instance of the template once it has loaded. Keep this handle for as long as the instance lives.
    /// </summary>
    public InstantiateOperation InstantiateAsync(Transform? parent = null, bool active = true) =>
        Package.Service.Start(new InstantiateOperation(this, parent, active) { Priority = Priority });

    /// <summary>Lets the next unload have the asset. A load under way ends as failed. Disposing again does nothing.</summary>
    public void Dispose() => Release();

    internal override void Release()
    {
        Asset = null;
        base.Release();
    }

    private protected override void Complete()
    {
        Asset = Read(_type);
        Finish();
    }
}
