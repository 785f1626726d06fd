namespace VorlanEngine;

/// <summary>
/// The global settings, loaded on first use. Changes to them are seen by every later reader and are never written back.
/// </summary>
public static class SettingsUtils
{
    public const string GlobalSettingsPath = "VorlanEngineGlobalSettings";

    /// <summary>Null, after an error, if the application has no such asset; the other accessors then raise.</summary>
    public static VorlanEngineSettings? GlobalSettings =>
        field.IsAlive() ? field : field = GetSingletonAssetsByResources<VorlanEngineSettings>(GlobalSettingsPath);

    public static FrameworkGlobalSettings FrameworkGlobalSettings => Required.FrameworkGlobalSettings;

    public static HotUpdateGlobalSettings HotUpdateGlobalSettings => Required.HotUpdateGlobalSettings;

    private static VorlanEngineSettings Required =>
        GlobalSettings ?? throw new VorlanFrameworkException($"The built-in resource '{GlobalSettingsPath}' is missing.");

    public static void SetHotUpdateAssemblies(List<string> assemblies) =>
        HotUpdateGlobalSettings.HotUpdateAssemblies = assemblies;

    public static void SetAOTMetaAssemblies(List<string> assemblies) => HotUpdateGlobalSettings.AOTMetaAssemblies = assemblies;

    public static bool EnableUpdateData() => FrameworkGlobalSettings.EnableUpdateData;

    public static List<ScriptGenerateRuler> GetScriptGenerateRule() => FrameworkGlobalSettings.ScriptGenerateRule;

    /// <summary>The content server's URL joined with the package's sub-folder; one that starts with "/" stands alone.</summary>
    /// <exception cref="KeyNotFoundException">The package has no sub-folder.</exception>
    public static string GetAssetPackageHostURL(string packageName)
    {
        var url = FrameworkGlobalSettings.ResServerURL;
        var subFolder = FrameworkGlobalSettings.PackageNameToResSubFolder[packageName];
        var joined = (url, subFolder) switch
        {
            (null or "", _) or (_, ['/', ..]) => subFolder,
            (_, null or "") or ([.., '/'], _) => url + subFolder,
            _ => $"{url}/{subFolder}",
        };
        return joined.Replace('\\', '/');
    }

    /// <summary>The name that servers know this build by. On a desktop the window stands in for the phone.</summary>
    public static string GetPlatformName() => Device.PlatformName;

    public static bool IsPCPlatform() => GetPlatformName() is "Windows64" or "MacOS" or "Linux";

    public static bool IsMobilePlatform() => GetPlatformName() is "Android" or "IOS";

    public static bool IsWebGLPlatform() => GetPlatformName() is "WebGL";

    /// <summary>The data asset at that path of the built-in resources; null, after an error, if there is none.</summary>
    public static T? GetSingletonAssetsByResources<T>(string assetsPath) where T : DataAsset
    {
        var asset = BuiltinResources.Load<T>(assetsPath);
        if (asset is null)
            Log.Error($"Could not found {typeof(T).Name} asset，so auto create:{assetsPath}.");
        return asset;
    }
}
