namespace VorlanEngine;

/// <summary>A channel's hold on its clip.</summary>
public sealed class AudioData : MemoryObject
{
    public AssetHandle? AssetOperationHandle { get; private set; }

    /// <summary>Whether the handle belongs to the clip pool. If not, it is disposed with this record.</summary>
    public bool InPool { get; private set; }

    public static AudioData Alloc(AssetHandle handle, bool inPool)
    {
        var data = MemoryPool.Alloc<AudioData>();
        (data.AssetOperationHandle, data.InPool) = (handle, inPool);
        return data;
    }

    public static void DeAlloc(AudioData? data)
    {
        if (data is not null)
            MemoryPool.Dealloc(data);
    }

    public override void InitFromPool()
    {
    }

    public override void RecycleToPool()
    {
        if (!InPool)
            AssetOperationHandle?.Dispose();
        (AssetOperationHandle, InPool) = (null, false);
    }
}
