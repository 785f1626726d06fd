namespace Vorlan.Platform;

public partial class Transform
{
    private TransformList? _siblings;
    private Transform? _parent;

    public Transform? Parent
    {
        get => _parent;
        private set => _parent = value;
    }

    public TransformList Children { get; private set; } = new();

    public Transform? PreviousSibling { get; internal set; }

    public Transform? NextSibling { get; internal set; }

    /// <summary>The place among the parent's children. A value out of range means the first or the last place.</summary>
    public int SiblingIndex
    {
        get
        {
            var index = 0;
            for (var earlier = PreviousSibling; earlier is not null; earlier = earlier.PreviousSibling)
                index++;
            return index;
        }
        set
        {
            if (_siblings is null)
                return;
            var oldNext = NextSibling;
            _siblings.Remove(this);
            _siblings.Insert(this, value >= _siblings.Count || _siblings.Count == 0 ? null : _siblings[Math.Max(value, 0)]);
            if (NextSibling != oldNext)
                SceneObject.NoteHierarchyChange();
        }
    }

    /// <summary>
    /// Makes this the last child of <paramref name="parent"/>, or a top-level object of its scene. An object whose destruction
    /// has begun stays where it is.
    /// </summary>
    /// <param name="keepWorldPlace">True keeps the place in the world; false keeps the local values.</param>
    public void SetParent(Transform? parent, bool keepWorldPlace = true)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        if (parent == Parent || SceneObject.IsEnding)
            return;
        if (parent is not null)
            CheckNewParent(parent);

        var (position, rotation, scale) = keepWorldPlace ? (Position, Rotation, WorldScale) : default;
        var scene = (parent ?? this).SceneObject.Scene;
        Link(parent, parent?.Children ?? scene?.Roots);
        if (keepWorldPlace)
        {
            (Position, Rotation) = (position, rotation);
            var parentScale = parent?.WorldScale ?? Vector3.One;
            if (!Vector3.EqualsAny(parentScale, Vector3.Zero))
                LocalScale = scale / parentScale;
        }

        SceneObject.FollowParent(scene);
    }

    /// <summary>True for the transform itself and for everything below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>
    /// The transform at a path of names separated by "/", active or not; ".." is the parent, "." and "" this one. Of children
    /// that share a name, the first that leads on counts.
    /// </summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        var (from, start) = (this, 0);
        foreach (var name in path.Split('/'))
        {
            if (path[name] is not "..")
                continue;
            from = from?.FindBelow(path[start..name.Start])?.Parent;
            start = name.End.Value;
        }

        return from?.FindBelow(path[start..]);
    }

    /// <summary>Runs as soon as the transform hangs somewhere else, in a template too, before anything reads its place.</summary>
    protected virtual void OnParentChanged() { }

    internal void Link(Transform? parent, TransformList? siblings, Transform? before = null)
    {
        if (_watched > 0)
            Parent?.Watch(-_watched);
        _siblings?.Remove(this);
        (Parent, _siblings) = (parent, siblings);
        siblings?.Insert(this, before);
        if (_watched > 0)
            parent?.Watch(_watched);
        OnParentChanged();
        MarkMoved();
    }

    internal void TakePlaceOf(Transform previous)
    {
        var position = previous.LocalPosition;
        previous.MarkMoved();
        (Children, _moved, _watched) = (previous.Children, previous._moved, previous._watched);
        Link(previous.Parent, previous._siblings, previous);
        previous.Link(null, null);
        (LocalPosition, LocalRotation, LocalScale) = (position, previous.LocalRotation, previous.LocalScale);
        foreach (var child in Children)
        {
            child.Parent = this;
            child.OnParentChanged();
            child.MarkMoved();
        }
    }

    // Only ever descends, so the hierarchy bounds its depth and its time, however long a path a file gives.
    private Transform? FindBelow(ReadOnlySpan<char> path)
    {
        foreach (var name in path.Split('/'))
        {
            if (path[name] is "" or ".")
                continue;
            foreach (var child in Children)
            {
                if (path[name].SequenceEqual(child.Name) && child.FindBelow(path[name.End..]) is { } found)
                    return found;
            }

            return null;
        }

        return this;
    }

    private void CheckNewParent(Transform parent)
    {
        ObjectDisposedException.ThrowIf(parent.IsDestroyed, parent);
        if (parent.IsWithin(this))
            throw new ArgumentException($"'{Name}' cannot be put under itself.", nameof(parent));
        if (parent.SceneObject.IsTemplate != SceneObject.IsTemplate)
            throw new ArgumentException($"'{Name}' cannot move between a template and a scene; copy it.", nameof(parent));
    }
}
