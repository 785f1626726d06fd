/// <summary>The calls that find the QQ app and start a login with it.</summary>
public static class QQNativeInterface
{
    private const string IntentClass = "android.content.Intent";

    private static readonly BridgeLog Log = new("QQ Native");

    public delegate void QQAuthCallback(int errCode, string authCode, string state, string errStr);

    /// <summary>Never raised on this platform, where the result travels as a bus event only.</summary>
    public static event QQAuthCallback? OnQQAuthResult { add { } remove { } }

    /// <summary>Does nothing on this platform.</summary>
    public static void InitQQSDK(string appId)
    {
        Log.Info("InitQQSDK called with AppID: " + appId);
        Log.Info("SDK initialization skipped (not iOS platform)");
    }

    public static bool IsQQInstalled()
    {
        try
        {
            using var activity = Java.CurrentActivity();
            using var packageManager = activity.Invoke<JavaHandle>("getPackageManager");
            using var intentClass = Java.FindClass(IntentClass);
            using var intent = Java.New(IntentClass, intentClass.Read<string>("ACTION_VIEW"));
            using var uriClass = Java.FindClass("android.net.Uri");
            using var uri = uriClass.Invoke<JavaHandle>("parse", "mqq://");
            intent.Invoke("setData", uri);
            using var matches = packageManager.Invoke<JavaHandle>("queryIntentActivities", intent, 0);
            var installed = matches.Invoke<int>("size") > 0;
            Log.Info($"Android IsQQInstalled: {installed}");
            return installed;
        }
        catch (Exception exception)
        {
            Log.Error("Failed to check QQ installation on Android: " + exception.Message);
            return false;
        }
    }

    /// <summary>Starts a login. A failure to start is answered at once, anything else when the Java side calls back.</summary>
    public static void SendQQAuth(string appId, string scope, string state)
    {
        Log.Info($"SendQQAuth called - AppID: {appId}, Scope: {scope}, State: {state}");
        Log.Info("Android平台 - 开始发起QQ授权");
        try
        {
            if (!IsQQInstalled())
            {
                Log.Error("Android平台 - QQ未安装");
                FailLogin(-4, "QQ未安装");
                return;
            }

            using var activity = Java.CurrentActivity();
            using var entryActivity = Java.FindClass("com.mavo.zib.android.qqapi.QQEntryActivity");
            using var intent = Java.New(IntentClass, activity, entryActivity);
            intent.Invoke("putExtra", "appId", appId);
            intent.Invoke("putExtra", "scope", scope);
            intent.Invoke("putExtra", "state", state);
            activity.Invoke("startActivity", intent);
            Log.Info("Android QQ授权Activity已启动");
        }
        catch (Exception exception)
        {
            Log.Error("Failed to send Android auth request: " + exception.Message);
            FailLogin(-1, exception.Message);
        }
    }

    private static void FailLogin(int errCode, string errStr) =>
        GameEvent.Send(QQEventConst.OnQQAuthResult, errCode, "", "", errStr);
}
