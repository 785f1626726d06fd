namespace VorlanEngine;

/// <summary>
/// Wraps something costly for an object pool. Take instances from the <see cref="MemoryPool"/> and initialise them;
/// the object pool gives them back there once it has released them.
/// </summary>
public abstract class ObjectBase : IMemory
{
    /// <summary>What the object is spawned by. Null only before initialisation and after release.</summary>
    public string? Name { get; private set; }

    /// <summary>What the object wraps. Null only before initialisation and after release.</summary>
    public object? Target { get; private set; }

    /// <summary>A locked object is released only when its pool is destroyed.</summary>
    public bool Locked { get; set; }

    /// <summary>Lower values are released first.</summary>
    public int Priority { get; set; }

    /// <summary>When it was last initialised, spawned or unspawned, in UTC.</summary>
    public DateTime LastUseTime { get; internal set; }

    /// <summary>False keeps the object from being released for now.</summary>
    public virtual bool CustomCanReleaseFlag => true;

    public virtual void Clear()
    {
        Name = null;
        Target = null;
        Locked = false;
        Priority = 0;
        LastUseTime = default;
    }

    protected internal virtual void OnSpawn()
    {
    }

    protected internal virtual void OnUnspawn()
    {
    }

    /// <summary>Frees the target.</summary>
    /// <param name="isShutdown">The whole pool is being destroyed.</param>
    protected internal abstract void Release(bool isShutdown);

    protected void Initialize(object target) => Initialize(null, target, false, 0);

    protected void Initialize(string? name, object target) => Initialize(name, target, false, 0);

    protected void Initialize(string? name, object target, bool locked) => Initialize(name, target, locked, 0);

    protected void Initialize(string? name, object target, int priority) => Initialize(name, target, false, priority);

    protected void Initialize(string? name, object target, bool locked, int priority)
    {
        Target = target ?? throw new VorlanFrameworkException($"Target '{name}' is invalid.");
        Name = name ?? string.Empty;
        Locked = locked;
        Priority = priority;
        LastUseTime = Clock.UtcNow;
    }
}
