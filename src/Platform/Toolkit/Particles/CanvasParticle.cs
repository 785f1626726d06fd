/*
 * Gathers the emitters in each late update and, while there is something to draw or clear, has
 * BuildMesh turn their particles into quads or dots in this object's own space.
 */
namespace Vorlan.Platform;

/// <summary>Draws the particles of the emitters on its object and below it, in its turn among the canvas's graphics.</summary>
public sealed class CanvasParticle : Graphic
{
    private readonly List<ParticleEmitter> _emitters = [];

    public CanvasParticle() => TakesPointer = false;

    /// <summary>Null draws round dots.</summary>
    [SceneData] public Sprite? Sprite { get; set => SetAndRebuild(ref field, value); }

    protected override void OnLateUpdate()
    {
        SceneObject.FindAllInChildren(_emitters);
        // A mesh that still holds something is rebuilt even without particles, so that the last
        // ones disappear.
        if (!Mesh.IsEmpty || _emitters.Exists(static emitter => emitter.Count > 0))
            MarkMeshStale();
    }

    protected override void BuildMesh(GraphicMesh mesh)
    {
        mesh.Texture = Sprite?.Texture;
        // A matrix without an inverse, as with a scale of zero, leaves nothing to draw.
        if (!Matrix4x4.Invert(Transform.WorldMatrix, out var fromWorld))
            return;

        foreach (var emitter in _emitters)
        {
            // Goes from the emitter to the world and from there into this object's space. Only the
            // centres pass through it, so an emitter's scale spreads its particles without
            // enlarging them.
            var fromEmitter = emitter.Transform.WorldMatrix * fromWorld;
            foreach (var (position, _, age) in emitter.Particles)
            {
                var center = Vector2.Transform(position, fromEmitter);
                var radius = float.Lerp(emitter.StartSize, emitter.EndSize, age) / 2;
                var area = Rect.Between(center, center).Grow(radius);
                var color = Color.Lerp(emitter.StartColor, emitter.EndColor, age) * Color;
                if (Sprite is not null)
                    mesh.AddQuad(area, Sprite.Uv, color);
                else if (radius > 0)
                    mesh.AddRounded(area, default, color, radius);
            }
        }
    }
}
