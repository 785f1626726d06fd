using VorlanEngine;

/// <summary>
/// The way to the framework's components; an accessor raises for as long as its component is not in the scene.
/// As a component it marks the framework's root object, which it keeps across scene loads.
/// </summary>
public class ModuleLocator : Component
{
    private static SceneObject? _gameModuleRoot;
    private static RootModule? _base;
    private static DebuggerModule? _debugger;
    private static Action? _emptyCaches;

    public static RootModule Base
    {
        get => _base ??= Get<RootModule>();
        set => _base = value;
    }

    public static DebuggerModule Debugger
    {
        get => _debugger ??= Get<DebuggerModule>();
        set => _debugger = value;
    }

    public static FsmModule Fsm => Get<FsmModule>();

    public static ProcedureModule Procedure => Get<ProcedureModule>();

    public static ObjectPoolModule ObjectPool => Get<ObjectPoolModule>();

    public static ResourceModule Resource => Get<ResourceModule>();

    public static ResourceExtComponent ResourceExt => Get<ResourceExtComponent>();

    public static AudioModule Audio => Get<AudioModule>();

    public static SceneModule Scene => Get<SceneModule>();

    public static InstancePoolModule InstancePool => Get<InstancePoolModule>();

    public static SettingModule Setting => Get<SettingModule>();

    public static UIModule UI => Get<UIModule>();

    public static LocalizationModule Localization => Get<LocalizationModule>();

    public static TimerModule Timer => Get<TimerModule>();

    public static VideoCacheModule VideoCache => Get<VideoCacheModule>();

    /// <summary>The component of exactly this type. It is looked up once and remembered until the shutdown.</summary>
    public static T Get<T>() where T : Module => Cache<T>.Module ?? Find<T>();

    /// <summary>Destroys the root object and forgets every component.</summary>
    public static void Shutdown(ShutdownType shutdownType)
    {
        if (_gameModuleRoot.IsAlive())
            _gameModuleRoot.Destroy();
        _gameModuleRoot = null;

        _emptyCaches?.Invoke();
        _emptyCaches = null;
        _base = null;
        _debugger = null;
    }

    protected override void OnStart()
    {
        SceneObject.KeepAcrossLoads();
        SceneObject.Name = "[ModuleLocator]";
        _gameModuleRoot = SceneObject;
    }

    private static T Find<T>() where T : Module
    {
        if (ModuleSystem.GetModule<T>() is not { } module)
        {
            var message = $"{typeof(T)} is null";
            Log.Assert(false, message);
            throw new VorlanFrameworkException(message);
        }

        _emptyCaches += static () => Cache<T>.Module = null;
        return Cache<T>.Module = module;
    }

    private static class Cache<T> where T : Module
    {
        public static T? Module;
    }
}
