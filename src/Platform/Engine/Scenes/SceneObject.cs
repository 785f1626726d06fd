namespace Vorlan.Platform;

/// <summary>An instance in a scene, or in a template: a name, a place in the hierarchy, and components.</summary>
public sealed partial class SceneObject : EngineObject
{
    private bool _active = true;
    private int _layer;

    /// <summary>Makes an empty object under <paramref name="parent"/>, or at the top of the active scene.</summary>
    public SceneObject(string name = "", Transform? parent = null)
        : this(name, new Transform(), active: true, Layers.Default) => Enter(parent);

    /// <summary>Makes an object that is in no scene yet.</summary>
    internal SceneObject(string name, Transform transform, bool active, int layer)
    {
        (Name, Transform, _active, _layer) = (name, transform, active, layer);
        transform.SceneObject = this;
        _components = [transform];
    }

    public Transform Transform { get; private set; }

    /// <summary>The scene that the object lives in; null for a template.</summary>
    public Scene? Scene { get; private set; }

    public bool IsTemplate => Scene is null;

    /// <summary>The object's own switch. It takes steps only while every object above it is active too.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value)
                return;
            _active = value;
            RefreshActivity();
        }
    }

    public bool IsActiveInScene { get; private set; }

    public int Layer
    {
        get => _layer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(value, Layers.Count);
            if (_layer == value)
                return;
            _layer = value;
            NoteHierarchyChange();
        }
    }

    /// <summary>The names from the top down to this object, as in "/Root/Panel/Button".</summary>
    public string Path => $"{Transform.Parent?.SceneObject.Path}/{Name}";

    /// <summary>
    /// The first active object in the loaded scenes at that path. A path that begins with "/" starts at the top of a
    /// scene; any other may start at any depth.
    /// </summary>
    public static SceneObject? Find(string path)
    {
        var fromTop = path.StartsWith('/');
        var names = (fromTop ? path[1..] : path).Split('/', 2);
        return Engine.Current.World.AllScenes.Select(scene => Search(scene.Roots)).FirstOrDefault(found => found is not null);

        SceneObject? Search(TransformList candidates)
        {
            foreach (var candidate in candidates)
            {
                if (!candidate.SceneObject.IsActiveInScene)
                    continue;
                var match = candidate.Name != names[0] ? null : names is [_, var rest] ? candidate.Find(rest) : candidate;
                if (match is { SceneObject.IsActiveInScene: true })
                    return match.SceneObject;
                if (!fromTop && Search(candidate.Children) is { } below)
                    return below;
            }

            return null;
        }
    }

    /// <summary>
    /// Copies this object and all below it, with their <see cref="SceneDataAttribute"/> members, to the same local place
    /// under <paramref name="parent"/> or at the top of the active scene. References inside the copy lead to the copy.
    /// </summary>
    /// <param name="prepare">Runs on the finished copy before it enters the scene and takes any step.</param>
    public SceneObject Copy(Transform? parent = null, Action<SceneObject>? prepare = null)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        var copy = ObjectCopier.Copy(this);
        prepare?.Invoke(copy);
        copy.Enter(parent);
        return copy;
    }

    /// <summary>Lets the top-most object of this hierarchy, and so this one, survive the loading of other scenes.</summary>
    public void KeepAcrossLoads() => MoveHierarchyTo(Engine.Current.World.Kept);

    /// <summary>Puts the top-most object of this hierarchy into the active scene, to be unloaded with it.</summary>
    public void MoveToActiveScene() => MoveHierarchyTo(Engine.Current.World.Active);

    private void MoveHierarchyTo(Scene scene)
    {
        if (IsTemplate)
            throw new InvalidOperationException($"The template '{Name}' is in no scene.");
        var top = Transform;
        while (top.Parent is { } parent)
            top = parent;
        top.SceneObject.MoveTo(scene);
    }
}
