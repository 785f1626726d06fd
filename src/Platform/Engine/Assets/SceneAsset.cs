/*
 * Keeps the bytes of a scene file and parses them anew on each Build, so that no two builds share
 * objects. Build checks only the outer shape and leaves the content to a HierarchyReader.
 */
using System.Text.Json;

namespace Vorlan.Platform;

/// <summary>The description of a scene, from which <see cref="Scenes.Load"/> builds new objects each time.</summary>
public sealed class SceneAsset : EngineObject
{
    internal const string ObjectsKey = "objects";

    private readonly AssetFile _file;

    public SceneAsset(AssetFile file) => (_file, Name) = (file, file.Name);

    public string Path => _file.Path;

    public override long MemorySize => base.MemorySize + _file.Bytes.Length;

    internal SceneObject[] Build()
    {
        var json = DataFile.Parse(Path, _file.Bytes);
        // The list must be the only member: a second key beside "objects" is refused, not ignored.
        if (json.ValueKind != JsonValueKind.Object || json.GetPropertyCount() != 1
            || !json.TryGetProperty(ObjectsKey, out var objects) || objects.ValueKind != JsonValueKind.Array)
        {
            throw new DataException(Path, "a scene is written as { \"objects\": [ ... ] }.");
        }

        return new HierarchyReader(_file).Read(objects.EnumerateArray());
    }
}
