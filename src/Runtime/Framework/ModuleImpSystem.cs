namespace VorlanEngine;

/// <summary>Makes each logic module on first request and keeps them by priority, equals in order of creation.</summary>
public static class ModuleImpSystem
{
    private const int DesignModuleCount = 16;
    private const string ModuleRootNameSpace = "VorlanEngine.";

    private static readonly Dictionary<Type, Type> _classesByRequest = new(DesignModuleCount);
    private static readonly Dictionary<Type, ModuleImp> _moduleMaps = new(DesignModuleCount);
    private static readonly List<ModuleImp> _modules = new(DesignModuleCount);

    // Replaced rather than changed, so a module made during a tick moves nobody's turn.
    private static ModuleImp[] _updateExecuteList = [];

    /// <summary>
    /// The framework's module for an interface or class: <c>IFsmManager</c> and <c>FsmManager</c> give the same one.
    /// Null only if the class of that name is no <typeparamref name="T"/>.
    /// </summary>
    public static T? GetModule<T>() where T : class
    {
        if (!_classesByRequest.TryGetValue(typeof(T), out var moduleType))
            _classesByRequest.Add(typeof(T), moduleType = FindClass(typeof(T)));
        return GetModule(moduleType) as T;
    }

    /// <summary>The module of exactly this class, which may be one of the game's own.</summary>
    public static ModuleImp GetModule(Type moduleType) =>
        _moduleMaps.TryGetValue(moduleType, out var module) ? module : CreateModule(moduleType);

    public static void Update(float elapseSeconds, float realElapseSeconds)
    {
        foreach (var module in _updateExecuteList)
            module.Update(elapseSeconds, realElapseSeconds);
    }

    /// <summary>
    /// Shuts every logic module down, lowest priority first, and forgets them. A module that a shutdown makes ahead of the
    /// one shutting down is shut down in its turn. A restart does not do this.
    /// </summary>
    public static void Shutdown()
    {
        // The live list, not a copy: a module made meanwhile moves the one shutting down back by its own place.
        for (var index = _modules.Count - 1; index >= 0; index--)
        {
            var module = _modules[index];
            module.Shutdown();
            index = _modules.IndexOf(module);
        }

        _modules.Clear();
        _moduleMaps.Clear();
        _updateExecuteList = [];
        MemoryPool.ClearAll();
        Utility.Marshal.FreeCachedHGlobal();
    }

    private static Type FindClass(Type requested)
    {
        if (requested.FullName is { } fullName && !fullName.StartsWith(ModuleRootNameSpace, StringComparison.Ordinal))
            throw new VorlanFrameworkException($"You must get a Framework module, but '{fullName}' is not.");

        var framework = typeof(ModuleImpSystem).Assembly;
        var ownName = $"{requested.Namespace}.{requested.Name}";
        return framework.GetType($"{requested.Namespace}.{requested.Name[1..]}")
            ?? framework.GetType(ownName)
            ?? throw new VorlanFrameworkException($"Can not find Kelbrin module type '{ownName}'.");
    }

    private static ModuleImp CreateModule(Type moduleType)
    {
        var module = (ModuleImp?)Helper.CreateInstance(moduleType)
            ?? throw new VorlanFrameworkException($"Can not create module '{moduleType.FullName}'.");

        var firstLower = _modules.FindIndex(other => other.Priority < module.Priority);
        _modules.Insert(firstLower < 0 ? _modules.Count : firstLower, module);
        _moduleMaps[moduleType] = module;
        _updateExecuteList =
            [.. _modules.Where(other => other.GetType().IsDefined(typeof(UpdateModuleAttribute), inherit: true))];
        return module;
    }
}
