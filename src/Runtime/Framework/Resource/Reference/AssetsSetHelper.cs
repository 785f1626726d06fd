/*
 * Loads a material through the resource manager and puts it on an image, a sprite renderer or a
 * mesh renderer. The public overloads differ in the assignment that they hand to Load, which gets
 * the material at once or through a callback. Load ties the material to the target's scene object
 * before it assigns it, so a caller has nothing to give back.
 */
namespace VorlanEngine;

/// <summary>
/// Sets materials by location. Each stays loaded until its target's object is destroyed. If the load fails, the
/// target keeps the material that it has.
/// </summary>
public static class AssetsSetHelper
{
    public static void SetMaterial(this Image image, string location, bool isAsync = false, string packageName = "") =>
        Load(image, location, isAsync, packageName, material => image.Material = material);

    public static void SetMaterial(
        this SpriteRenderer spriteRenderer, string location, bool isAsync = false, string packageName = "") =>
        Load(spriteRenderer, location, isAsync, packageName, material => spriteRenderer.Material = material);

    /// <summary>With <paramref name="needInstance"/> the renderer gets a copy, which it can change on its own.</summary>
    public static void SetMaterial(
        this MeshRenderer meshRenderer, string location, bool needInstance = true, bool isAsync = false,
        string packageName = "") =>
        Load(meshRenderer, location, isAsync, packageName,
            loaded => meshRenderer.Material = needInstance ? loaded.Copy() : loaded);

    public static void SetSharedMaterial(
        this MeshRenderer meshRenderer, string location, bool isAsync = false, string packageName = "") =>
        meshRenderer.SetMaterial(location, needInstance: false, isAsync, packageName);

    private static void Load(Component target, string location, bool isAsync, string packageName, Action<Material> apply)
    {
        if (!target.IsAlive())
            throw new VorlanFrameworkException("SetSprite failed. Because image is null.");

        var manager = AssetsReference.FindManager();
        if (isAsync)
            manager.LoadAsset<Material>(location, OnLoaded, packageName);
        else
            RecordAndApply(manager.LoadAsset<Material>(location, packageName));

        // By the time this runs the target may be destroyed. No reference would then give the
        // load's hand-out back, so it is given back here; a null material had none.
        void OnLoaded(Material? material)
        {
            if (target.IsAlive())
                RecordAndApply(material);
            else if (material is not null)
                manager.UnloadAsset(material);
        }

        void RecordAndApply(Material? material)
        {
            // The check and the reference come before the assignment, so that if either throws,
            // the target is left untouched.
            AssetsReference.RequireSource(material);
            // The reference is to the loaded material, even where the assignment then gives the
            // renderer a copy of it.
            AssetsReference.Ref(material, target.SceneObject);
            apply(material);
        }
    }
}
