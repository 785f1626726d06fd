namespace Vorlan.Platform;

/// <summary>The app's own activity that runs a QQ login and passes the answer on to the game.</summary>
internal sealed class QQEntryActivity(PhoneApp? qq) : JavaClass("com.mavo.zib.android.qqapi.QQEntryActivity")
{
    public void Start(Intent intent)
    {
        var state = intent.Extras.GetValueOrDefault("state");
        var result = qq is not null && intent.Extras.GetValueOrDefault("appId") is string { Length: > 0 }
            ? Phone.LoginResult(Phone.IsGranted(qq.Login, "QQ"), state)
            : $"errCode=-1&code=&state={state}&errStr=无法发起QQ授权";
        Phone.Answer("QQGameEventHandler", "HandleQQAuthCallbackFromAndroid", result);
    }
}
