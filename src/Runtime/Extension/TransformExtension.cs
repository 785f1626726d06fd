namespace VorlanEngine;

public static class TransformExtension
{
    /// <summary>The rotation about the world's Y axis, in degrees.</summary>
    public static float YDeg(this Transform tran) => tran.WorldAngles.Y;

    /// <summary>Destroys the children at once, not at the end of the frame.</summary>
    public static void RemoveAllChildren(this Transform tran)
    {
        foreach (var child in tran.GetAllChildren())
            child.SceneObject.DestroyNow();
    }

    /// <summary>The direct children, as a new list.</summary>
    public static List<Transform> GetAllChildren(this Transform tran) => [.. tran.Children];
}
