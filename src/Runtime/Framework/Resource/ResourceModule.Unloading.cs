namespace VorlanEngine;

// Times are real seconds. A request made while an unload runs is served after it.
public sealed partial class ResourceModule
{
    private bool m_ForceUnloadUnusedAssets;
    private bool m_PreorderUnloadUnusedAssets;
    private bool m_PerformGCCollect;
    private Operation? m_AsyncOperation;

    /// <summary>How long after an unload <see cref="UnloadUnusedAssets"/> may have the next.</summary>
    [SceneData] public float MinUnloadUnusedAssetsInterval { get; set; } = 60f;

    /// <summary>How long after an unload the next runs unasked.</summary>
    [SceneData] public float MaxUnloadUnusedAssetsInterval { get; set; } = 300f;

    /// <summary>Whether an unload takes in the cache and the packages, beside the built-in resources.</summary>
    [SceneData] public bool UseSystemUnloadUnusedAssets { get; set; } = true;

    public float LastUnloadUnusedAssetsOperationElapseSeconds { get; private set; }

    private bool IsUnloadDue =>
        m_ForceUnloadUnusedAssets
        || LastUnloadUnusedAssetsOperationElapseSeconds >= MaxUnloadUnusedAssetsInterval
        || (m_PreorderUnloadUnusedAssets && LastUnloadUnusedAssetsOperationElapseSeconds >= MinUnloadUnusedAssetsInterval);

    /// <summary>Asks for an unload in the next frame, and if wanted for a garbage collection after it.</summary>
    public void ForceUnloadUnusedAssets(bool performGCCollect)
    {
        m_ForceUnloadUnusedAssets = true;
        m_PerformGCCollect |= performGCCollect;
    }

    /// <summary>The same, once <see cref="MinUnloadUnusedAssetsInterval"/> has passed since the last unload.</summary>
    public void UnloadUnusedAssets(bool performGCCollect)
    {
        m_PreorderUnloadUnusedAssets = true;
        m_PerformGCCollect |= performGCCollect;
    }

    protected override void OnUpdate()
    {
        LastUnloadUnusedAssetsOperationElapseSeconds += Clock.UnscaledDeltaTime;
        if (m_AsyncOperation is null && IsUnloadDue)
            StartUnload();
        if (m_AsyncOperation is { IsDone: true })
            FinishUnload();
    }

    private void StartUnload()
    {
        Log.Info("Unload unused assets...");
        m_ForceUnloadUnusedAssets = m_PreorderUnloadUnusedAssets = false;
        LastUnloadUnusedAssetsOperationElapseSeconds = 0f;
        m_AsyncOperation = BuiltinResources.UnloadUnused();
        if (UseSystemUnloadUnusedAssets)
            _resourceManager?.UnloadUnusedAssets();
    }

    private void FinishUnload()
    {
        m_AsyncOperation = null;
        if (!m_PerformGCCollect)
            return;
        Log.Info("GC.Collect...");
        m_PerformGCCollect = false;
        GC.Collect();
    }
}
