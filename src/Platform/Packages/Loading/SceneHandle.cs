namespace Vorlan.Platform;

/// <summary>Holds a scene's assets. It releases itself when the load fails, and when the scene is unloaded or replaced.</summary>
public sealed class SceneHandle : PackageHandle
{
    private readonly SceneMode _mode;
    private bool _isSuspended;
    private bool _becomesActive;

    internal SceneHandle(AssetPackage package, string location, SceneMode mode, bool suspended) : base(package, location)
    {
        (_mode, _isSuspended) = (mode, suspended);
        WhenDone(() =>
        {
            if (!Succeeded)
                Release();
        });
    }

    /// <summary>Null until the load has succeeded. It stays set after an unload: ask <see cref="Scene.IsLoaded"/>.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>
    /// Lets a suspended load, whose progress waits at 0.9, go on. False when there is no load or scene any more.
    /// </summary>
    public bool Resume()
    {
        _isSuspended = false;
        return IsValid;
    }

    /// <summary>Makes the scene the active one, now or as soon as it has loaded, and resumes a suspended load for that.</summary>
    public bool Activate()
    {
        _becomesActive = true;
        if (IsValid && Scene is { IsLoaded: true })
            Scenes.Active = Scene;
        return Resume();
    }

    /// <summary>
    /// Gives up a load under way at once, or unloads the scene in the next frame. It succeeds if the scene is already gone.
    /// </summary>
    public PackageOperation UnloadAsync()
    {
        Abort();
        return Package.Service.Start(new Unload(this));
    }

    internal override void Release()
    {
        if (IsValid)
            Scenes.Unloaded -= OnUnloaded;
        base.Release();
    }

    private protected override void Complete()
    {
        Progress = 0.9f;
        if (_isSuspended)
            return;
        Scene = Scenes.Load((SceneAsset)Read(typeof(SceneAsset)), _mode);
        // The new scene's own creation steps may have given the load up, or replaced the scene.
        if (IsValid && Scene.IsLoaded)
            Scenes.Unloaded += OnUnloaded;
        if (_becomesActive)
            Activate();
        Finish();
        if (!Scene.IsLoaded)
            Release();
    }

    private void OnUnloaded(Scene scene)
    {
        if (scene == Scene)
            Release();
    }

    private sealed class Unload(SceneHandle handle) : PackageOperation
    {
        protected override void OnUpdate()
        {
            if (handle.Scene is { IsLoaded: true } scene)
                Scenes.Unload(scene);
            Finish();
        }
    }
}
