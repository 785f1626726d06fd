using System.Collections;

namespace GameMain;

/// <summary>
/// Switches each package to the manifest of its current version. A failure holds the chain until the player answers.
/// </summary>
public class ProcedureInitResources : ProcedureBase
{
    private const int TimeoutSeconds = 60;

    private bool _initResourcesComplete;
    private Routine? _routine;

    public override bool UseNativeDialog => true;

    private static ResourceModule Resource => ModuleLocator.Resource;

    protected override void OnEnter(IFsm<IProcedureManager> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        _initResourcesComplete = false;
        Show("初始化资源中...");
        StartUpdate();
    }

    protected override void OnUpdate(IFsm<IProcedureManager> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        if (!_initResourcesComplete)
            return;
        if (Resource.PlayMode is AssetPlayMode.Host or AssetPlayMode.Web)
            Log.Debug($"Updated package Version : from {Resource.GetPackageVersion()} to {Resource.PackageVersion}");

        if (Resource.PlayMode == AssetPlayMode.Host && !Resource.UpdatableWhilePlaying)
            MoveOn<ProcedureCreateDownloader>();
        else
            MoveOn<ProcedurePreload>();
    }

    protected override void OnExit(IFsm<IProcedureManager> procedureOwner, bool isShutdown)
    {
        base.OnExit(procedureOwner, isShutdown);
        _routine?.Stop();
    }

    /// <summary>
    /// The preference in which the game logic records a package's version, to say that it can run without an update.
    /// </summary>
    private static string VersionKey(string package) => "GAME_VERSION_" + package;

    private void StartUpdate() => _routine = Utility.FrameEventDriver.StartRoutine(UpdatePackages());

    private IEnumerator UpdatePackages()
    {
        Log.Info("更新资源清单！！！");
        Show("更新清单文件...");
        foreach (var package in Packages)
        {
            var request = Resource.RequestPackageVersionAsync(appendTimeTicks: false, TimeoutSeconds, package);
            yield return request;
            if (request.Error is { } versionError)
            {
                OnInitResourcesError(versionError, package, isManifest: false);
                yield break;
            }

            var update = Resource.UpdatePackageManifestAsync(request.Version, autoSaveVersion: true, TimeoutSeconds, package);
            yield return update;
            if (update.Error is { } manifestError)
            {
                OnInitResourcesError(manifestError, package, isManifest: true);
                yield break;
            }
            // Only now is it the version in use: a refused manifest leaves the one on the device.
            RecordVersion(package, request.Version);
        }

        _initResourcesComplete = true;
    }

    private static void RecordVersion(string package, string version)
    {
        Resource.PackageVersion = version;
        if (Utility.Preferences.HasKey(VersionKey(package)))
            Utility.Preferences.SetString(VersionKey(package), version);
        Log.Info("Init resource package version : " + version);
    }

    /// <param name="isManifest">
    /// The server named a version and could not back it with a signed manifest. That is worth an error even when the game
    /// goes on without the update; a server out of reach is not.
    /// </param>
    private void OnInitResourcesError(string message, string package, bool isManifest)
    {
        var isHost = Resource.PlayMode == AssetPlayMode.Host;
        var isOptional = SettingsUtils.FrameworkGlobalSettings.UpdateStyle == UpdateStyle.Optional;
        if (isHost && isOptional && !Resource.UpdatableWhilePlaying)
        {
            if (isManifest)
                Log.Error(message);
            OfferToPlayWithoutUpdate(package);
            return;
        }

        Log.Error(message);
        Ask(isHost ? InitFailureText(message) : $"初始化资源失败！点击确认重试 \n <color=#FF0000>{message}</color>", StartUpdate);
    }

    private void OfferToPlayWithoutUpdate(string package)
    {
        var recorded = Utility.Preferences.GetString(VersionKey(package), string.Empty);
        // The record outlives a cache that was wiped, and without a manifest there is no game to start.
        if (string.IsNullOrEmpty(recorded) || Resource.GetPackageVersion() == "")
        {
            Show(LoadText.Instance.Label_Net_UnReachable);
            Ask("没有找到本地版本记录，需要更新资源！", StartUpdate);
            return;
        }

        Resource.PackageVersion = recorded;
        if (SettingsUtils.FrameworkGlobalSettings.UpdateNotice != UpdateNotice.Notice)
        {
            PlayWithoutUpdate().Forget();
            return;
        }

        Show(LoadText.Instance.Label_Load_Notice);
        Ask("更新失败，检测到可选资源更新，推荐完成更新提升游戏体验！ \n \n 确定再试一次，取消进入游戏", StartUpdate,
            () => PlayWithoutUpdate().Forget());
    }

    /// <summary>
    /// Without the server nothing could mend the device's copy once the game runs, and a damaged screen would leave it black,
    /// so every bundle is checked first. A launch that reaches the server skips this: a load fetches again what it finds damaged.
    /// </summary>
    private async Task PlayWithoutUpdate()
    {
        Show("校验本地资源...");
        PackageOperation[] checks = [.. Packages.Select(package => AssetPackages.Get(package).CheckAsync())];
        while (Array.Exists(checks, static check => !check.IsDone))
        {
            ShowProgress(0.2f + 0.2f * checks.Average(static check => check.Progress));
            await Frames.Next(Leaving);
        }

        if (checks.FirstOrDefault(check => check.Error is not null)?.Error is { } error)
        {
            Log.Error(error);
            Ask(InitFailureText(error), StartUpdate);
            return;
        }

        MoveOn<ProcedurePreload>();
    }
}
