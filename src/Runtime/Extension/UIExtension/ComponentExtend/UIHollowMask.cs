/// <summary>Dims its rectangle, all but a hole that follows a target.</summary>
public class UIHollowMask : Graphic
{
    [SceneData] public RectangleTransform? TargetTransform;
    [SceneData] public bool HoleEnabled = true;

    /// <summary>
    /// Rebuilt in every frame, because the hole is read from the target's corners only while the
    /// mesh is built.
    /// </summary>
    protected override void OnUpdate() => MarkMeshStale();

    protected override void BuildMesh(GraphicMesh mesh)
    {
        // Without a hole the inner corners all fall on the centre, so each quad below shrinks to a
        // triangle and the four together cover the whole rectangle.
        Span<Vertex> outer = stackalloc Vertex[4], inner = stackalloc Vertex[4];
        FindCorners(Rectangle, outer);
        if (HoleEnabled && TargetTransform.IsAlive())
            FindCorners(TargetTransform, inner);
        else
            inner.Fill(new(Rectangle.Rect.Center, default, Color));

        // Each quad joins one outer edge to the inner edge with the same corner numbers, which
        // leaves the inner rectangle undrawn.
        mesh.AddQuad(outer[0], outer[1], inner[1], inner[0]);
        mesh.AddQuad(outer[3], outer[2], inner[2], inner[3]);
        mesh.AddQuad(outer[0], outer[3], inner[3], inner[0]);
        mesh.AddQuad(outer[1], outer[2], inner[2], inner[1]);
    }

    /// <summary>
    /// Goes through world space, since the target's own local coordinates would not fit this
    /// graphic's mesh.
    /// </summary>
    private void FindCorners(RectangleTransform rectangle, Span<Vertex> corners)
    {
        Span<Vector3> world = stackalloc Vector3[4];
        rectangle.CopyWorldCorners(world);
        for (var i = 0; i < world.Length; i++)
            corners[i] = new(Transform.ToLocal(world[i]).AsVector2(), default, Color);
    }
}
