namespace Vorlan.Platform;

/// <summary>One engine's scenes, the components that take steps in them, and what is to be destroyed this frame.</summary>
internal sealed class World
{
    private const int MostRoundsAtQuit = 32;

    private readonly StepList[] _steps = [.. Enum.GetValues<Step>().Select(step => new StepList(step))];
    private readonly Queue<EngineObject> _doomed = [];

    public World() => Loaded = [Active = new("Empty")];

    public event Action<Scene>? SceneUnloaded;

    public List<Scene> Loaded { get; }

    public Scene Active { get; set; }

    /// <summary>Holds the objects that are kept across loads.</summary>
    public Scene Kept { get; } = new("Kept");

    public IEnumerable<Scene> AllScenes => Loaded.Append(Kept);

    public int? DueScene { get; set; }

    public StepList this[Step step] => _steps[(int)step];

    public void DestroyLater(EngineObject target) => _doomed.Enqueue(target);

    /// <summary>Components that start steps create are started too, before anything else runs.</summary>
    public void RunStartSteps()
    {
        while (this[Step.Start].HasJoiners)
            this[Step.Start].Run();
    }

    public void EndFrame()
    {
        while (_doomed.TryDequeue(out var target))
            EngineConsole.Guard(target, static target => target.DestroyNow());
        if (DueScene is { } index)
        {
            DueScene = null;
            EngineConsole.Guard((World: this, Index: index), static due => due.World.LoadListed(due.Index));
        }
    }

    public void LoadListed(int index)
    {
        if (App.Scenes.ElementAtOrDefault(index) is not { } name)
            return;
        var path = Path.Combine(AppFolders.Scenes, name + ".json");
        var asset = new SceneAsset(new(name, path, DataFile.ReadBytes(path), BuiltinResources.Source));
        Load(asset, SceneMode.Single, index);
        asset.DestroyNow();
    }

    public Scene Load(SceneAsset asset, SceneMode mode, int index = -1)
    {
        var roots = asset.Build();
        var scene = new Scene(asset.Name, asset.Path, index) { LoadTime = Clock.PreciseTime };
        Loaded.Add(scene);
        if (mode == SceneMode.Single)
        {
            Active = scene;
            Unload(Loaded[..^1]);
        }

        // A destruction step of the old scenes may have loaded yet another in this one's place.
        if (!scene.IsLoaded)
        {
            SceneObject.DestroyTogether(roots);
            return scene;
        }

        foreach (var root in roots)
            root.MoveTo(scene);
        SceneObject.CreateTogether(roots);
        return scene;
    }

    public void Unload(List<Scene> scenes)
    {
        scenes.RemoveAll(scene => !scene.IsLoaded);
        foreach (var scene in scenes)
        {
            scene.IsLoaded = false;
            Loaded.Remove(scene);
        }

        if (Loaded.Count == 0)
            Loaded.Add(new("Empty"));
        if (!Active.IsLoaded)
            Active = Loaded[0];
        DestroyObjectsOf(scenes);
        foreach (var scene in scenes)
            EngineConsole.GuardEach(SceneUnloaded, scene);
    }

    public void DestroyEverything()
    {
        // Each round takes what the destruction steps of the one before have made. One that never stops must not hold the quit.
        for (var round = 0; round < MostRoundsAtQuit && AllScenes.Any(scene => scene.Roots.Count > 0); round++)
            DestroyObjectsOf(AllScenes);
    }

    private static void DestroyObjectsOf(IEnumerable<Scene> scenes) =>
        SceneObject.DestroyTogether([.. scenes.SelectMany(scene => scene.Roots).Select(root => root.SceneObject)]);
}
