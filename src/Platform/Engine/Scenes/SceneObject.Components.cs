namespace Vorlan.Platform;

public sealed partial class SceneObject
{
    private readonly List<Component> _components;

    /// <summary>The transform, then the other components in the order added.</summary>
    public IReadOnlyList<Component> Components => _components;

    public T Add<T>() where T : Component, new() => Attach(new T());

    /// <param name="prepare">Runs before the component's creation step.</param>
    public T Add<T>(Action<T> prepare) where T : Component, new() => Attach(new T(), prepare);

    /// <summary>
    /// Adds a component. A kind of <see cref="Platform.Transform"/> takes the place of the object's transform, unless that is
    /// of this kind already.
    /// </summary>
    public Component Add(Type type) => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract
        ? Attach((Component)Activator.CreateInstance(type, nonPublic: true)!)
        : throw new ArgumentException($"'{type}' is not a component class that can be created.", nameof(type));

    /// <summary>
    /// The first component that is a <typeparamref name="T"/>, which may be an interface; null when there is none.
    /// </summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public Component? Get(Type type) => _components.Find(type.IsInstanceOfType);

    /// <summary>The first such component on this object or, depth first, below it.</summary>
    public T? FindInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in Transform.Children)
        {
            var below = child.SceneObject;
            if ((includeInactive || below.Active) && below.FindInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>
    /// Replaces the content of <paramref name="results"/> with every such component on this object and below it.
    /// </summary>
    public void FindAllInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        AppendAll(results, includeInactive);
    }

    public List<T> FindAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> results = [];
        AppendAll(results, includeInactive);
        return results;
    }

    /// <summary>The nearest such component on this object or above it.</summary>
    public T? FindInParents<T>() where T : class => Get<T>() ?? Transform.Parent?.SceneObject.FindInParents<T>();

    internal void Detach(Component component) => _components.Remove(component);

    internal void AppendAll<T>(List<T> results, bool includeInactive) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                results.Add(match);
        }

        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.SceneObject.Active)
                child.SceneObject.AppendAll(results, includeInactive);
        }
    }

    private T Attach<T>(T component, Action<T>? prepare = null) where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        if (component.GetType().IsInstanceOfType(Transform))
        {
            component.MarkDestroyed();
            return (T)(Component)Transform;
        }

        if (!component.TransformKind.IsInstanceOfType(Transform))
            Add(component.TransformKind);
        component.SceneObject = this;
        if (component is Transform transform)
            ReplaceTransform(transform);
        else
            _components.Add(component);

        prepare?.Invoke(component);
        if (!IsTemplate)
        {
            component.Create();
            component.RefreshRunning();
        }

        return component;
    }

    private void ReplaceTransform(Transform replacement)
    {
        var previous = Transform;
        _components[0] = Transform = replacement;
        replacement.TakePlaceOf(previous);
        previous.BeginEnding();
        previous.FinishEnding();
        previous.MarkDestroyed();
        NoteHierarchyChange();
    }
}
