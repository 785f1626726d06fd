public static partial class AndroidPaymentNativeInterface
{
    private const string NoAlipayBridge = "Alipay bridge not initialized";

    /// <summary>Asks the phone's package manager, so the payment SDK need not be initialised.</summary>
    public static bool IsAlipayInstalled()
    {
        Log.Info("Checking Alipay installation...");
        try
        {
            using var activity = Java.CurrentActivity();
            using var packageManager = activity.Invoke<JavaHandle>("getPackageManager");
            var installed = HasPackage(packageManager, "com.eg.android.AlipayGphone");
            Log.Info(installed ? "Alipay installed: true" : "Alipay installed: false");
            return installed;
        }
        catch (Exception exception)
        {
            Log.Error("Failed to check Alipay installation: " + exception.Message);
            return false;
        }
    }

    public static void InitAlipaySDK(string appId)
    {
        Log.Info("Initializing Alipay SDK with AppID: " + appId);
        if (Sdk.AlipayBridge is not { } bridge)
        {
            Log.Error(NoAlipayBridge);
            return;
        }

        try
        {
            bridge.Invoke("init", appId);
            Log.Info("Alipay SDK initialized successfully");
        }
        catch (Exception exception)
        {
            Log.Error("Failed to initialize Alipay SDK: " + exception.Message);
        }
    }

    public static void AlipayPay(string payParams)
    {
        Log.Info("Starting Alipay payment");
        if (Sdk.AlipayBridge is not { } bridge)
        {
            Log.Error(NoAlipayBridge);
            PaymentReply.FailAlipay(NoAlipayBridge);
            return;
        }

        try
        {
            bridge.Invoke("pay", payParams);
            Log.Info("Alipay payment initiated");
        }
        catch (Exception exception)
        {
            Log.Error("Failed to start Alipay payment: " + exception.Message);
            PaymentReply.FailAlipay(exception.Message);
        }
    }

    private static bool HasPackage(JavaHandle packageManager, string package)
    {
        try
        {
            packageManager.Invoke("getPackageInfo", package, 0);
            return true;
        }
        catch (JavaException)
        {
            return false;
        }
    }
}
