namespace VorlanEngine;

/// <summary>A state of a machine whose owner is a <typeparamref name="T"/>.</summary>
public abstract class FsmState<T> where T : class
{
    /// <summary>Called once while the machine is created, in the order in which the states were given.</summary>
    protected internal virtual void OnInit(IFsm<T> fsm)
    {
    }

    protected internal virtual void OnEnter(IFsm<T> fsm)
    {
    }

    protected internal virtual void OnUpdate(IFsm<T> fsm, float elapseSeconds, float realElapseSeconds)
    {
    }

    /// <param name="fsm">The machine.</param>
    /// <param name="isShutdown">The machine is being destroyed, rather than changing state.</param>
    protected internal virtual void OnExit(IFsm<T> fsm, bool isShutdown)
    {
    }

    protected internal virtual void OnDestroy(IFsm<T> fsm)
    {
    }

    /// <summary>Changes state at once: the old one has exited and the new one has been entered when this returns.</summary>
    protected void ChangeState<TState>(IFsm<T> fsm) where TState : FsmState<T> => Machine(fsm).ChangeState(typeof(TState));

    /// <inheritdoc cref="ChangeState{TState}"/>
    protected void ChangeState(IFsm<T> fsm, Type stateType) => Machine(fsm).ChangeState(Fsm<T>.Checked(stateType));

    private static Fsm<T> Machine(IFsm<T>? fsm) => (Fsm<T>?)fsm ?? throw new VorlanFrameworkException("FSM is invalid.");
}
