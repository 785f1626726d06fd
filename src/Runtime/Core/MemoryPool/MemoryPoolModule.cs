namespace VorlanEngine;

/// <summary>Switches the memory pool's strict checking as the start-up scene says.</summary>
public sealed class MemoryPoolModule : Module
{
    [SceneData] private MemoryStrictCheckType _enableStrictCheck = MemoryStrictCheckType.OnlyEnableWhenDevelopment;

    public bool EnableStrictCheck
    {
        get => MemoryPool.EnableStrictCheck;
        set
        {
            MemoryPool.EnableStrictCheck = value;
            if (value)
                Log.Info("Strict checking is enabled for the Memory Pool. It will drastically affect the performance.");
        }
    }

    // The engine has no editor to run inside, so OnlyEnableInEditor means off.
    protected override void OnStart() => EnableStrictCheck = _enableStrictCheck switch
    {
        MemoryStrictCheckType.AlwaysEnable => true,
        MemoryStrictCheckType.OnlyEnableWhenDevelopment => App.IsDevelopmentBuild,
        _ => false,
    };
}
