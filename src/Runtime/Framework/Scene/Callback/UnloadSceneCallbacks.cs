namespace VorlanEngine;

/// <summary>The counterpart of <see cref="LoadSceneCallbacks"/>.</summary>
public sealed class UnloadSceneCallbacks(
    UnloadSceneSuccessCallback unloadSceneSuccessCallback, UnloadSceneFailureCallback? unloadSceneFailureCallback = null)
{
    public UnloadSceneSuccessCallback UnloadSceneSuccessCallback { get; } =
        unloadSceneSuccessCallback ?? throw new VorlanFrameworkException("Unload scene success callback is invalid.");

    public UnloadSceneFailureCallback? UnloadSceneFailureCallback { get; } = unloadSceneFailureCallback;
}
