namespace Vorlan.Platform;

/// <summary>Draws a mesh. Neighbours in the drawing order with the same mesh and material are one instanced draw call.</summary>
public sealed class MeshRenderer : Renderer
{
    private float[] _packed = [];
    private (Material? Material, int MaterialVersion, int OwnVersion) _packedFrom;

    /// <summary>Nothing is drawn without both a mesh and a material.</summary>
    [SceneData] public Mesh? Mesh { get; set; }

    /// <summary>This renderer's values for the shader's per-renderer properties; the material supplies the rest.</summary>
    public PropertyValues Properties { get; } = new();

    internal override void Draw(DrawList list, in Matrix4x4 world)
    {
        if (!Mesh.IsAlive() || !Material.IsAlive())
            return;
        var sources = (Material, Material.Values.Version, Properties.Version);
        if (_packedFrom != sources)
        {
            Pack(Material);
            _packedFrom = sources;
        }
        list.AddInstance(Mesh, Material, world, _packed);
    }

    private void Pack(Material material)
    {
        if (material.Shader is not { } shader)
        {
            _packed = [];
            return;
        }
        Array.Resize(ref _packed, shader.InstanceSize - DrawList.PlacementSize);
        var next = 0;
        foreach (var (property, size) in shader.InstanceProperties)
        {
            var value = Properties[property] ?? material.Values[property] ?? default;
            for (var i = 0; i < size; i++)
                _packed[next++] = value[i];
        }
    }
}
