namespace GameMain;

/// <summary>Downloads only the assets tagged "PreLoad"; the rest is fetched when the game first loads it.</summary>
public class ProcedurePreload : ProcedureBase
{
    private const int ConcurrentDownloads = 20;
    private const int RetriesPerFile = 3;
    private const int AttemptsBeforeAsking = 3;

    public override bool UseNativeDialog => true;

    protected override void OnEnter(IFsm<IProcedureManager> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        Preload().Forget();
    }

    private async Task Preload()
    {
        for (var attempt = 1; await TryDownload() is { } failure; attempt++)
        {
            if (attempt == AttemptsBeforeAsking)
            {
                Ask(DownloadFailureText(failure), () => Preload().Forget());
                return;
            }
        }

        ShowProgress(1);
        await Frames.Next(Leaving);
        MoveOn<ProcedureLoadAssembly>();
    }

    private Task<DownloadFailure?> TryDownload()
    {
        var package = AssetPackages.Default;
        var downloader = package.CreateDownloader(["PreLoad"], ConcurrentDownloads, RetriesPerFile);
        downloader.Progressed += _ => ShowProgress(0.4f + 0.6f * downloader.Progress);
        return Download(downloader, package.Name);
    }
}
