namespace GameMain;

/// <summary>The place for a splash screen. As it stands it lasts one update.</summary>
public class ProcedureSplash : ProcedureBase
{
    public override bool UseNativeDialog => true;

    protected override void OnUpdate(IFsm<IProcedureManager> procedureOwner, float elapseSeconds, float realElapseSeconds) =>
        MoveOn<ProcedureInitPackage>();
}
