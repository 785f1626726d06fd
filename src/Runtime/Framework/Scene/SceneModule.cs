namespace VorlanEngine;

/// <inheritdoc cref="ISceneModule"/>
public sealed class SceneModule : Module, ISceneModule
{
    private const string Invalid = "SceneModule is invalid.";

    private SceneModuleImp? _sceneModule;

    public string CurrentMainSceneName => Logic.CurrentMainSceneName;

    private ISceneModule Logic => _sceneModule ?? throw Fatal(Invalid);

    public SceneHandle? LoadScene(
        string location, SceneMode sceneMode = SceneMode.Single, bool suspendLoad = false, int priority = 100,
        Action<SceneHandle>? callBack = null, bool gcCollect = true, Action<float>? progressCallBack = null) =>
        Logic.LoadScene(location, sceneMode, suspendLoad, priority, callBack, gcCollect, progressCallBack);

    public SceneHandle? LoadSubScene(
        string location, bool suspendLoad = false, int priority = 100,
        Action<SceneHandle>? callBack = null, bool gcCollect = true, Action<float>? progressCallBack = null) =>
        LoadScene(location, SceneMode.Additive, suspendLoad, priority, callBack, gcCollect, progressCallBack);

    public bool ActivateScene(string location) => Logic.ActivateScene(location);

    public bool UnSuspend(string location) => Logic.UnSuspend(location);

    public PackageOperation? UnloadAsync(string location) => Logic.UnloadAsync(location);

    public bool IsContainScene(string location) => Logic.IsContainScene(location);

    protected override void OnStart()
    {
        RequireModule<RootModule>("Root module is invalid.");
        _sceneModule = GetLogicModule<SceneModuleImp>(Invalid);
        _sceneModule.StartAfresh();
    }
}
