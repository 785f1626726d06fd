/// <summary>Serves the WeChat Pay and Alipay events, and passes the Java side's results on unread.</summary>
public sealed class AndroidPaymentGameEventHandler : BridgeHandler<AndroidPaymentGameEventHandler>
{
    private static readonly BridgeLog TaggedLog = new("Android Payment Handler");

    private protected override BridgeLog Log => TaggedLog;

    private protected override (string, Delegate)[] Listeners =>
    [
        (PaymentEventConst.InitAndroidPaymentSDK, OnInitAndroidPaymentSDK),
        (PaymentEventConst.CheckWeChatInstalled, OnCheckWeChatInstalled),
        (PaymentEventConst.CheckAlipayInstalled, OnCheckAlipayInstalled),
        (PaymentEventConst.RequestWeChatPay, OnWeChatPay),
        (PaymentEventConst.AlipayPay, OnAlipayPay),
        (PaymentEventConst.InitAlipaySDK, OnInitAlipaySDK),
        (PaymentEventConst.EnsureAndroidPaymentHandler, OnEnsureAndroidPaymentHandler),
    ];

    public static void EnsureInitialized() => Instance.Log.Info("EnsureInitialized called - Handler ready");

    /// <summary>Called by name from the Java side.</summary>
    public void OnWechatPayResult(string jsonResult) => Forward("WeChat", PaymentEventConst.OnWechatPaymentResult, jsonResult);

    /// <summary>Called by name from the Java side.</summary>
    public void OnAlipayResult(string jsonResult) => Forward("Alipay", PaymentEventConst.OnAlipayPaymentResult, jsonResult);

    private protected override void OnRegistered() => Log.Info("All GameEvent listeners registered using PaymentEvent constants");

    private protected override void OnUnregistered() => Log.Info("All GameEvent listeners unregistered");

    private void Forward(string appName, string replyEvent, string jsonResult)
    {
        Log.Info($"{appName} result received");
        GameEvent.Send(replyEvent, jsonResult);
        Log.Info($"{appName} result forwarded to Hotfix via GameEvent");
    }

    private void OnInitAndroidPaymentSDK()
    {
        Log.Info("OnInitAndroidPaymentSDK called - about to initialize native interface");
        AndroidPaymentNativeInterface.InitAndroidPaymentSDK();
        Log.Info("OnInitAndroidPaymentSDK completed - native interface initialized");
    }

    private void OnCheckWeChatInstalled()
    {
        Log.Info("OnCheckWeChatInstalled called - checking WeChat installation");
        var installed = AndroidPaymentNativeInterface.IsWeChatInstalled();
        PaymentReply.Send(PaymentEventConst.OnWeChatInstallCheck, installed);
        Log.Info($"WeChat installation check completed and result sent: {installed}");
    }

    private void OnCheckAlipayInstalled()
    {
        Log.Info("OnCheckAlipayInstalled called");
        var installed = AndroidPaymentNativeInterface.IsAlipayInstalled();
        PaymentReply.Send(PaymentEventConst.OnAlipayInstallCheck, installed);
        Log.Info($"Alipay installation check result sent: {installed}");
    }

    // WeChatNativeInterface hears the same event and pays; paying here as well would charge the player twice.
    private void OnWeChatPay(string payInfo)
    {
        Log.Info("OnWeChatPay called");
        AndroidPaymentNativeInterface.ReportUnusableWeChatOrder(payInfo);
    }

    private void OnAlipayPay(string payParams)
    {
        Log.Info("OnAlipayPay called");
        AndroidPaymentNativeInterface.AlipayPay(payParams);
    }

    private void OnInitAlipaySDK(string appId)
    {
        Log.Info("OnInitAlipaySDK called with AppID: " + appId);
        AndroidPaymentNativeInterface.InitAlipaySDK(appId);
    }

    private void OnEnsureAndroidPaymentHandler() => Log.Info("OnEnsureAndroidPaymentHandler called - Handler already ready");
}
