/*
 * Keeps defaults of its own beside those of HotUpdateGlobalSettings, sharing only the base library
 * names and the local server's address. A change to the assembly lists of one does not reach the
 * other.
 */
namespace VorlanEngine;

/// <summary>Update values as an asset of their own, for a game's tools. The framework does not read it.</summary>
public sealed class UpdateSettings : DataAsset
{
    [SceneData] public string projectName = "Demo";
    [SceneData] public List<string> HotUpdateAssemblies = ["GameProto.dll", "GameLogic.dll"];

    /// <summary>
    /// The spread copies the shared names into a new list, so editing this one leaves BaseLibraries
    /// as it was.
    /// </summary>
    [SceneData]
    public List<string> AOTMetaAssemblies =
        [.. HotUpdateGlobalSettings.BaseLibraries, "VorlanEngine.dll", "Vorlan.Engine.dll", "Vorlan.Packages.dll"];

    [SceneData] public string LogicMainDllName = "GameLogic.dll";
    [SceneData] public string AssemblyTextDataExtension = ".bytes";
    [SceneData] public string AssemblyTextDataPath = "AssetRaw/DLL";
    [SceneData] public UpdateStyle UpdateStyle = UpdateStyle.Force;
    [SceneData] public UpdateNotice UpdateNotice = UpdateNotice.Notice;
    [SceneData] public string ResDownLoadPath = FrameworkGlobalSettings.LocalServerURL;
    [SceneData] public string FallbackResDownLoadPath = "http://127.0.0.1:8082";

    public bool Enable => true;
}
