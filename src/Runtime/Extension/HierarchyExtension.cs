namespace VorlanEngine;

public static class HierarchyExtension
{
    /// <summary>The names from the top down, as in "/Root/Panel/Button".</summary>
    public static string GetHierarchyPath(this SceneObject obj) => obj.Path;
}
