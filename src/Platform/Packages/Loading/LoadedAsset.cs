namespace Vorlan.Platform;

/// <summary>The objects that were read from one file of a bundle, and the assets that they turned out to refer to.</summary>
internal sealed class LoadedAsset(AssetStore store, PackageManifest manifest, ManifestAsset asset) : IAssetSource
{
    private readonly List<(Type AskedFor, EngineObject Value)> _objects = [];

    /// <summary>
    /// Its own bundle, then all that it may come to need: a scene resolves its references only when it is built.
    /// </summary>
    public BundleLoad[] Bundles { get; } = store.Load(manifest, asset);

    public HashSet<LoadedAsset> References { get; } = [];

    /// <summary>The same object each time, for as long as it lives; null when the file cannot be read as that type.</summary>
    public EngineObject? Read(Type type)
    {
        _objects.RemoveAll(static read => !read.Value.IsAlive());
        foreach (var (askedFor, value) in _objects)
        {
            // Any file can be read as text, which says nothing of what it is when no particular type is asked for.
            if (askedFor == type || (type.IsInstanceOfType(value) && value.GetType().Name == asset.Type))
                return value;
            if (type != typeof(EngineObject) && type.IsInstanceOfType(value))
                return value;
        }
        var fresh = AssetFormats.Read(new(asset.Location, asset.FileName, ReadBytes(), this), type);
        if (fresh is not null)
            _objects.Add((type, fresh));
        return fresh;
    }

    public byte[] ReadBytes() => Bundles[0].Content.IsCompleted
        ? Bundles[0].Content.GetAwaiter().GetResult().Read(asset)
        : throw new PackageException($"'{asset.Location}' is referred to, but its bundle is not among the dependencies.");

    public void Destroy()
    {
        foreach (var (_, value) in _objects)
            EngineConsole.Guard(value, static value => value.DestroyNow());
    }

    EngineObject? IAssetSource.Load(string location, Type type)
    {
        if (manifest.Find(location) is not { } target)
            return BuiltinResources.Source.Load(location, type);
        var reference = store.Find(manifest, target);
        References.Add(reference);
        return reference.Read(type) ?? BuiltinResources.Source.Load(location, type);
    }
}
