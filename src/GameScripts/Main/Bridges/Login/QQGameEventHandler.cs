/// <summary>Serves the QQ login events, once the game logic has read <see cref="BridgeHandler{T}.Instance"/>.</summary>
public sealed class QQGameEventHandler : BridgeHandler<QQGameEventHandler>
{
    private static readonly BridgeLog TaggedLog = new("QQ GameEvent Handler");
    private static readonly LoginCallback Callback = new(TaggedLog, " QQ", QQEventConst.OnQQAuthResult);

    private protected override BridgeLog Log => TaggedLog;

    private protected override (string, Delegate)[] Listeners =>
    [
        (QQEventConst.InitQQSDK, OnInitQQSDK),
        (QQEventConst.CheckQQInstalled, OnCheckQQInstalled),
        (QQEventConst.SendQQAuth, OnSendQQAuth),
    ];

    public void HandleQQAuthCallback(int errCode, string authCode, string state, string errStr) =>
        Callback.Forward(errCode, authCode, state, errStr);

    /// <summary>Called by name from the Java side.</summary>
    public void HandleQQAuthCallbackFromAndroid(string? result) => Callback.Receive(result);

    private void OnInitQQSDK(string appId)
    {
        Log.Info("OnInitQQSDK called with AppID: " + appId);
        QQNativeInterface.InitQQSDK(appId);
    }

    private void OnCheckQQInstalled()
    {
        Log.Info("OnCheckQQInstalled called");
        GameEvent.Send("QQInstallCheckResult", QQNativeInterface.IsQQInstalled());
    }

    private void OnSendQQAuth(string appId, string scope, string state)
    {
        Log.Info($"OnSendQQAuth called - AppID: {appId}, Scope: {scope}, State: {state}");
        QQNativeInterface.SendQQAuth(appId, scope, state);
    }
}
