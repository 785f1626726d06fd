namespace VorlanEngine;

/// <summary>Shortcuts on scene objects and transforms. The Find forms give null for whatever they do not find.</summary>
public static partial class EngineObjectExtension
{
    public static T GetOrAddComponent<T>(this SceneObject sceneObject) where T : Component, new() =>
        sceneObject.Get<T>() ?? sceneObject.Add<T>();

    public static Component GetOrAddComponent(this SceneObject sceneObject, Type type) =>
        sceneObject.Get(type) ?? sceneObject.Add(type);

    /// <summary>Destroys the component, if there is one, at the end of the frame.</summary>
    public static void RemoveComponent<T>(this SceneObject sceneObject) where T : class => sceneObject.RemoveComponent(typeof(T));

    /// <inheritdoc cref="RemoveComponent{T}"/>
    public static void RemoveComponent(this SceneObject sceneObject, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        sceneObject.Get(type)?.Destroy();
    }

    /// <summary>False for a template.</summary>
    public static bool InScene(this SceneObject sceneObject) => !sceneObject.IsTemplate;

    /// <summary>Sets the layer of the object and of all below it, active or not.</summary>
    public static void SetLayerRecursively(this SceneObject sceneObject, int layer)
    {
        sceneObject.Layer = layer;
        foreach (var child in sceneObject.Transform.Children)
            child.SceneObject.SetLayerRecursively(layer);
    }

    /// <summary>Switches the object only when the value differs from the caller's own record of it.</summary>
    public static void SetActive(this SceneObject? go, bool value, ref bool cacheValue)
    {
        if (go.IsAlive() && cacheValue != value)
            go.Active = cacheValue = value;
    }

    /// <summary>The transform at a relative path such as "Panel/Button".</summary>
    public static Transform? FindChild(this Transform? transform, string path) =>
        transform?.Find(path) is { } found && found.IsAlive() ? found : null;

    /// <summary>The first descendant of that name, depth first.</summary>
    public static Transform? FindChildByName(this Transform? transform, string name)
    {
        if (!transform.IsAlive())
            return null;

        foreach (var child in transform.Children)
        {
            if ((child.SceneObject.Name == name ? child : child.FindChildByName(name)) is { } found)
                return found;
        }

        return null;
    }

    public static T? FindChildComponent<T>(this Transform? transform, string path) where T : class =>
        transform.FindChild(path)?.SceneObject.Get<T>();

    public static Component? FindChildComponent(this Type type, Transform? transform, string path) =>
        transform.FindChild(path)?.SceneObject.Get(type);
}
