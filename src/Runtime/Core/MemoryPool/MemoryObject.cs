namespace VorlanEngine;

/// <summary>A pooled object that is told when <see cref="MemoryPool.Alloc{T}"/> hands it out and when it goes back.</summary>
public abstract class MemoryObject : IMemory
{
    public virtual void Clear()
    {
    }

    public abstract void InitFromPool();

    /// <summary>Called by <see cref="MemoryPool.Dealloc"/>, before <see cref="Clear"/>.</summary>
    public abstract void RecycleToPool();
}
