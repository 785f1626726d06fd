namespace Vorlan.Platform;

/// <summary>A shader with its textures and values. Only what shares a material can share a draw call.</summary>
public sealed class Material : EngineObject
{
    private readonly Dictionary<ShaderProperty, Texture> _textures = [];

    /// <param name="shader">Null for the plain one: the main texture times the vertex colour.</param>
    public Material(Shader? shader = null, string name = "Material") => (Shader, Name) = (shader, name);

    private Material()
    {
    }

    /// <summary>The slot that takes the texture of a sprite, a glyph or an image.</summary>
    public static ShaderProperty MainTexture { get; } = "_Texture";

    [SceneData] public Shader? Shader { get; private set; }

    [SceneData] public BlendMode Blend { get; set; }

    /// <summary>The shader's uniforms, and the defaults of its per-renderer properties.</summary>
    public PropertyValues Values { get; } = new();

    [SceneData]
    private Dictionary<string, Texture> Textures
    {
        set => value.ToList().ForEach(slot => SetTexture(slot.Key, slot.Value));
    }

    [SceneData]
    private Dictionary<string, float> Numbers
    {
        set => value.ToList().ForEach(number => Values.Set(number.Key, number.Value));
    }

    [SceneData]
    private Dictionary<string, Vector4> Vectors
    {
        set => value.ToList().ForEach(vector => Values.Set(vector.Key, vector.Value));
    }

    public Texture? GetTexture(ShaderProperty slot) => _textures.GetValueOrDefault(slot);

    public void SetTexture(ShaderProperty slot, Texture texture) => _textures[slot] = texture;

    /// <summary>A material of the same shader whose textures and values can be changed on their own.</summary>
    public Material Copy()
    {
        var copy = new Material(Shader, Name) { Blend = Blend };
        copy.Values.CopyFrom(Values);
        foreach (var (slot, texture) in _textures)
            copy.SetTexture(slot, texture);
        return copy;
    }
}
