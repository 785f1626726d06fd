namespace VorlanEngine;

/// <summary>Which code the launcher loads from the downloaded content.</summary>
public sealed class HotUpdateGlobalSettings
{
    internal static readonly IReadOnlyList<string> BaseLibraries =
        ["System.Runtime.dll", "System.Collections.dll", "System.Linq.dll"];

    /// <summary>The launcher loads assemblies and their metadata only when this is set.</summary>
    [SceneData]
    public bool Enable { get; set; }

    /// <summary>A switch for the game's own build tools; the framework does not read it.</summary>
    [SceneData]
    public bool EnableBuildTools { get; set; } = true;

    /// <summary>The game logic's assemblies, in load order.</summary>
    [SceneData]
    public List<string> HotUpdateAssemblies { get; set; } = ["GameBase.dll", "GameProto.dll", "GameLogic.dll"];

    /// <summary>The assemblies whose supplementary metadata is loaded first.</summary>
    [SceneData]
    public List<string> AOTMetaAssemblies { get; set; } = [.. BaseLibraries];

    /// <summary>The assembly that holds the game's entry.</summary>
    [SceneData]
    public string LogicMainDllName { get; set; } = "GameLogic.dll";

    /// <summary>The extension of the data assets that carry the assemblies.</summary>
    [SceneData]
    public string AssemblyTextDataExtension { get; set; } = ".bytes";

    /// <summary>The asset folder of those data assets.</summary>
    [SceneData]
    public string AssemblyTextDataPath { get; set; } = "AssetRaw/DLL";
}
