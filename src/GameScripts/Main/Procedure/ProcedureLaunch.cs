/*
 * Marks the run as not yet in the game, sets up the windows and the platform handlers, and leaves
 * for ProcedureSplash on update.
 */
namespace GameMain;

/// <summary>The entrance: opens the loading window and wakes the platform bridges.</summary>
public class ProcedureLaunch : ProcedureBase
{
    public override bool UseNativeDialog => true;

    protected override void OnEnter(IFsm<IProcedureManager> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        StandShortOfTheGame();
        // Has to precede any Show by a later procedure: until the windows are registered,
        // UILoadMgr only logs an error for their names.
        UILoadMgr.Initialize();
        _ = WeChatGameEventHandler.Instance;
        EngineConsole.Info("[Procedure Launch] WeChat GameEvent Handler initialized");
        AndroidPaymentGameEventHandler.EnsureInitialized();
        NativeIAPInterface.StartListening();
        EngineConsole.Info("[Procedure Launch] Native IAP Interface initialized");
    }

    protected override void OnUpdate(IFsm<IProcedureManager> procedureOwner, float elapseSeconds, float realElapseSeconds) =>
        MoveOn<ProcedureSplash>();
}
