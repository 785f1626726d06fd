namespace VorlanEngine;

// Times are real seconds. A request made while an unload runs is served after it.
public sealed partial class ResourceModule
{
    private bool _forceUnloadUnusedAssets;
    private bool _preorderUnloadUnusedAssets;
    private bool _performGCCollect;
    private Operation? _runningUnload;

    /// <summary>How long after an unload <see cref="UnloadUnusedAssets"/> may have the next.</summary>
    [SceneData] public float MinUnloadUnusedAssetsInterval { get; set; } = 60f;

    /// <summary>How long after an unload the next runs unasked.</summary>
    [SceneData] public float MaxUnloadUnusedAssetsInterval { get; set; } = 300f;

    /// <summary>Whether an unload takes in the cache and the packages, beside the built-in resources.</summary>
    [SceneData] public bool UseSystemUnloadUnusedAssets { get; set; } = true;

    public float LastUnloadUnusedAssetsOperationElapseSeconds { get; private set; }

    private bool IsUnloadDue =>
        _forceUnloadUnusedAssets
        || LastUnloadUnusedAssetsOperationElapseSeconds >= MaxUnloadUnusedAssetsInterval
        || (_preorderUnloadUnusedAssets && LastUnloadUnusedAssetsOperationElapseSeconds >= MinUnloadUnusedAssetsInterval);

    /// <summary>Asks for an unload in the next frame, and if wanted for a garbage collection after it.</summary>
    public void ForceUnloadUnusedAssets(bool performGCCollect)
    {
        _forceUnloadUnusedAssets = true;
        _performGCCollect |= performGCCollect;
    }

    /// <summary>The same, once <see cref="MinUnloadUnusedAssetsInterval"/> has passed since the last unload.</summary>
    public void UnloadUnusedAssets(bool performGCCollect)
    {
        _preorderUnloadUnusedAssets = true;
        _performGCCollect |= performGCCollect;
    }

    protected override void OnUpdate()
    {
        LastUnloadUnusedAssetsOperationElapseSeconds += Clock.UnscaledDeltaTime;
        if (_runningUnload is null && IsUnloadDue)
            StartUnload();
        if (_runningUnload is { IsDone: true })
            FinishUnload();
    }

    private void StartUnload()
    {
        Log.Info("Unload unused assets...");
        _forceUnloadUnusedAssets = _preorderUnloadUnusedAssets = false;
        LastUnloadUnusedAssetsOperationElapseSeconds = 0f;
        _runningUnload = BuiltinResources.UnloadUnused();
        if (UseSystemUnloadUnusedAssets)
            _resourceManager?.UnloadUnusedAssets();
    }

    private void FinishUnload()
    {
        _runningUnload = null;
        if (!_performGCCollect)
            return;
        Log.Info("GC.Collect...");
        _performGCCollect = false;
        GC.Collect();
    }
}
