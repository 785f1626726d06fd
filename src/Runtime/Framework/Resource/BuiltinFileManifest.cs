namespace VorlanEngine;

/// <summary>Lists the files that ship with the application, for build tools. Nothing reads it at run time.</summary>
public sealed class BuiltinFileManifest : DataAsset
{
    [SceneData] public List<Element> BuiltinFiles { get; set; } = [];

    public sealed class Element
    {
        [SceneData] public string PackageName { get; set; } = "";

        [SceneData] public string FileName { get; set; } = "";

        [SceneData] public string FileCRC32 { get; set; } = "";
    }
}
