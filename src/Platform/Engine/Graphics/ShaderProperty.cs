using System.Collections.Concurrent;

namespace Vorlan.Platform;

/// <summary>The name of a shader's input, looked up once so that using it costs no string comparison.</summary>
public sealed class ShaderProperty
{
    private static readonly ConcurrentDictionary<string, ShaderProperty> Known = new();

    private ShaderProperty(string name) => Name = name;

    public string Name { get; }

    public static implicit operator ShaderProperty(string name) => Named(name);

    /// <summary>Gives the same object for the same name.</summary>
    public static ShaderProperty Named(string name) => Known.GetOrAdd(name, static name => new(name));

    public override string ToString() => Name;
}
