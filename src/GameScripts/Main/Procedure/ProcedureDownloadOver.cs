/*
 * Closes the download stage: an update after entry leads to ProcedureClearCache if NeedClearCache
 * is set, otherwise to ProcedureLoadAssembly.
 */
namespace GameMain;

public class ProcedureDownloadOver : ProcedureBase
{
    /// <summary>Whether bundles of earlier versions are deleted before the game starts.</summary>
    public bool NeedClearCache { get; set; }

    public override bool UseNativeDialog => false;

    protected override void OnEnter(IFsm<IProcedureManager> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        Log.Info("下载完成!!!");
        // Shown even if nothing was downloaded, as ProcedureCreateDownloader comes straight here
        // when the count is zero.
        Show("下载完成...");
    }

    protected override void OnUpdate(IFsm<IProcedureManager> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        if (NeedClearCache)
            MoveOn<ProcedureClearCache>();
        else
            MoveOn<ProcedureLoadAssembly>();
    }
}
