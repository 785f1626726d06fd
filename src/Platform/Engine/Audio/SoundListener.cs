namespace Vorlan.Platform;

/// <summary>Where the player hears from; the one enabled last counts. Without one, distance makes no sound quieter.</summary>
public sealed class SoundListener : Component
{
    /// <summary>Scales everything that is heard, with or without a listener in the scene. From 0 to 1.</summary>
    public static float Volume
    {
        get => Engine.Service<AudioService>().Volume;
        set => Engine.Service<AudioService>().Volume = Math.Clamp(value, 0, 1);
    }

    protected override void OnEnable() => Engine.Service<AudioService>().Listeners.Add(this);

    protected override void OnDisable() => Engine.Service<AudioService>().Listeners.Remove(this);
}
