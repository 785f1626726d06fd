namespace VorlanEngine;

public sealed partial class AudioModuleImp
{
    /// <summary>Clips kept loaded, by location. The pool owns these handles; channels only borrow them.</summary>
    public Dictionary<string, AssetHandle> AudioClipPool { get; } = [];

    public void PutInAudioPool(IEnumerable<string> list)
    {
        foreach (var location in list)
        {
            if (AudioClipPool.ContainsKey(location))
                continue;
            var handle = ModuleLocator.Resource.LoadAssetGetOperation<SoundClip>(location);
            if (!OfferToPool(handle))
                handle.Dispose();
        }
    }

    public void RemoveClipFromPool(IEnumerable<string> list)
    {
        foreach (var location in list)
        {
            if (AudioClipPool.Remove(location, out var handle))
                handle.Dispose();
        }
    }

    public void CleanSoundPool()
    {
        foreach (var handle in AudioClipPool.Values)
            handle.Dispose();
        AudioClipPool.Clear();
    }

    /// <summary>
    /// Whether the pool owns the handle now. It takes no second one for a location, and no failed load, which would keep
    /// that clip from ever being tried again.
    /// </summary>
    internal bool OfferToPool(AssetHandle handle) =>
        AudioClipPool.TryGetValue(handle.Location, out var pooled)
            ? pooled == handle
            : handle.Succeeded && AudioClipPool.TryAdd(handle.Location, handle);
}
