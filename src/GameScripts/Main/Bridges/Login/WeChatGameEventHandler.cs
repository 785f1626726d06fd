/// <summary>Serves the WeChat login events. It exists from before the first scene on.</summary>
public sealed class WeChatGameEventHandler : BridgeHandler<WeChatGameEventHandler>
{
    private static readonly BridgeLog TaggedLog = new("WeChat GameEvent Handler");
    private static readonly LoginCallback Callback = new(TaggedLog, "微信", WeChatEventConst.OnWeChatAuthResult);

    private protected override BridgeLog Log => TaggedLog;

    private protected override (string, Delegate)[] Listeners =>
    [
        (WeChatEventConst.InitWeChatSDK, OnInitWeChatSDK),
        (WeChatEventConst.CheckWeChatInstalled, OnCheckWeChatInstalled),
        (WeChatEventConst.SendWeChatAuth, OnSendWeChatAuth),
    ];

    public void HandleWeChatAuthCallback(int errCode, string authCode, string state, string errStr) =>
        Callback.Forward(errCode, authCode, state, errStr);

    /// <summary>Called by name from the Java side.</summary>
    public void HandleWeChatAuthCallbackFromAndroid(string? result) => Callback.Receive(result);

    private void OnInitWeChatSDK(string appId)
    {
        Log.Info("OnInitWeChatSDK called with AppID: " + appId);
        WeChatNativeInterface.InitWeChatSDK(appId);
    }

    private void OnCheckWeChatInstalled()
    {
        Log.Info("OnCheckWeChatInstalled called");
        GameEvent.Send("WeChatInstallCheckResult", WeChatNativeInterface.IsWeChatInstalled());
    }

    private void OnSendWeChatAuth(string appId, string scope, string state)
    {
        Log.Info($"OnSendWeChatAuth called - AppID: {appId}, Scope: {scope}, State: {state}");
        WeChatNativeInterface.SendWeChatAuth(appId, scope, state);
    }
}
