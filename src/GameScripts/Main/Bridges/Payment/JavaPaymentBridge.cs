/// <summary>One of the app's Java payment classes, and the method of the payment handler that takes its results.</summary>
internal sealed record JavaPaymentBridge(string ClassName, string ResultMethod)
{
    public static JavaPaymentBridge WeChat { get; } =
        new("com.mavo.zib.android.WechatPayBridge", nameof(AndroidPaymentGameEventHandler.OnWechatPayResult));

    public static JavaPaymentBridge Alipay { get; } =
        new("com.mavo.zib.android.AlipayBridge", nameof(AndroidPaymentGameEventHandler.OnAlipayResult));

    public JavaHandle GetInstance()
    {
        using var javaClass = Java.FindClass(ClassName);
        return javaClass.Invoke<JavaHandle>("getInstance");
    }

    public void RouteResults(JavaHandle instance)
    {
        AndroidPaymentGameEventHandler.EnsureInitialized();
        instance.Invoke("setResultCallback", nameof(AndroidPaymentGameEventHandler), ResultMethod);
    }
}
