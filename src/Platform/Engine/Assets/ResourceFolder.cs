/*
 * Loads assets from the resource folder by location, which is the relative path without its
 * extension. Load first looks for a living asset among the weak references and reads a file only
 * if none fits. What it returns is also held strongly until LetGo, after which an asset lives on
 * only while something else uses it.
 */
namespace Vorlan.Platform;

internal sealed class ResourceFolder : EngineService, IAssetSource
{
    // Only listed files are ever opened, so no path that a caller gives can lead out of the folder.
    private readonly ILookup<string, string> _files = List(AppFolders.Resources);
    private readonly Dictionary<string, List<WeakReference<EngineObject>>> _loaded = [];
    private readonly Dictionary<(string Location, Type Type), EngineObject> _held = [];

    public EngineObject? Load(string location, Type type)
    {
        var asset = FindLoaded(location, type) ?? Read(location, type);
        if (asset is not null)
            _held[(location, asset.GetType())] = asset;
        return asset;
    }

    public void LetGo() => _held.Clear();

    /// <summary>
    /// "Sounds\hit.wav" gets the key "Sounds/hit". Files that differ only in extension share a key
    /// and are tried in ordinal order.
    /// </summary>
    private static ILookup<string, string> List(string folder) =>
        (Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : [])
        .Order(StringComparer.Ordinal)
        .ToLookup(file => Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/'));

    private EngineObject? FindLoaded(string location, Type type)
    {
        if (!_loaded.TryGetValue(location, out var references))
            return null;
        // Collected and destroyed assets are dropped here, so that Load reads the file again
        // instead of returning a dead object.
        references.RemoveAll(static reference => !reference.TryGetTarget(out var asset) || !asset.IsAlive());
        foreach (var reference in references)
        {
            if (reference.TryGetTarget(out var asset) && type.IsInstanceOfType(asset))
                return asset;
        }

        return null;
    }

    private EngineObject? Read(string location, Type type)
    {
        foreach (var path in _files[location])
        {
            if (AssetFormats.Read(new(location, path, DataFile.ReadBytes(path), this), type) is not { } asset)
                continue;
            _loaded.TryAdd(location, []);
            // The list keeps assets of other types that were loaded from the same location.
            _loaded[location].Add(new(asset));
            return asset;
        }

        return null;
    }
}
