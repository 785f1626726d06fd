namespace CoinGarden;

/// <summary>The video cache's question. Its user data is the callback that takes the answer; closing it says no.</summary>
[View(UILayer.Tips)]
public sealed class MobileDataDialog : Dialog
{
    public override void OnCreate()
    {
        OnClick("m_btnAllow", () => Answer(MobileDownloadConfirmResult.Allow));
        OnClick("m_btnDeny", () => Answer(MobileDownloadConfirmResult.Deny));
        OnClick("m_btnClose", () => Answer(MobileDownloadConfirmResult.Deny));
    }

    /// <summary>Closes once the cache has stored an answer, which after half a minute it does without the player.</summary>
    public override void OnUpdate()
    {
        if (!ModuleLocator.Setting.GetBool(MobileDownloadSettings.FIRST_TIME, true))
            CloseWithAnimation();
    }

    private void Answer(MobileDownloadConfirmResult answer) => ((Action<MobileDownloadConfirmResult>)UserData!)(answer);
}
