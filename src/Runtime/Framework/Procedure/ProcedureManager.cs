/*
 * Wraps a single state machine, owned by this manager, whose states are the procedures. Initialize
 * creates the machine, StartProcedure enters a state, and the queries read from it. All of these
 * go through Flow, which raises until Initialize has succeeded and again after Shutdown.
 */
namespace VorlanEngine;

public sealed class ProcedureManager : ModuleImp, IProcedureManager
{
    private IFsmManager? _fsmManager;
    private IFsm<IProcedureManager>? _procedureFsm;

    public override int Priority => -2;

    /// <summary>
    /// The cast holds because Initialize accepts only ProcedureBase states.
    /// </summary>
    public ProcedureBase? CurrentProcedure => (ProcedureBase?)Flow.CurrentState;

    public float CurrentProcedureTime => Flow.CurrentStateTime;

    private IFsm<IProcedureManager> Flow =>
        _procedureFsm ?? throw new VorlanFrameworkException("You must initialize procedure first.");

    public void Initialize(IFsmManager fsmManager, params ProcedureBase[] procedures)
    {
        _fsmManager = fsmManager ?? throw new VorlanFrameworkException("FSM manager is invalid.");
        _procedureFsm = fsmManager.CreateFsm<IProcedureManager>(this, procedures);
    }

    public void StartProcedure<T>() where T : ProcedureBase => Flow.Start<T>();

    public void StartProcedure(Type procedureType) => Flow.Start(procedureType);

    public bool HasProcedure<T>() where T : ProcedureBase => Flow.HasState<T>();

    public bool HasProcedure(Type procedureType) => Flow.HasState(procedureType);

    public ProcedureBase? GetProcedure<T>() where T : ProcedureBase => Flow.GetState<T>();

    public ProcedureBase? GetProcedure(Type procedureType) => (ProcedureBase?)Flow.GetState(procedureType);

    public override void Shutdown()
    {
        // Skipped when no machine was made, so a call before Initialize, or a second call, does
        // nothing.
        if (_procedureFsm is not null)
            _fsmManager?.DestroyFsm(_procedureFsm);
        _procedureFsm = null;
        _fsmManager = null;
    }
}
