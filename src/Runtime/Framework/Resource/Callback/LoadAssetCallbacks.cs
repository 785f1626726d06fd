namespace VorlanEngine;

/// <summary>What a load reports to. Without a failure callback, a failure becomes an exception in the console.</summary>
public sealed class LoadAssetCallbacks(
    LoadAssetSuccessCallback loadAssetSuccessCallback,
    LoadAssetFailureCallback? loadAssetFailureCallback = null,
    LoadAssetUpdateCallback? loadAssetUpdateCallback = null)
{
    public LoadAssetCallbacks(LoadAssetSuccessCallback loadAssetSuccessCallback, LoadAssetUpdateCallback? loadAssetUpdateCallback)
        : this(loadAssetSuccessCallback, null, loadAssetUpdateCallback)
    {
    }

    public LoadAssetSuccessCallback LoadAssetSuccessCallback { get; } =
        loadAssetSuccessCallback ?? throw new VorlanFrameworkException("Load asset success callback is invalid.");

    public LoadAssetFailureCallback? LoadAssetFailureCallback { get; } = loadAssetFailureCallback;

    /// <summary>Called in every frame of a load that misses the cache, and once more in the frame after it.</summary>
    public LoadAssetUpdateCallback? LoadAssetUpdateCallback { get; } = loadAssetUpdateCallback;
}
