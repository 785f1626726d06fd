namespace VorlanEngine;

public sealed partial class VideoCacheModule
{
    // All in seconds of scaled game time.
    private const float MOBILE_SETTING_CACHE_DURATION = 5f;
    private const float BLOCKED_EVENT_INTERVAL = 60f;
    private const float ConfirmTimeout = 30f;
    private const float LongAgo = -100f;

    private Action<string, Action<MobileDownloadConfirmResult>>? _mobileDownloadConfirmCallback;
    private bool _lastMobileDownloadAllowed;
    private float _lastMobileSettingCheckTime = LongAgo;
    private float _lastBlockedEventTime = LongAgo;

    /// <summary>
    /// Sets who asks the player before the first download over mobile data. It gets the video's name and a callback for
    /// the answer. The first answer is stored for good, and none within 30 seconds is stored as a refusal. While nobody
    /// is set, downloads that need the question are skipped.
    /// </summary>
    public void SetMobileDownloadConfirmCallback(Action<string, Action<MobileDownloadConfirmResult>>? confirmCallback) =>
        _mobileDownloadConfirmCallback = confirmCallback;

    private async Task<bool> MayDownload(string videoFileName, CancellationToken destroyed)
    {
        switch (CheckMobileNetworkPermission(videoFileName))
        {
            case MobileDownloadCheckResult.Allow:
                return true;
            case MobileDownloadCheckResult.NeedConfirm when _mobileDownloadConfirmCallback is { } ask:
                var answer = await ShowMobileDownloadConfirmDialog(ask, videoFileName);
                destroyed.ThrowIfCancellationRequested();
                HandleMobileDownloadConfirmResult(answer);
                return answer != MobileDownloadConfirmResult.Deny;
            case MobileDownloadCheckResult.NeedConfirm:
                LogWarning("移动网络确认回调未设置，跳过下载: " + videoFileName);
                return false;
            case MobileDownloadCheckResult.NetworkUnavailable:
                LogWarning("网络不可用，跳过下载: " + videoFileName);
                GameEvent.Send(MobileDownloadEvent.NetworkUnavailable, videoFileName);
                return false;
            default:
                LogWarning("移动网络下载被禁止，跳过下载: " + videoFileName);
                return false;
        }
    }

    private MobileDownloadCheckResult CheckMobileNetworkPermission(string videoFileName)
    {
        switch (GetCurrentNetworkType())
        {
            case NetworkConnectionType.None:
                LogWarning("网络不可用，无法下载: " + videoFileName);
                return MobileDownloadCheckResult.NetworkUnavailable;
            case NetworkConnectionType.WiFi:
                return MobileDownloadCheckResult.Allow;
        }

        if (IsFirstTimeMobileDownload())
            return MobileDownloadCheckResult.NeedConfirm;
        if (GetMobileDownloadAllowed())
            return MobileDownloadCheckResult.Allow;
        SendDownloadBlockedEventIfNeeded(videoFileName);
        return MobileDownloadCheckResult.Deny;
    }

    private void SendDownloadBlockedEventIfNeeded(string videoFileName)
    {
        if (Renew(ref _lastBlockedEventTime, BLOCKED_EVENT_INTERVAL))
            Guard("发送下载阻止事件失败", () => GameEvent.Send(MobileDownloadEvent.DownloadBlocked, videoFileName));
    }

    // Only the queue worker samples the network, so there is never an idle queue to restart here.
    private void OnNetworkTypeChanged(NetworkConnectionType previousType, NetworkConnectionType currentType)
    {
        if (previousType == NetworkConnectionType.Mobile && currentType == NetworkConnectionType.WiFi)
            _lastBlockedEventTime = LongAgo;
        _lastMobileSettingCheckTime = LongAgo;
    }

    private static bool IsFirstTimeMobileDownload() => ReadSetting(MobileDownloadSettings.FIRST_TIME, true, "读取首次使用标志失败");

    private bool GetMobileDownloadAllowed()
    {
        if (Renew(ref _lastMobileSettingCheckTime, MOBILE_SETTING_CACHE_DURATION))
            _lastMobileDownloadAllowed = ReadSetting(MobileDownloadSettings.ALLOWED, false, "读取移动网络下载设置失败");
        return _lastMobileDownloadAllowed;
    }

    private static async Task<MobileDownloadConfirmResult> ShowMobileDownloadConfirmDialog(
        Action<string, Action<MobileDownloadConfirmResult>> ask, string videoFileName)
    {
        // The download goes on in the frame loop, not inside the button handler that answers.
        var answer = new TaskCompletionSource<MobileDownloadConfirmResult>(TaskCreationOptions.RunContinuationsAsynchronously);
        try
        {
            ask(videoFileName, result => answer.TrySetResult(result));
            return await answer.Task.WithTimeout(ConfirmTimeout);
        }
        catch (TimeoutException)
        {
            LogWarning("用户确认超时，默认拒绝: " + videoFileName);
        }
        catch (Exception error)
        {
            LogError("显示确认对话框时出错: " + error.Message);
        }
        return MobileDownloadConfirmResult.Deny;
    }

    private void HandleMobileDownloadConfirmResult(MobileDownloadConfirmResult result)
    {
        if (!Enum.IsDefined(result))
            LogWarning($"未处理的确认结果: {result}");
        var allowed = result == MobileDownloadConfirmResult.Allow;
        Guard("保存移动网络下载设置失败", () => ModuleLocator.Setting.SetBool(MobileDownloadSettings.ALLOWED, allowed));
        Guard("保存首次使用标志失败", () => ModuleLocator.Setting.SetBool(MobileDownloadSettings.FIRST_TIME, false));
        // The videos queued behind this one go by the new answer, not by one that was read a moment ago.
        _lastMobileSettingCheckTime = LongAgo;
    }

    /// <summary>A setting that cannot be read is false, which refuses the download.</summary>
    private static bool ReadSetting(string name, bool whenNotSet, string failure)
    {
        try
        {
            return ModuleLocator.Setting.GetBool(name, whenNotSet);
        }
        catch (Exception error)
        {
            LogWarning($"{failure}: {error.Message}");
            return false;
        }
    }

    /// <summary>Once the interval has passed since <paramref name="lastTime"/>, moves that to now and answers true.</summary>
    private static bool Renew(ref float lastTime, float interval)
    {
        if (Clock.Time - lastTime < interval)
            return false;
        lastTime = Clock.Time;
        return true;
    }
}
