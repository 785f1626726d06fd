public static partial class AndroidPaymentNativeInterface
{
    /// <summary>False until the payment SDK is initialised.</summary>
    public static bool IsWeChatInstalled()
    {
        Log.Info($"Checking WeChat installation... (SDK initialized: {Sdk.IsInitialized}, " +
            $"WeChat bridge: {Status(Sdk.WeChatPayBridge)})");
        if (Sdk.WeChatPayBridge is not { } bridge)
        {
            Log.Error($"WeChat bridge not initialized! SDK initialized: {Sdk.IsInitialized}");
            return false;
        }

        try
        {
            var installed = bridge.Invoke<bool>("isWechatInstalled");
            Log.Info($"WeChat installed: {installed}");
            return installed;
        }
        catch (Exception exception)
        {
            Log.Error("Failed to check WeChat installation: " + exception.Message);
            return false;
        }
    }

    /// <summary>Starts a payment through the initialised SDK, for callers that do not go by the bus.</summary>
    public static void WeChatPay(string payInfo)
    {
        Log.Info("Starting WeChat payment");
        if (Sdk.WeChatPayBridge is not { } bridge)
        {
            RefuseWeChatPay("WeChat bridge not initialized");
            return;
        }

        WithUsableOrder(payInfo, order =>
        {
            bridge.Invoke("pay", order.Arguments);
            Log.Info("WeChat payment initiated with parsed parameters");
        });
    }

    /// <summary>Answers an order that cannot be paid, so that a game that waits for the payment's result gets one.</summary>
    internal static void ReportUnusableWeChatOrder(string payInfo) => WithUsableOrder(payInfo, pay: null);

    private static void WithUsableOrder(string payInfo, Action<WeChatPayData>? pay)
    {
        try
        {
            var order = WeChatPayData.Parse(payInfo);
            if (order.IsComplete)
                pay?.Invoke(order);
            else
                RefuseWeChatPay(WeChatPayData.Incomplete);
        }
        catch (Exception exception)
        {
            Log.Error("Failed to start WeChat payment: " + exception.Message);
            PaymentReply.FailWeChat(exception.Message);
        }
    }

    private static void RefuseWeChatPay(string reason)
    {
        Log.Error(reason);
        PaymentReply.FailWeChat(reason);
    }
}
