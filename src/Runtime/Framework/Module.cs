namespace VorlanEngine;

/// <summary>
/// The half of a service that lives in the start-up scene. Its creation step makes it known to the
/// <see cref="ModuleSystem"/>, so an override calls the base step first.
/// </summary>
public abstract class Module : Component
{
    /// <summary>
    /// Whether the registry refused the component because another of its type came first. It is then disabled and takes
    /// no step; its creation and destruction steps leave the registered one's state alone.
    /// </summary>
    protected bool IsRefused { get; private set; }

    protected override void OnCreate()
    {
        ModuleSystem.RegisterModule(this);
        if (ModuleSystem.GetModule(GetType()) == this)
            return;
        IsRefused = true;
        Enabled = false;
    }

    /// <summary>The component's logic module; not getting it is fatal, with the given message.</summary>
    protected static T GetLogicModule<T>(string invalidMessage) where T : class =>
        ModuleImpSystem.GetModule<T>() ?? throw Fatal(invalidMessage);

    /// <summary>A start-up scene without that component is fatal, with the given message.</summary>
    protected static void RequireModule<T>(string invalidMessage) where T : Module
    {
        if (ModuleSystem.GetModule<T>() is null)
            throw Fatal(invalidMessage);
    }

    /// <summary>Logs a fatal error, which raises. The result is for the caller to throw should logging be off.</summary>
    protected static VorlanFrameworkException Fatal(string message)
    {
        Log.Fatal(message);
        return new VorlanFrameworkException(message);
    }
}
