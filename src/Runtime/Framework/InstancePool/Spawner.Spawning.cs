namespace VorlanEngine;

// A location without a pool gets one that has no limit and no destroy time. Positions and rotations are the world's, and
// forceClone makes a new instance even when idle ones wait. The synchronous forms hold the frame until the handle is done.
public sealed partial class Spawner
{
    public SpawnHandle SpawnAsync(string location, bool forceClone = false, params object?[] userDatas) =>
        SpawnAsync(location, null, forceClone, userDatas);

    public SpawnHandle SpawnAsync(string location, Transform? parent, bool forceClone = false, params object?[] userDatas) =>
        SpawnAsync(location, parent, Vector3.Zero, Quaternion.Identity, forceClone, userDatas);

    public SpawnHandle SpawnAsync(
        string location, Transform? parent, Vector3 position, Quaternion rotation, bool forceClone = false,
        params object?[] userDatas)
    {
        var pool = TryGetInstancePool(location) ?? AddPool(location, dontDestroy: false, initCapacity: 0, int.MaxValue, Never);
        return pool.Spawn(parent, position, rotation, forceClone, userDatas);
    }

    public SpawnHandle SpawnSync(string location, bool forceClone = false, params object?[] userDatas) =>
        SpawnSync(location, null, forceClone, userDatas);

    public SpawnHandle SpawnSync(string location, Transform? parent, bool forceClone = false, params object?[] userDatas) =>
        SpawnSync(location, parent, Vector3.Zero, Quaternion.Identity, forceClone, userDatas);

    public SpawnHandle SpawnSync(
        string location, Transform? parent, Vector3 position, Quaternion rotation, bool forceClone = false,
        params object?[] userDatas)
    {
        var handle = SpawnAsync(location, parent, position, rotation, forceClone, userDatas);
        handle.WaitForAsyncComplete();
        return handle;
    }
}
