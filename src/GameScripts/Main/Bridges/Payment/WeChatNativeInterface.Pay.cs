public static partial class WeChatNativeInterface
{
    private static bool _payListenersAdded;

    public delegate void WeChatPayCallback(int errCode, string errStr);

    /// <summary>Never raised on this platform, where the result travels as a bus event only.</summary>
    public static event WeChatPayCallback? OnWeChatPayResult { add { } remove { } }

    /// <summary>Adds the WeChat Pay listeners, once for the life of the process.</summary>
    public static void InitWeChatPayEventListeners()
    {
        if (!_payListenersAdded)
        {
            GameEvent.AddEventListener<string>(PaymentEventConst.RequestWeChatPay, OnRequestWeChatPayFromHotfix);
            GameEvent.AddEventListener(PaymentEventConst.CheckWeChatPaySupported, OnCheckWeChatPaySupportedFromHotfix);
            _payListenersAdded = true;
        }
        Log.Info("Payment event listeners initialized");
    }

    /// <summary>The one listener of "RequestWeChatPay" that starts a payment.</summary>
    public static void OnRequestWeChatPayFromHotfix(string payParamsJson)
    {
        Log.Info("Received WeChat pay request");
        WeChatPayData order;
        try
        {
            order = WeChatPayData.Parse(payParamsJson);
        }
        catch (Exception exception)
        {
            Log.Error("Failed to parse payment parameters: " + exception.Message);
            PaymentReply.RejectWeChatOrder("Parameter parsing error: " + exception.Message);
            return;
        }

        if (order.IsComplete)
        {
            ExecuteWeChatPay(order);
            return;
        }
        Log.Error(WeChatPayData.Incomplete);
        PaymentReply.RejectWeChatOrder(WeChatPayData.Incomplete);
    }

    /// <summary>Starts a payment. Its result arrives whether or not the payment SDK was initialised.</summary>
    public static void ExecuteWeChatPay(WeChatPayData payData)
    {
        Log.Info("ExecuteWeChatPay called - AppID: " + payData.appid);
        try
        {
            using var bridge = JavaPaymentBridge.WeChat.GetInstance();
            JavaPaymentBridge.WeChat.RouteResults(bridge);
            bridge.Invoke("pay", payData.Arguments);
            Log.Info("Android pay request sent successfully");
        }
        catch (Exception exception)
        {
            Log.Error("Failed to send Android pay request: " + exception.Message);
            PaymentReply.FailWeChat(exception.Message);
        }
    }

    public static bool IsWeChatPaySupported()
    {
        try
        {
            using var bridge = JavaPaymentBridge.WeChat.GetInstance();
            return bridge.Invoke<bool>("isWechatInstalled");
        }
        catch (Exception exception)
        {
            LogFailedSupportCheck(exception);
            return false;
        }
    }

    public static void OnCheckWeChatPaySupportedFromHotfix()
    {
        Log.Info("Received WeChat pay support check request");
        try
        {
            var supported = IsWeChatPaySupported();
            GameEvent.Send(PaymentEventConst.OnWeChatPaySupportedResult, supported);
            Log.Info($"WeChat pay support result sent: {supported}");
        }
        catch (Exception exception)
        {
            LogFailedSupportCheck(exception);
            PaymentReply.Send(PaymentEventConst.OnWeChatPaySupportedResult, false);
        }
    }

    private static void LogFailedSupportCheck(Exception exception) =>
        Log.Error("Failed to check WeChat pay support: " + exception.Message);
}
