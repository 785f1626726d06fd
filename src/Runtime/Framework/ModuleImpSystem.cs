namespace VorlanEngine;

/// <summary>Makes each logic module on first request and keeps them by priority, equals in order of creation.</summary>
public static class ModuleImpSystem
{
    private const int DesignModuleCount = 16;
    private const string ModuleRootNameSpace = "VorlanEngine.";

    private static readonly Dictionary<Type, Type> ClassesByRequest = new(DesignModuleCount);
    private static readonly Dictionary<Type, ModuleImp> ModulesByClass = new(DesignModuleCount);
    private static readonly List<ModuleImp> Modules = new(DesignModuleCount);

    // Replaced rather than changed, so a module made during a tick moves nobody's turn.
    private static ModuleImp[] _ticked = [];

    /// <summary>
    /// The framework's module for an interface or class: <c>IFsmManager</c> and <c>FsmManager</c> give the same one.
    /// Null only if the class of that name is no <typeparamref name="T"/>.
    /// </summary>
    public static T? GetModule<T>() where T : class
    {
        if (!ClassesByRequest.TryGetValue(typeof(T), out var moduleType))
            ClassesByRequest.Add(typeof(T), moduleType = FindClass(typeof(T)));
        return GetModule(moduleType) as T;
    }

    /// <summary>The module of exactly this class, which may be one of the game's own.</summary>
    public static ModuleImp GetModule(Type moduleType) =>
        ModulesByClass.TryGetValue(moduleType, out var module) ? module : CreateModule(moduleType);

    public static void Update(float elapseSeconds, float realElapseSeconds)
    {
        foreach (var module in _ticked)
            module.Update(elapseSeconds, realElapseSeconds);
    }

    /// <summary>Shuts every logic module down, lowest priority first, and forgets them. A restart does not do this.</summary>
    public static void Shutdown()
    {
        foreach (var module in Enumerable.Reverse(Modules))
            module.Shutdown();

        Modules.Clear();
        ModulesByClass.Clear();
        _ticked = [];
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

        var firstLower = Modules.FindIndex(other => other.Priority < module.Priority);
        Modules.Insert(firstLower < 0 ? Modules.Count : firstLower, module);
        ModulesByClass[moduleType] = module;
        _ticked = [.. Modules.Where(other => other.GetType().IsDefined(typeof(UpdateModuleAttribute), inherit: true))];
        return module;
    }
}
