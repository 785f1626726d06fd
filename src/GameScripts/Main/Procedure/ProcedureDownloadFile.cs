/*
 * Creates a downloader for each package in turn, awaits it through the base class's Download, and
 * turns its progress into the status line, the slider and a log entry. When no package has failed,
 * the chain moves to ProcedureDownloadOver.
 */
namespace GameMain;

/// <summary>
/// Downloads all that is missing, one package after the other. A failure holds the chain until the player answers.
/// </summary>
public class ProcedureDownloadFile : ProcedureBase
{
    public override bool UseNativeDialog => false;

    protected override void OnEnter(IFsm<IProcedureManager> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        Log.Info("开始下载更新文件！");
        Show("开始下载更新文件...");
        DownloadPackages().Forget();
    }

    private async Task DownloadPackages()
    {
        foreach (var package in Packages)
        {
            var downloader = ModuleLocator.Resource.CreateResourceDownloader(package);
            if (downloader.TotalCount == 0)
                continue;

            // Taken anew for each package, so the mean speed and the time left concern the current
            // package alone.
            var began = Clock.RealTime;
            downloader.Progressed += progress => Report(progress, downloader.Progress, Clock.RealTime - began);
            if (await Download(downloader, package) is { } failure)
            {
                // OK goes back to the count rather than to this loop, so a retry works from what
                // is missing by then.
                Ask(DownloadFailureText(failure), MoveOn<ProcedureCreateDownloader>, style: LoadStyle.StyleEnum.Style_Default);
                // Without this return the next package would start downloading behind the box.
                return;
            }
        }

        MoveOn<ProcedureDownloadOver>();
    }

    private static void Report(DownloadProgress progress, float fraction, double elapsedSeconds)
    {
        var lines = DownloadStatus.Describe(progress, fraction, elapsedSeconds);
        Show(string.Join('\n', lines));
        ShowProgress(fraction);
        Log.Info(string.Join(' ', lines));
    }
}
