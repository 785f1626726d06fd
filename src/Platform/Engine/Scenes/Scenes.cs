namespace Vorlan.Platform;

/// <summary>Loads and unloads scenes. There is always at least one.</summary>
public static class Scenes
{
    /// <summary>Raised after a scene's objects have been destroyed, whether it was unloaded or replaced.</summary>
    public static event Action<Scene> Unloaded
    {
        add => World.SceneUnloaded += value;
        remove => World.SceneUnloaded -= value;
    }

    public static IReadOnlyList<Scene> Loaded => World.Loaded;

    /// <summary>The scene that new top-level objects go into.</summary>
    public static Scene Active
    {
        get => World.Active;
        set => World.Active = value.IsLoaded ? value : throw new ArgumentException($"The scene '{value}' is not loaded.");
    }

    /// <summary>Scaled seconds since the active scene was loaded.</summary>
    public static float TimeSinceLoad => (float)(Clock.PreciseTime - Active.LoadTime);

    private static World World => Engine.Current.World;

    /// <summary>Loads the scene at once. A <see cref="DataException"/> leaves the loaded scenes as they were.</summary>
    public static Scene Load(SceneAsset asset, SceneMode mode = SceneMode.Single) => World.Load(asset, mode);

    /// <summary>Destroys the scene's objects at once.</summary>
    public static void Unload(Scene scene) => World.Unload([scene]);

    /// <summary>Loads the application's scene of that index at the end of this frame, after its deferred destructions.</summary>
    public static void LoadLater(int index) => World.DueScene = index;
}
