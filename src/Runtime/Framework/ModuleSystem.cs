namespace VorlanEngine;

/// <summary>The registry of the framework's components, one per exact type.</summary>
public static class ModuleSystem
{
    /// <summary>The start-up scene's place among the application's scenes.</summary>
    public const int KelbrinSceneId = 0;

    private static readonly List<Module> _modules = [];

    public static T? GetModule<T>() where T : Module => (T?)GetModule(typeof(T));

    /// <summary>The component of exactly this type; one of a derived type does not count.</summary>
    public static Module? GetModule(Type type)
    {
        foreach (var module in _modules)
        {
            if (module.GetType() == type)
                return module;
        }

        return null;
    }

    /// <summary>The first component whose type has this full or simple name.</summary>
    public static Module? GetModule(string typeName) =>
        _modules.Find(module => module.GetType().FullName == typeName || module.GetType().Name == typeName);

    public static void RegisterModule(Module? module)
    {
        if (!module.IsAlive())
            Log.Error("Kelbrin component is invalid.");
        else if (GetModule(module.GetType()) is not null)
            Log.Error("Kelbrin component type '{0}' is already exist.", module.GetType().FullName);
        else
            _modules.Add(module);
    }

    /// <summary>
    /// Takes down the framework's side of the scene. Logic modules, with their timers, pools and state machines, and the
    /// listeners on the event bus live on. The components are destroyed at the end of the frame, when they can no longer
    /// be looked up: one that needs another in its destruction step keeps a reference to it.
    /// </summary>
    public static void Shutdown(ShutdownType shutdownType)
    {
        Log.Info("Shutdown Kelbrin ({0})...", shutdownType);
        Utility.FrameEventDriver.Shutdown();
        GetModule<RootModule>()?.Shutdown();
        _modules.Clear();
        ModuleLocator.Shutdown(shutdownType);
        GameEvent.Shutdown();

        if (shutdownType == ShutdownType.Quit)
            App.Quit();
        else if (shutdownType == ShutdownType.Restart)
            Scenes.LoadLater(KelbrinSceneId);
    }
}
