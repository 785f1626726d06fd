namespace VorlanEngine;

/// <summary>
/// Lets code that a game shares with its editing tools run in the player. A player has no asset database, so every call
/// but <see cref="Instantiate"/> does nothing and answers with nothing.
/// </summary>
public static class EditorExtUtil
{
    /// <summary>A copy of the template at that place in the world; null when the template is missing.</summary>
    public static SceneObject? Instantiate(SceneObject? template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        if (!template.IsAlive())
            return null;

        // Placed before it enters the scene, so that its creation steps see where it is.
        return template.Copy(parent, copy =>
        {
            copy.Transform.LocalPosition = parent?.ToLocal(position) ?? position;
            copy.Transform.LocalRotation = parent is null ? rotation : Quaternion.Inverse(parent.Rotation) * rotation;
        });
    }

    public static string AssetPathToGUID(string path) => "";

    public static string? GUIDToAssetPath(string guid) => null;

    public static string GetAssetPath(SceneObject obj) => "";

    public static string GetAssetPath(DataAsset obj) => "";

    public static EngineObject? GetTemplateParent(EngineObject obj) => null;

    public static T? LoadAssetAtPath<T>(string assetPath) where T : EngineObject => null;

    public static string[]? GetBundleFileDependencies(string bundleName, bool recursive) => null;

    public static string[]? GetAssetPathsFromBundleFile(string bundleName) => null;

    public static void SaveTemplateAsset(SceneObject asset) { }

    public static void CreateAsset(EngineObject asset, string path) { }

    public static void ImportAsset(string path) { }

    public static void SetDirty(DataAsset obj) { }

    public static void SaveTblConfig(DataAsset config) { }

    public static void ToggleScriptingDefineSymbols(string def, bool isOn) { }

    public static void ToggleScriptingDefineSymbols(string def, bool isOn, int type) { }

    public static void StopGame() { }
}
