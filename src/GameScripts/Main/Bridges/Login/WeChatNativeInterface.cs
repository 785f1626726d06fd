/// <summary>The calls into the WeChat SDK.</summary>
public static partial class WeChatNativeInterface
{
    private static readonly BridgeLog Log = new("WeChat Native");

    public delegate void WeChatAuthCallback(int errCode, string authCode, string state, string errStr);

    /// <summary>Never raised on this platform, where the result travels as a bus event only.</summary>
    public static event WeChatAuthCallback? OnWeChatAuthResult { add { } remove { } }

    /// <summary>Does nothing on this platform: every login registers with the SDK itself.</summary>
    public static void InitWeChatSDK(string appId)
    {
        Log.Info("InitWeChatSDK called with AppID: " + appId);
        Log.Info("SDK initialization skipped (not iOS platform)");
    }

    /// <summary>Always false on this platform. <see cref="IsWeChatPaySupported"/> asks the phone.</summary>
    public static bool IsWeChatInstalled()
    {
        Log.Info("WeChat installation check skipped (not iOS platform)");
        return false;
    }

    /// <summary>Starts a login. A failure to start is answered at once, anything else when the Java side calls back.</summary>
    public static void SendWeChatAuth(string appId, string scope, string state)
    {
        Log.Info($"SendWeChatAuth called - AppID: {appId}, Scope: {scope}, State: {state}");
        Log.Info("Android平台 - 开始发起微信授权");
        try
        {
            using var activity = Java.CurrentActivity();
            using var factory = Java.FindClass("com.tencent.mm.opensdk.openapi.WXAPIFactory");
            using var api = factory.Invoke<JavaHandle>("createWXAPI", activity, appId, true);
            Log.Info($"Android微信SDK注册结果: {api.Invoke<bool>("registerApp", appId)}");
            if (!api.Invoke<bool>("isWXAppInstalled"))
            {
                Log.Error("Android平台 - 微信未安装");
                FailLogin(-4, "微信未安装");
                return;
            }

            using var request = Java.New("com.tencent.mm.opensdk.modelmsg.SendAuth$Req");
            request.Write("scope", scope);
            request.Write("state", state);
            var sent = api.Invoke<bool>("sendReq", request);
            Log.Info($"Android授权请求发送结果: {sent}");
            if (!sent)
            {
                Log.Error("Android平台 - 发起授权请求失败");
                FailLogin(-1, "发起授权请求失败");
            }
        }
        catch (Exception exception)
        {
            Log.Error("Failed to send Android auth request: " + exception.Message);
            FailLogin(-1, exception.Message);
        }
    }

    private static void FailLogin(int errCode, string errStr) =>
        GameEvent.Send(WeChatEventConst.OnWeChatAuthResult, errCode, "", "", errStr);
}
