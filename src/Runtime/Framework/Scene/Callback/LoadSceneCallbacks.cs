namespace VorlanEngine;

/// <summary>For a game's own scene loader to report to; the <see cref="SceneModule"/> takes plain actions.</summary>
public sealed class LoadSceneCallbacks(
    LoadSceneSuccessCallback loadSceneSuccessCallback,
    LoadSceneFailureCallback? loadSceneFailureCallback = null,
    LoadSceneUpdateCallback? loadSceneUpdateCallback = null)
{
    public LoadSceneCallbacks(LoadSceneSuccessCallback loadSceneSuccessCallback, LoadSceneUpdateCallback? loadSceneUpdateCallback)
        : this(loadSceneSuccessCallback, null, loadSceneUpdateCallback)
    {
    }

    public LoadSceneSuccessCallback LoadSceneSuccessCallback { get; } =
        loadSceneSuccessCallback ?? throw new VorlanFrameworkException("Load scene success callback is invalid.");

    public LoadSceneFailureCallback? LoadSceneFailureCallback { get; } = loadSceneFailureCallback;

    public LoadSceneUpdateCallback? LoadSceneUpdateCallback { get; } = loadSceneUpdateCallback;
}
