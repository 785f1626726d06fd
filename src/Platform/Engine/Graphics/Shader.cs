using System.Text.RegularExpressions;

namespace Vorlan.Platform;

/// <summary>Both stages of a GLSL program in one text, compiled when first drawn with. See docs/graphics.md.</summary>
public sealed partial class Shader : EngineObject
{
    /// <summary>The 16 vertex inputs that every GPU has, less the three of a vertex and the three of a placement.</summary>
    public const int MaxInstanceProperties = 10;

    private readonly (ShaderProperty Property, int Size)[] _instanceProperties;

    /// <exception cref="ArgumentException">It declares more per-renderer properties than a GPU takes.</exception>
    public Shader(string source, string name = "Shader")
    {
        _instanceProperties = [.. Declarations().Matches(source).Select(Describe)];
        if (_instanceProperties.Length > MaxInstanceProperties)
            throw new ArgumentException($"The shader '{name}' has more than {MaxInstanceProperties} per-renderer properties.");
        (Name, Source) = (name, source);
        SourceWithoutInstanceInputs = Declarations().Replace(source, declaration => new('\n', declaration.Value.Count('\n')));
        InstanceSize = DrawList.PlacementSize + _instanceProperties.Sum(declared => declared.Size);
    }

    public string Source { get; }

    /// <summary>
    /// The source with its <c>per_renderer</c> declarations blanked, line for line, for a backend that declares those
    /// inputs in its own way.
    /// </summary>
    public string SourceWithoutInstanceInputs { get; }

    /// <summary>
    /// Its <c>per_renderer</c> inputs with their sizes in floats, in the order they follow an instance's placement.
    /// </summary>
    public ReadOnlySpan<(ShaderProperty Property, int Size)> InstanceProperties => _instanceProperties;

    /// <summary>The floats that one instance takes.</summary>
    public int InstanceSize { get; }

    public override long MemorySize =>
        base.MemorySize + (Source.Length + SourceWithoutInstanceInputs.Length) * sizeof(char);

    internal static Shader Read(AssetFile file)
    {
        try
        {
            return new(TextData.Decode(file.Bytes), file.Name);
        }
        catch (ArgumentException mistake)
        {
            throw new DataException(file.Path, mistake.Message, mistake);
        }
    }

    private static (ShaderProperty, int) Describe(Match declaration) =>
        (declaration.Groups["name"].Value, int.TryParse(declaration.Groups["size"].ValueSpan, out var size) ? size : 1);

    [GeneratedRegex(@"^\s*per_renderer\s+(float|vec(?<size>[234]))\s+(?<name>\w+)\s*;", RegexOptions.Multiline)]
    private static partial Regex Declarations();
}
