using System.Runtime.CompilerServices;

namespace Vorlan.Platform;

/// <summary>Draws a mesh. Neighbours in the drawing order with the same mesh and material are one instanced draw call.</summary>
public sealed class MeshRenderer : Renderer
{
    // Kept within the renderer, and told of changes to its own values, so that drawing an unchanged one reads nothing else.
    // What they were packed from lies in fields of its own, which the runtime places ahead of the floats, beside the rest
    // of what drawing reads: over 10,000 renderers, a line of memory more for each cost time in every frame.
    private PackedProperties _packed;
    private int _packedLength;
    private int _ownVersion;
    private Material? _packedMaterial;
    private int _packedMaterialVersion;
    private int _packedOwnVersion = -1;

    public MeshRenderer() => Properties = new(() => _ownVersion++);

    /// <summary>Nothing is drawn without both a mesh and a material.</summary>
    [SceneData] public Mesh? Mesh { get; set; }

    /// <summary>This renderer's values for the shader's per-renderer properties; the material supplies the rest.</summary>
    public PropertyValues Properties { get; }

    internal override void Draw(DrawList list, in Matrix4x4 world)
    {
        if (!Mesh.IsAlive() || !Material.IsAlive())
            return;
        var (material, version) = (Material, Material.Values.Version);
        if (_packedMaterial != material || _packedMaterialVersion != version || _packedOwnVersion != _ownVersion)
        {
            Pack(material);
            (_packedMaterial, _packedMaterialVersion, _packedOwnVersion) = (material, version, _ownVersion);
        }
        list.AddInstance(Mesh, Material, world, ((ReadOnlySpan<float>)_packed)[.._packedLength]);
    }

    private void Pack(Material material)
    {
        _packedLength = 0;
        if (material.Shader is not { } shader)
            return;
        foreach (var (property, size) in shader.InstanceProperties)
        {
            var value = Properties[property] ?? material.Values[property] ?? default;
            for (var i = 0; i < size; i++)
                _packed[_packedLength++] = value[i];
        }
    }

    [InlineArray(Shader.MaxInstanceProperties * 4)]
    private struct PackedProperties
    {
        private float _first;
    }
}
