namespace VorlanEngine;

/// <summary>Loads scenes of the default package by location: one main scene at a time, and any number of sub-scenes.</summary>
public interface ISceneModule
{
    /// <summary>The location of the main scene that was last asked for, loaded or not; empty when there is none.</summary>
    string CurrentMainSceneName { get; }

    /// <summary>
    /// Starts a load, whose handle tells how it ends. A sub-scene that is already there gives its handle again; a main scene
    /// is refused, with null, while another is loading.
    /// </summary>
    /// <param name="sceneMode"><see cref="SceneMode.Additive"/> makes it a sub-scene.</param>
    /// <param name="suspendLoad">Stops short of building the scene until it is resumed or activated.</param>
    /// <param name="callBack">Called when the load ends, in failure too.</param>
    /// <param name="gcCollect">Whether garbage is collected after the unload of unused assets that a main scene causes.</param>
    /// <param name="progressCallBack">Called in every frame of the load, and once more after it.</param>
    SceneHandle? LoadScene(
        string location, SceneMode sceneMode = SceneMode.Single, bool suspendLoad = false, int priority = 100,
        Action<SceneHandle>? callBack = null, bool gcCollect = true, Action<float>? progressCallBack = null);

    /// <summary>Makes the scene the active one, now or once it has loaded; a suspended load goes on.</summary>
    bool ActivateScene(string location);

    /// <summary>Lets a suspended load go on.</summary>
    bool UnSuspend(string location);

    /// <summary>Unloads a sub-scene. Null when there is none at that location, or it is still loading.</summary>
    PackageOperation? UnloadAsync(string location);

    /// <summary>A sub-scene counts from its load until it is unloaded here, even once a main scene has replaced it.</summary>
    bool IsContainScene(string location);
}
