namespace VorlanEngine;

/// <summary>An object that <see cref="MemoryPool"/> can reuse. Its class needs a public parameterless constructor.</summary>
public interface IMemory
{
    /// <summary>Resets the object. The pool calls it on every release.</summary>
    void Clear();
}
