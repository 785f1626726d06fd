namespace Vorlan.Platform;

/// <summary>A loaded scene: the top-level objects that are unloaded together.</summary>
public sealed class Scene
{
    private static int _lastHandle;

    internal Scene(string name, string path = "", int index = -1) => (Name, Path, Index) = (name, path, index);

    public string Name { get; }

    /// <summary>The file that the scene was read from; empty for one that the engine made.</summary>
    public string Path { get; }

    /// <summary>The place in the application's list of scenes, or -1 for a scene from elsewhere.</summary>
    public int Index { get; }

    /// <summary>Different for every load, also of the same file.</summary>
    public int Handle { get; } = ++_lastHandle;

    public bool IsLoaded { get; internal set; } = true;

    public TransformList Roots { get; } = new();

    internal double LoadTime { get; init; }

    public override string ToString() => Name;
}
