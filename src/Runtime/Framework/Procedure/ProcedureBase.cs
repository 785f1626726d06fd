/*
 * Fixes the owner type of a state machine state to the procedure manager. Its lifecycle overrides
 * add no behaviour and pass their arguments on to FsmState, so a procedure that overrides one and
 * calls base still reaches what FsmState does there.
 */
namespace VorlanEngine;

/// <summary>A step of the application's flow. It moves the flow on by changing state.</summary>
public abstract class ProcedureBase : FsmState<IProcedureManager>
{
    protected internal override void OnInit(IFsm<IProcedureManager> procedureOwner) => base.OnInit(procedureOwner);

    protected internal override void OnEnter(IFsm<IProcedureManager> procedureOwner) => base.OnEnter(procedureOwner);

    protected internal override void OnUpdate(
        IFsm<IProcedureManager> procedureOwner, float elapseSeconds, float realElapseSeconds) =>
        base.OnUpdate(procedureOwner, elapseSeconds, realElapseSeconds);

    protected internal override void OnExit(IFsm<IProcedureManager> procedureOwner, bool isShutdown) =>
        base.OnExit(procedureOwner, isShutdown);

    protected internal override void OnDestroy(IFsm<IProcedureManager> procedureOwner) => base.OnDestroy(procedureOwner);
}
