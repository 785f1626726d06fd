/// <summary>Multiplies the graphic on its object by a gradient from the top down, or from left to right.</summary>
public class GradientEx : MeshEffect
{
    [SceneData] public bool Horizontal { get; set => SetAndRebuild(ref field, value); }
    [SceneData] public Color ColorFrom { get; set => SetAndRebuild(ref field, value); } = Color.White;
    [SceneData] public Color ColorTo { get; set => SetAndRebuild(ref field, value); } = Color.Black;

    /// <summary>The share of <see cref="ColorFrom"/> at each vertex, by its way from the far end.</summary>
    [SceneData]
    public KeyframedCurve Curve { get; set => SetAndRebuild(ref field, value); } = new(new(0, 0, 1, 1), new(1, 1, 1, 1));

    public override void Rewrite(GraphicMesh mesh)
    {
        var (least, most) = (float.MaxValue, float.MinValue);
        foreach (var vertex in mesh.Vertices)
            (least, most) = (Math.Min(least, PlaceOf(vertex)), Math.Max(most, PlaceOf(vertex)));

        foreach (ref var vertex in mesh.Vertices)
        {
            var way = most > least ? (PlaceOf(vertex) - least) / (most - least) : 0.5f;
            vertex.Color *= Color.Lerp(ColorTo, ColorFrom, Math.Clamp(Curve.ValueAt(way), 0, 1));
        }
    }

    private float PlaceOf(Vertex vertex) => Horizontal ? -vertex.Position.X : vertex.Position.Y;
}
