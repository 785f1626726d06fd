namespace VorlanEngine;

/// <summary>A state machine, for code that does not know its owner's type.</summary>
public abstract class FsmBase
{
    public virtual string Name { get; protected set; } = string.Empty;

    /// <summary>The full name of the owner's type, followed by a point and the name if there is one.</summary>
    public virtual string FullName => new TypeNamePair(OwnerType, Name).ToString();

    public abstract Type OwnerType { get; }

    public abstract int FsmStateCount { get; }

    public abstract bool IsRunning { get; }

    public abstract bool IsDestroyed { get; }

    public abstract string? CurrentStateName { get; }

    /// <summary>Scaled seconds since the current state was entered.</summary>
    public abstract float CurrentStateTime { get; }

    internal abstract void Update(float elapseSeconds, float realElapseSeconds);

    internal abstract void Shutdown();
}
