namespace GameMain;

/// <summary>A step of the launcher. Its tasks and its message boxes have no effect once the chain has moved on.</summary>
public abstract class ProcedureBase : VorlanEngine.ProcedureBase
{
    protected const string VideoPackage = "VideoPackage";

    private IFsm<IProcedureManager>? _procedureOwner;
    private CancellationTokenSource? _visit;

    public abstract bool UseNativeDialog { get; }

    /// <summary>The packages that the launcher keeps up to date.</summary>
    protected static string[] Packages => [ModuleLocator.Resource.PackageName, VideoPackage];

    /// <summary>Cancelled when the chain leaves this procedure, as it does when the framework restarts.</summary>
    protected CancellationToken Leaving => _visit?.Token ?? new(canceled: true);

    protected override void OnEnter(IFsm<IProcedureManager> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        (_procedureOwner, _visit) = (procedureOwner, new());
    }

    protected override void OnExit(IFsm<IProcedureManager> procedureOwner, bool isShutdown)
    {
        base.OnExit(procedureOwner, isShutdown);
        _visit?.Cancel();
    }

    /// <summary>Called by the entrances: from here until the game's entry has returned, the run is short of the game.</summary>
    protected static void StandShortOfTheGame() => App.NotInGame = WhereTheLauncherStands;

    /// <summary>Quits with a status that tells scripts and stores that this launch never reached the game.</summary>
    protected static void QuitFailed() => App.Quit(exitCode: 1);

    protected static void Show(string? status) => UILoadMgr.Show(UIDefine.UILoadUpdate, status);

    protected static void ShowProgress(float progress) => LoadUpdateLogic.Instance.DownProgressAction?.Invoke(progress);

    protected static string InitFailureText(string? reason) => $"资源初始化失败！点击确认重试 \n \n <color=#FF0000>原因{reason}</color>";

    /// <summary>A bundle's name says nothing to a player, so the reason follows it: a full disk is theirs to mend.</summary>
    protected static string DownloadFailureText(DownloadFailure failure) =>
        $"Failed to download file : {failure.ShownName}\n<color=#FF0000>{failure.Error}</color>";

    protected void MoveOn<TNext>() where TNext : ProcedureBase
    {
        if (!Leaving.IsCancellationRequested)
            ChangeState<TNext>(_procedureOwner!);
    }

    /// <summary>Shows a box with OK and Cancel. Cancel quits as a failure unless it is given something else to do.</summary>
    protected void Ask(
        string text, Action ok, Action? cancel = null, LoadStyle.StyleEnum style = LoadStyle.StyleEnum.Style_Retry) =>
        UILoadTip.ShowMessageBox(
            text, MessageShowType.TwoButton, style, DuringThisVisit(ok), DuringThisVisit(cancel ?? QuitFailed));

    /// <summary>Runs the downloader to its end, and gives what stopped it, or null.</summary>
    protected async Task<DownloadFailure?> Download(PackageDownloader downloader, string package)
    {
        DownloadFailure? failure = null;
        downloader.FileFailed += failed => failure = failed;
        using (Leaving.Register(downloader.Abort))
            await downloader.Begin().Task.WaitAsync(Leaving);
        if (downloader.Error is not { } error)
            return null;

        var cause = failure ?? new(package, error);
        Log.Warning($"Failed to download file : {cause.FileName}: {cause.Error}");
        return cause;
    }

    private static string WhereTheLauncherStands()
    {
        var step = ModuleSystem.GetModule<ProcedureModule>()?.CurrentProcedure?.GetType().Name ?? "no step";
        return ModuleSystem.GetModule<UIModule>()?.GetView<UILoadTip>() is { Visible: true, UserData: { } text }
            ? $"the launcher stood at {step}, with the box: {text}"
            : $"the launcher stood at {step}.";
    }

    private Action DuringThisVisit(Action action)
    {
        var leaving = Leaving;
        return () =>
        {
            if (!leaving.IsCancellationRequested)
                action();
        };
    }
}
