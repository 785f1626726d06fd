/*
 * Lets the manager hold and drive pools of different object types in one collection, while
 * ObjectPool<T> supplies the behaviour. Only naming is settled here: a null name becomes
 * string.Empty, and FullName is put together from ObjectType and Name at each read. Update and
 * Shutdown are internal, as the manager calls them.
 */
namespace VorlanEngine;

/// <summary>An <see cref="IObjectPool{T}"/>, for code that does not know the type of its objects.</summary>
public abstract class ObjectPoolBase(string? name = null)
{
    public virtual string Name { get; } = name ?? string.Empty;

    public virtual string FullName => new TypeNamePair(ObjectType, Name).ToString();

    public abstract Type ObjectType { get; }

    public abstract int Count { get; }

    public abstract int CanReleaseCount { get; }

    public abstract bool AllowMultiSpawn { get; }

    public abstract float AutoReleaseInterval { get; set; }

    public abstract int Capacity { get; set; }

    public abstract float ExpireTime { get; set; }

    public abstract int Priority { get; set; }

    public abstract void Release();

    public abstract void Release(int toReleaseCount);

    public abstract void ReleaseAllUnused();

    public abstract ObjectInfo[] GetAllObjectInfos();

    internal abstract void Update(float elapseSeconds, float realElapseSeconds);

    internal abstract void Shutdown();
}
