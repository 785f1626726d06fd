/*
 * After half a second, adds up the missing files of the launcher's packages and goes on to
 * ProcedureDownloadFile, or to ProcedureDownloadOver if the sum is zero.
 */
namespace GameMain;

/// <summary>Counts what is missing from the device.</summary>
public class ProcedureCreateDownloader : ProcedureBase
{
    public override bool UseNativeDialog => false;

    protected override void OnEnter(IFsm<IProcedureManager> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        Log.Info("创建补丁下载器");
        Show("创建补丁下载器...");
        CountMissingFiles().Forget();
    }

    private async Task CountMissingFiles()
    {
        await Frames.Delay(0.5f, cancellation: Leaving);
        // These downloaders are read only for their counts. Counts of 0 and 3 give 3, so one
        // incomplete package is enough to lead to the download.
        var counts = Array.ConvertAll(Packages, package => ModuleLocator.Resource.CreateResourceDownloader(package).TotalCount);
        if (counts.Sum() == 0)
        {
            Log.Info("Not found any download files !");
            MoveOn<ProcedureDownloadOver>();
            return;
        }

        foreach (var count in counts)
            Log.Info("Found total {0} files that need download ！", count);
        MoveOn<ProcedureDownloadFile>();
    }
}
