/*
 * Takes a channel from a load request to a playing clip. Load starts at once on an idle channel
 * and otherwise leaves the request in _pendingLoad, which LoadPending replays when the fade or
 * load ends. Pooled, asynchronous and immediate loads all finish in OnAssetLoadComplete.
 */
namespace VorlanEngine;

public sealed partial class AudioAgent
{
    private AudioModuleImp? _audioModuleImp;
    private AssetHandle? _loading;
    private LoadRequest? _pendingLoad;
    private bool _inPool;

    /// <summary>
    /// Loads a clip from the default package and plays it. On a busy channel the request waits, in place of any that
    /// already did, until the running clip has faded out or the running load has ended.
    /// </summary>
    public void Load(string path, bool bAsync, bool bInPool = false)
    {
        if (!_source.IsAlive())
            return;

        _inPool = bInPool;
        if (_audioAgentRuntimeState is not (AudioAgentRuntimeState.None or AudioAgentRuntimeState.End))
        {
            _pendingLoad = new(path, bAsync, bInPool);
            if (_audioAgentRuntimeState == AudioAgentRuntimeState.Playing)
                BeginFadeout();
            return;
        }

        Duration = 0;
        if (string.IsNullOrEmpty(path))
            return;

        if (bInPool && _audioModuleImp?.AudioClipPool.GetValueOrDefault(path) is { } pooled)
            OnAssetLoadComplete(pooled);
        else if (bAsync)
            WaitFor(ModuleLocator.Resource.LoadAssetAsyncHandle<SoundClip>(path));
        else
            OnAssetLoadComplete(ModuleLocator.Resource.LoadAssetGetOperation<SoundClip>(path));
    }

    private void WaitFor(AssetHandle handle)
    {
        (_loading, _audioAgentRuntimeState) = (handle, AudioAgentRuntimeState.Loading);
        handle.WhenDone(() =>
        {
            // A load that DropRequests gave up still calls back, but no longer matches _loading
            // and is ignored.
            if (_loading == handle)
                OnAssetLoadComplete(handle);
        });
    }

    private void OnAssetLoadComplete(AssetHandle handle)
    {
        (_loading, _audioAgentRuntimeState) = (null, AudioAgentRuntimeState.End);
        var isPooled = _inPool && _audioModuleImp?.OfferToPool(handle) == true;
        if (_pendingLoad is not null)
        {
            // A newer request is waiting, so this clip is never played; its handle is released
            // unless the pool owns it.
            if (!isPooled)
                handle.Dispose();
            LoadPending();
            return;
        }

        AudioData.DeAlloc(AudioData);
        AudioData = AudioData.Alloc(handle, isPooled);
        _source?.Clip = handle.Asset as SoundClip;
        // Without a clip the state stays End, so the channel counts as free again.
        if (_source is not { Clip: not null })
            return;
        _source.Play();
        _audioAgentRuntimeState = AudioAgentRuntimeState.Playing;
    }

    private void LoadPending()
    {
        if (_pendingLoad is not { } request)
            return;
        // Cleared before loading: an immediate load completes inside Load, and would find this
        // request still waiting, drop its own clip and start over endlessly.
        _pendingLoad = null;
        Load(request.Path, request.BAsync, request.BInPool);
    }

    private void DropRequests()
    {
        // Forgotten first: disposing ends the load, which calls back.
        var abandoned = _loading;
        (_loading, _pendingLoad) = (null, null);
        abandoned?.Dispose();
    }

    private readonly record struct LoadRequest(string Path, bool BAsync, bool BInPool);
}
