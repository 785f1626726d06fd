public static class PaymentEventConst
{
    public const string InitAndroidPaymentSDK = "InitAndroidPaymentSDK";
    public const string EnsureAndroidPaymentHandler = "EnsureAndroidPaymentHandler";
    public const string RequestWeChatPay = "RequestWeChatPay";

    /// <summary>An order was rejected before it reached WeChat: (int errCode, string errStr).</summary>
    public const string OnWeChatPayResult = "OnWeChatPayResult";

    public const string CheckWeChatPaySupported = "CheckWeChatPaySupported";
    public const string OnWeChatPaySupportedResult = "OnWeChatPaySupportedResult";
    public const string CheckWeChatInstalled = "CheckWeChatInstalled";
    public const string OnWeChatInstallCheck = "OnWeChatInstallCheck";

    /// <summary>The outcome of a WeChat payment, good or bad: (string json).</summary>
    public const string OnWechatPaymentResult = "OnWechatPaymentResult";

    public const string AlipayPay = "AlipayPay";
    public const string OnAlipayPaymentResult = "OnAlipayPaymentResult";
    public const string CheckAlipayInstalled = "CheckAlipayInstalled";
    public const string OnAlipayInstallCheck = "OnAlipayInstallCheck";
    public const string InitAlipaySDK = "InitAlipaySDK";
}
