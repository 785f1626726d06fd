/*
 * Hands out spawners by package name and passes the default package's spawn calls to one of them.
 * Spawners are made on demand by CreateSpawner, updated each frame in the order of their creation,
 * and destroyed with the component. The package must have begun its initialisation before its
 * spawner is first asked for.
 */
namespace VorlanEngine;

/// <summary>
/// Keeps instances of templates for reuse, in a <see cref="Spawner"/> per package. The pools end with the component, so a
/// restart empties them.
/// </summary>
public sealed class InstancePoolModule : Module
{
    private const string DefaultPackageName = "DefaultPackage";

    /// <summary>
    /// Holds at most one spawner per package name, since CreateSpawner searches it before adding.
    /// </summary>
    private readonly List<Spawner> _spawners = [];
    private Spawner? _defaultSpawner;

    /// <summary>
    /// Raises while the default package is missing, not started or failed. Nothing is cached then,
    /// so a later call tries again.
    /// </summary>
    private Spawner DefaultSpawner => _defaultSpawner ??= GetOrCreateSpawner(DefaultPackageName);

    public SpawnHandle SpawnAsyncByDefaultSpawner(
        string location, Transform? parent, bool forceClone = false, params object?[] userDatas) =>
        DefaultSpawner.SpawnAsync(location, parent, forceClone, userDatas);

    public SpawnHandle SpawnAsyncByDefaultSpawner(
        string location, Transform? parent, Vector3 position, Quaternion rotation, bool forceClone = false,
        params object?[] userDatas) =>
        DefaultSpawner.SpawnAsync(location, parent, position, rotation, forceClone, userDatas);

    public SpawnHandle SpawnSyncByDefaultSpawner(
        string location, Transform? parent, bool forceClone = false, params object?[] userDatas) =>
        DefaultSpawner.SpawnSync(location, parent, forceClone, userDatas);

    /// <summary>The package's one spawner. Raises unless the package's initialisation is running or has succeeded.</summary>
    public Spawner CreateSpawner(string packageName)
    {
        var package = AssetPackages.Find(packageName) ?? throw new Exception($"Not found asset package : {packageName}");
        if (package.InitializationStatus == OperationStatus.NotStarted)
            throw new Exception($"Asset package {packageName} not initialize !");
        if (package.InitializationStatus == OperationStatus.Failed)
            throw new Exception($"Asset package {packageName} initialize failed !");

        // An existing spawner is returned rather than replaced, but only after the package checks
        // above have passed.
        if (GetSpawner(packageName) is not { } spawner)
            _spawners.Add(spawner = new Spawner(SceneObject, package));
        return spawner;
    }

    public Spawner? GetSpawner(string packageName)
    {
        foreach (var spawner in _spawners)
        {
            if (spawner.PackageName == packageName)
                return spawner;
        }

        return null;
    }

    public bool HasSpawner(string packageName) => GetSpawner(packageName) is not null;

    /// <summary>
    /// A spawner that exists is returned without looking at the package's status; the checks in
    /// CreateSpawner apply only to a new one.
    /// </summary>
    public Spawner GetOrCreateSpawner(string packageName) => GetSpawner(packageName) ?? CreateSpawner(packageName);

    protected override void OnUpdate()
    {
        // Counting by index lets a spawner be added during an Update, where a foreach over the
        // list would raise. The new one is then reached in the same frame.
        for (var index = 0; index < _spawners.Count; index++)
            _spawners[index].Update();
    }

    protected override void OnDestroy()
    {
        for (var index = 0; index < _spawners.Count; index++)
            _spawners[index].Destroy();
        _spawners.Clear();
        // Dropped along with the list, so that the cached field does not keep handing out a
        // destroyed spawner.
        _defaultSpawner = null;
    }
}
