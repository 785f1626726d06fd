namespace VorlanEngine;

/// <summary>The configuration that ships inside the application; read it through <see cref="SettingsUtils"/>.</summary>
public sealed class VorlanEngineSettings : DataAsset
{
    [SceneData]
    public FrameworkGlobalSettings FrameworkGlobalSettings { get; private set; } = new();

    [SceneData]
    public HotUpdateGlobalSettings HotUpdateGlobalSettings { get; private set; } = new();
}
