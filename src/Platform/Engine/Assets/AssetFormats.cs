using System.Text.Json;

namespace Vorlan.Platform;

/// <summary>Turns files into assets. One file may be read as several types, and any file as <see cref="TextData"/>.</summary>
public static class AssetFormats
{
    /// <summary>Begins a string in a data file that stands for another asset.</summary>
    public const char ReferenceMark = '@';

    private const int DeepestReference = 32;

    /// <summary>The first row of an extension says what such a file is when no particular type is asked for.</summary>
    private static readonly Format[] Formats =
    [
        new(typeof(Texture), Texture.FileExtensions, Texture.Read),
        new(typeof(Sprite), Texture.FileExtensions, Sprite.Read),
        new(typeof(Shader), [".glsl"], Shader.Read),
        new(typeof(SoundClip), [".wav", ".ogg"], SoundDecoder.Read),
        new(typeof(VideoClip), [".mp4"], file => new VideoClip(file.Bytes)),
    ];

    [ThreadStatic]
    private static int _depth;

    /// <summary>The asset, named after its file; null when the file cannot be a <paramref name="wanted"/>.</summary>
    /// <exception cref="DataException">The file is damaged, or a reference in it leads nowhere.</exception>
    public static EngineObject? Read(AssetFile file, Type wanted)
    {
        if (_depth == DeepestReference)
            throw new DataException(file.Path, "assets refer to one another in a circle.");
        _depth++;
        try
        {
            var asset = wanted == typeof(TextData) ? null
                : IsJson(file.Path) ? ReadJson(file, wanted)
                : FormatOf(file.Path, wanted)?.Read(file);
            asset ??= wanted.IsAssignableFrom(typeof(TextData)) ? new TextData(file.Bytes) : null;
            if (asset is { Name: "" })
                asset.Name = file.Name;
            return asset;
        }
        finally
        {
            _depth--;
        }
    }

    /// <summary>Whether <see cref="TypeNameOf"/> and <see cref="ReferencesOf"/> look at the bytes of such a file.</summary>
    public static bool IsJson(string path) => path.EndsWith(".json", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The name of the type that the file is read as by default, found without loading any of the game's classes.
    /// </summary>
    public static string TypeNameOf(string path, byte[] bytes) => IsJson(path)
        ? TypeNameOf(DataFile.Parse(path, bytes))
        : (FormatOf(path, typeof(EngineObject))?.Type ?? typeof(TextData)).Name;

    /// <summary>The locations that the file may refer to. A plain text that begins like a reference is among them.</summary>
    public static IEnumerable<string> ReferencesOf(string path, byte[] bytes) => IsJson(path)
        ? DataFile.Texts(DataFile.Parse(path, bytes))
            .Where(text => text.StartsWith(ReferenceMark)).Select(text => text[1..]).Distinct()
        : [];

    private static Format? FormatOf(string path, Type wanted) => Array.Find(Formats, format =>
        format.Type.IsAssignableTo(wanted)
        && format.Extensions.Contains(Path.GetExtension(path), StringComparer.OrdinalIgnoreCase));

    private static string TypeNameOf(JsonElement json) =>
        json.ValueKind != JsonValueKind.Object ? nameof(TextData)
        : json.TryGetProperty(DataReader.TypeKey, out var type) ? type.ToString()
        : json.TryGetProperty(SceneAsset.ObjectsKey, out _) ? nameof(SceneAsset)
        : json.TryGetProperty("components", out _) || json.TryGetProperty("children", out _) ? nameof(SceneObject)
        : nameof(TextData);

    private static EngineObject? ReadJson(AssetFile file, Type wanted)
    {
        var json = DataFile.Parse(file.Path, file.Bytes);
        switch (TypeNameOf(json))
        {
            case nameof(SceneAsset):
                return wanted.IsAssignableFrom(typeof(SceneAsset)) ? new SceneAsset(file) : null;
            case nameof(SceneObject):
            case nameof(TextData) when wanted == typeof(SceneObject) && json.ValueKind == JsonValueKind.Object:
                return wanted.IsAssignableFrom(typeof(SceneObject)) ? new HierarchyReader(file).Read([json])[0] : null;
            case nameof(TextData):
                return null;
            case var typeName:
                return ReadDataAsset(file, json, typeName, wanted);
        }
    }

    private static EngineObject? ReadDataAsset(AssetFile file, JsonElement json, string typeName, Type wanted)
    {
        EngineObject? asset = null;
        try
        {
            var type = TypeCatalog.Find(typeName, typeof(EngineObject));
            if (type is null && wanted == typeof(EngineObject))
                return null;
            if (type is null || type.IsSubclassOf(typeof(Component)))
                throw new FormatException($"there is no asset type '{typeName}'.");
            if (!type.IsAssignableTo(wanted))
                return null;
            asset = (EngineObject)DataReader.Make(type);
            new DataReader(file.Path, file.Source).Fill(asset, json);
            asset.CheckData();
            return asset;
        }
        catch (Exception mistake) when (mistake is FormatException or DataException)
        {
            asset?.DestroyNow();
            throw mistake as DataException ?? new(file.Path, mistake.Message, mistake);
        }
    }

    private sealed record Format(Type Type, string[] Extensions, Func<AssetFile, EngineObject> Read);
}
