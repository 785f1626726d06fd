/*
 * InitPackages opens the main package and then the video package, collecting an error text or null
 * from each. Two nulls lead to ProcedureInitResources, provided the play mode is a known one. Any
 * error leads to a box whose OK runs the same sequence again within this visit, and whose Cancel
 * quits.
 */
namespace GameMain;

/// <summary>Opens both packages with what is on the device. No server is asked yet.</summary>
public class ProcedureInitPackage : ProcedureBase
{
    public override bool UseNativeDialog => false;

    protected override void OnEnter(IFsm<IProcedureManager> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        InitPackages().Forget();
    }

    private async Task InitPackages()
    {
        var ownError = await InitPackage(ModuleLocator.Resource.PackageName);
        if (ownError is not null)
            Log.Error("初始化Package失败: " + ownError);
        // Tried even after the first package has failed. If both fail, the player is shown the
        // first error, and only the log has named it separately.
        var videoError = await InitPackage(VideoPackage);

        if ((ownError ?? videoError) is { } error)
            OnInitPackageFailed(error);
        else
            OnInitPackageSucceeded();
    }

    /// <summary>
    /// Gives the error, or null. A package that is ready from an earlier try or before a restart is passed over.
    /// </summary>
    private async Task<string?> InitPackage(string name)
    {
        if (AssetPackages.Find(name) is { InitializationStatus: OperationStatus.Succeeded })
            return null;
        // A failure becomes its message and so reaches the retry box. Once the procedure has been
        // left, the filter lets the exception through, which ends InitPackages before it can show
        // anything.
        try
        {
            var operation = await ModuleLocator.Resource.InitPackage(name).WaitAsync(Leaving);
            // A missing operation counts as a failure without a reason, because InitPackages tests
            // only for null.
            return operation is null ? string.Empty : operation.Error;
        }
        catch (Exception exception) when (!Leaving.IsCancellationRequested)
        {
            return exception.Message;
        }
    }

    private void OnInitPackageSucceeded()
    {
        LoadText.Instance.InitConfigData(null);
        var mode = ModuleLocator.Resource.PlayMode;
        if (mode is AssetPlayMode.Host or AssetPlayMode.Web)
            Show(null);

        if (Enum.IsDefined(mode))
        {
            Log.Info(mode switch
            {
                AssetPlayMode.EditorSimulate => "Editor resource mode detected.",
                AssetPlayMode.Offline => "Package resource mode detected.",
                _ => "Updatable resource mode detected.",
            });
            MoveOn<ProcedureInitResources>();
        }
        else
        {
            // No move follows, so the launcher stays at this step.
            Log.Error("Unknow resource mode detected Please check!!!");
        }

        // Runs after MoveOn as well, since ShowProgress does not depend on the visit. The bundle
        // check in ProcedureInitResources continues from this 0.2 up to 0.4.
        ShowProgress(0.2f);
    }

    private void OnInitPackageFailed(string error)
    {
        Show(null);
        Log.Error(error);
        Show("资源初始化失败！");
        Ask(InitFailureText(error), Retry);
    }

    /// <summary>
    /// The procedure is not entered again, so the same Leaving token holds, and a package that has
    /// already succeeded is passed over.
    /// </summary>
    private void Retry()
    {
        Show("重新初始化资源中...");
        InitPackages().Forget();
    }
}
