using System.Collections;

/// <summary>The calls into the app's Java payment bridges.</summary>
public static partial class AndroidPaymentNativeInterface
{
    private static readonly BridgeLog Log = new("Android Payment Native");

    private static PaymentSdk Sdk => Engine.Service<PaymentSdk>();

    /// <summary>Connects both Java bridges. After a failure, the next call tries again.</summary>
    public static void InitAndroidPaymentSDK()
    {
        Log.Info("Initializing Android Payment SDK...");
        if (Sdk.IsInitialized)
        {
            Log.Info("SDK already initialized");
            return;
        }

        try
        {
            InitWeChatPaymentBridge();
            InitAlipayBridge();
            Sdk.IsInitialized = true;
            Log.Info($"Android Payment SDK initialized successfully, WeChat bridge: {Status(Sdk.WeChatPayBridge)}, " +
                $"Alipay bridge: {Status(Sdk.AlipayBridge)}");
        }
        catch (Exception exception)
        {
            Log.Error("Failed to initialize Android Payment SDK: " + exception.Message);
        }
    }

    public static void InitWeChatPaymentBridge() => Connect(JavaPaymentBridge.WeChat, "WeChat payment", ref Sdk.WeChatPayBridge);

    public static void InitAlipayBridge() => Connect(JavaPaymentBridge.Alipay, "Alipay", ref Sdk.AlipayBridge);

    /// <summary>Runs the action after some seconds of game time, on any active component; with none, nothing happens.</summary>
    public static void InvokeDelayed(Action? action, float delay)
    {
        // The oldest is the likeliest to outlive the wait.
        var host = EngineObject.Live.OfType<Component>().Where(live => live.IsRunning).MinBy(live => live.InstanceId);
        host?.StartRoutine(RunLater());

        IEnumerator RunLater()
        {
            yield return Wait.Seconds(delay);
            action?.Invoke();
        }
    }

    private static void Connect(JavaPaymentBridge bridge, string name, ref JavaHandle? handle)
    {
        try
        {
            handle = bridge.GetInstance();
            bridge.RouteResults(handle);
            Log.Info($"{name} bridge initialized");
        }
        catch (Exception exception)
        {
            Log.Error($"Failed to initialize {name} bridge: {exception.Message}");
            throw;
        }
    }

    private static string Status(JavaHandle? bridge) => bridge != null ? "OK" : "NULL";

    /// <summary>The handles belong to the engine's Java side, so they are kept exactly as long as it runs.</summary>
    private sealed class PaymentSdk : EngineService
    {
        public JavaHandle? WeChatPayBridge;
        public JavaHandle? AlipayBridge;
        public bool IsInitialized;
    }
}
