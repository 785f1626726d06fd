using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Vorlan.Platform;

/// <summary>Where a scene object is: its position, rotation and scale, in its parent and in the world.</summary>
public partial class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _worldMatrix;
    private bool _isStale = true;
    private Action? _moved;

    // A move is passed down only to the transforms that are watched: those with somebody listening to their moves, and
    // those above one, counted here. So moving a sprite does not reach out to its children, which lie elsewhere in memory;
    // the others find out when they are read, by counting their parent's refreshes.
    private int _watched;
    private int _refreshes;
    private int _parentRefreshes;

    /// <summary>
    /// Raised when <see cref="WorldMatrix"/> goes out of date, and not again until somebody has read it. Take a note
    /// here; do not read or move transforms.
    /// </summary>
    public event Action? Moved
    {
        add
        {
            var wasWatched = _moved is not null;
            _moved += value;
            if (!wasWatched && _moved is not null)
                Watch(1);
        }
        remove
        {
            if (_moved is null)
                return;
            _moved -= value;
            if (_moved is null)
                Watch(-1);
        }
    }

    [SceneData]
    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    /// <summary>Written in data as three angles in degrees.</summary>
    [SceneData]
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => Change(ref _localRotation, value);
    }

    [SceneData]
    public Vector3 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    public Vector3 LocalAngles
    {
        get => Angles.Of(LocalRotation);
        set => LocalRotation = Angles.ToRotation(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 WorldAngles
    {
        get => Angles.Of(Rotation);
        set => Rotation = Angles.ToRotation(value);
    }

    /// <summary>The product of the scales from the top down; exact unless a rotation lies under an uneven scale.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (IsOutOfDate)
                Refresh();
            return _worldMatrix;
        }
    }

    private bool IsOutOfDate =>
        _isStale || (_watched == 0 && Parent is { } parent && parent.RefreshedSince(_parentRefreshes));

    private bool RefreshedSince(int refreshes)
    {
        if (IsOutOfDate)
            Refresh();
        return _refreshes != refreshes;
    }

    private void Refresh()
    {
        _worldMatrix = _localRotation.IsIdentity && _localScale == Vector3.One ? Shifted() : Placed();
        (_parentRefreshes, _isStale) = (Parent?._refreshes ?? 0, false);
        _refreshes++;
    }

    private Matrix4x4 Placed()
    {
        var local = Matrix4x4.CreateFromQuaternion(_localRotation);
        local.X *= _localScale.X;
        local.Y *= _localScale.Y;
        local.Z *= _localScale.Z;
        local.Translation = LocalPosition;
        return Parent is null ? local : local * Parent.WorldMatrix;
    }

    // Most transforms only move their children, which spares the product of two matrices.
    private Matrix4x4 Shifted()
    {
        if (Parent is null)
            return Matrix4x4.CreateTranslation(LocalPosition);
        var world = Parent.WorldMatrix;
        world.Translation = Vector3.Transform(LocalPosition, world);
        return world;
    }

    /// <summary>
    /// Asks the processor for what reading <see cref="WorldMatrix"/> takes, to have it at hand when it is read: the type,
    /// which says how the local position is worked out, and the fields, but nothing else of the object. A hint that cannot
    /// fault, so a transform that the collector has moved since costs nothing but the hint. Call it on a transform known
    /// not to be null: the check would wait for the object itself.
    /// </summary>
    internal unsafe void FetchAhead()
    {
        if (!Sse.IsSupported)
            return;
        var self = this;
        Sse.Prefetch0((void*)Unsafe.As<Transform, nint>(ref self));
        Sse.Prefetch0(Unsafe.AsPointer(ref _parent));
        Sse.Prefetch0(Unsafe.AsPointer(ref _watched));
        Sse.Prefetch0(Unsafe.AsPointer(ref _isStale));
        Sse.Prefetch0(Unsafe.AsPointer(ref _localPosition));
        Sse.Prefetch0(Unsafe.AsPointer(ref _localScale));
        Sse.Prefetch0(Unsafe.AsPointer(ref _worldMatrix.M11));
        Sse.Prefetch0(Unsafe.AsPointer(ref _worldMatrix.M44));
    }

    /// <summary>The point in this transform's own space; the origin when a scale of zero has collapsed that space.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    /// <summary>For a kind of transform that works out <see cref="LocalPosition"/> itself: says that it has changed.</summary>
    protected void MarkMoved()
    {
        if (_isStale)
            return;
        _isStale = true;
        // Nobody watches here or below, so there is nothing to tell; the listener field lies in another line of memory.
        if (_watched == 0)
            return;
        _moved?.Invoke();
        if (_watched == (_moved is null ? 0 : 1))
            return;
        foreach (var child in Children)
        {
            if (child._watched > 0)
                child.MarkMoved();
        }
    }

    /// <summary>Counts listeners coming to this transform or leaving it, here and in every transform above.</summary>
    private void Watch(int listeners)
    {
        for (var watched = this; watched is not null; watched = watched.Parent)
        {
            // From now on only moves tell it that it is out of date, so if it is already, it says so itself.
            if (watched._watched == 0 && watched.IsBehind())
                watched._isStale = true;
            watched._watched += listeners;
        }
    }

    // Whether this or anything above it has moved since this one was worked out, without working anything out.
    private bool IsBehind() =>
        _isStale || (Parent is { } parent && (parent.IsBehind() || parent._refreshes != _parentRefreshes));

    private void Change<T>(ref T stored, T value) where T : struct, IEquatable<T>
    {
        if (stored.Equals(value))
            return;
        stored = value;
        MarkMoved();
    }
}
