namespace GameMain;

/// <summary>Deletes the cached bundles that are no longer used. The game starts whether or not that works.</summary>
public class ProcedureClearCache : ProcedureBase
{
    public override bool UseNativeDialog => false;

    protected override void OnEnter(IFsm<IProcedureManager> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        Log.Info("清理未使用的缓存文件！");
        Show("清理未使用的缓存文件...");
        ClearCache().Forget();
    }

    private async Task ClearCache()
    {
        await ModuleLocator.Resource.ClearUnusedCacheFilesAsync().Task.WaitAsync(Leaving);
        Show("清理完成 即将进入游戏...");
        MoveOn<ProcedureLoadAssembly>();
    }
}
