namespace VorlanEngine;

internal sealed class SceneModuleImp : ModuleImp, ISceneModule
{
    private readonly Dictionary<string, SceneHandle> _subScenes = [];
    private SceneHandle? _currentMainScene;

    // A load reports only to the run of the framework that started it: after a restart its caller is gone.
    private int _run;

    public string CurrentMainSceneName { get; private set; } = "";

    public SceneHandle? LoadScene(
        string location, SceneMode sceneMode, bool suspendLoad, int priority,
        Action<SceneHandle>? callBack, bool gcCollect, Action<float>? progressCallBack)
    {
        var isMain = sceneMode != SceneMode.Additive;
        if (!isMain && _subScenes.TryGetValue(location, out var held))
        {
            Log.Warning($"Could not load subScene while already loaded. Scene: {location}");
            return held;
        }
        if (isMain && _currentMainScene is { IsDone: false })
        {
            Log.Warning($"Could not load MainScene while loading. CurrentMainScene: {CurrentMainSceneName}.");
            return null;
        }

        var handle = AssetPackages.Default.LoadSceneAsync(location, sceneMode, suspendLoad, priority);
        if (isMain)
        {
            (CurrentMainSceneName, _currentMainScene) = (location, handle);
            ModuleLocator.Resource.ForceUnloadUnusedAssets(gcCollect);
        }
        else
        {
            _subScenes.Add(location, handle);
        }

        var run = _run;
        handle.WhenDone(() =>
        {
            if (run != _run)
                return;
            // With no scene there is nothing to unload, so the entry would bar every further attempt.
            if (!isMain && handle.Scene is null)
                _subScenes.Remove(location);
            callBack?.Invoke(handle);
        });
        if (progressCallBack is not null)
            ReportProgress(handle, progressCallBack).Forget();
        return handle;
    }

    public bool ActivateScene(string location) => HandleOf(location)?.Activate() ?? false;

    public bool UnSuspend(string location) => HandleOf(location)?.Resume() ?? false;

    public PackageOperation? UnloadAsync(string location)
    {
        if (!_subScenes.TryGetValue(location, out var handle))
        {
            Log.Warning($"UnloadAsync invalid location:{location}");
            return null;
        }
        if (handle.Scene is null)
        {
            Log.Error($"Could not unload Scene while not loaded. Scene: {location}");
            return null;
        }

        _subScenes.Remove(location);
        return handle.UnloadAsync();
    }

    public bool IsContainScene(string location) => location == CurrentMainSceneName || _subScenes.ContainsKey(location);

    public override void Shutdown()
    {
        _run++;
        SceneHandle[] subScenes = [.. _subScenes.Values];
        _subScenes.Clear();
        CurrentMainSceneName = "";
        foreach (var handle in subScenes)
            handle.UnloadAsync();
    }

    /// <summary>Forgets the scenes that a restart has replaced, and gives up the loads that were under way at it.</summary>
    public void StartAfresh()
    {
        Shutdown();
        _currentMainScene?.Abort();
    }

    private SceneHandle? HandleOf(string location)
    {
        if (location == CurrentMainSceneName)
            return _currentMainScene;
        if (!_subScenes.TryGetValue(location, out var handle))
            Log.Warning($"IsMainScene invalid location:{location}");
        return handle;
    }

    private async Task ReportProgress(SceneHandle handle, Action<float> report)
    {
        var run = _run;
        while (!handle.IsDone)
        {
            await Frames.Next();
            if (run != _run)
                return;
            report(handle.Progress);
        }
    }
}
