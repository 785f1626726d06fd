[Obsolete("请使用GameEventConst.PaymentEvent中的事件常量")]
public static class AndroidPaymentEvent
{
    public const string InitAndroidPaymentSDK = PaymentEventConst.InitAndroidPaymentSDK;
    public const string CheckWeChatInstalled = PaymentEventConst.CheckWeChatInstalled;
    public const string CheckAlipayInstalled = PaymentEventConst.CheckAlipayInstalled;

    /// <summary>No bridge listens for this; send <see cref="PaymentEventConst.RequestWeChatPay"/>.</summary>
    public const string WeChatPay = "WeChatPay";

    public const string AlipayPay = PaymentEventConst.AlipayPay;
    public const string InitAlipaySDK = PaymentEventConst.InitAlipaySDK;
    public const string OnWeChatInstallCheck = PaymentEventConst.OnWeChatInstallCheck;
    public const string OnAlipayInstallCheck = PaymentEventConst.OnAlipayInstallCheck;
    public const string OnWechatPaymentResult = PaymentEventConst.OnWechatPaymentResult;
    public const string OnAlipayPaymentResult = PaymentEventConst.OnAlipayPaymentResult;
}
