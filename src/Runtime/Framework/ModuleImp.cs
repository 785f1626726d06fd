namespace VorlanEngine;

/// <summary>The half of a service that holds its state. It is made on first request and outlives scenes and restarts.</summary>
public abstract class ModuleImp
{
    /// <summary>A higher value is ticked earlier and shut down later.</summary>
    public virtual int Priority => 0;

    /// <summary>Takes the scaled and the real frame time. Called only under <see cref="UpdateModuleAttribute"/>.</summary>
    public virtual void Update(float elapseSeconds, float realElapseSeconds)
    {
    }

    public abstract void Shutdown();
}
