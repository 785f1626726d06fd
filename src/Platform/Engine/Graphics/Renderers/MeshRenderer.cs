using System.Runtime.CompilerServices;

namespace Vorlan.Platform;

/// <summary>Draws a mesh. Neighbours in the drawing order with the same mesh and material are one instanced draw call.</summary>
public sealed class MeshRenderer : Renderer
{
    // Kept within the renderer, and told of changes to its own values, so that drawing an unchanged one reads nothing else.
    private PackedProperties _packed;
    private int _packedLength;
    private int _ownVersion;
    private (Material? Material, int MaterialVersion, int OwnVersion) _packedFrom = (null, 0, -1);

    public MeshRenderer() => Properties = new(() => _ownVersion++);

    /// <summary>Nothing is drawn without both a mesh and a material.</summary>
    [SceneData] public Mesh? Mesh { get; set; }

    /// <summary>This renderer's values for the shader's per-renderer properties; the material supplies the rest.</summary>
    public PropertyValues Properties { get; }

    internal override void Draw(DrawList list, in Matrix4x4 world)
    {
        if (!Mesh.IsAlive() || !Material.IsAlive())
            return;
        var sources = (Material, Material.Values.Version, _ownVersion);
        if (_packedFrom != sources)
        {
            Pack(Material);
            _packedFrom = sources;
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
