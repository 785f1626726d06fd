/*
 * Lists the Java classes that the simulated phone offers and holds the helpers with which its apps
 * answer the game. For a login, an app class turns its configured answer into a yes or no with
 * IsGranted, formats that with LoginResult and passes the text to Answer, which delivers it to the
 * named game object after a delay.
 */
using System.Security.Cryptography;

namespace Vorlan.Platform;

/// <summary>The simulated phone: the classes that it starts with, and how its apps answer.</summary>
internal static class Phone
{
    /// <summary>How long the player takes in the other app, in real seconds.</summary>
    private const float AnswerSeconds = 0.5f;

    public static JavaClass[] Classes(DeviceProfile profile) =>
    [
        new PlayerClass(profile.Apps),
        new SecureSettings(profile.AndroidId),
        new Intent.Class(),
        new AndroidUri.Class(),
        new WeChatApi.Factory(profile.Apps.WeChat),
        new WeChatAuthRequest.Class(),
        new QQEntryActivity(profile.Apps.QQ),
        new PaymentBridge.Class(new WeChatPayBridge(profile.Apps.WeChat)),
        new PaymentBridge.Class(new AlipayBridge(profile.Apps.Alipay)),
    ];

    /// <summary>
    /// Raises leaves as a Java exception, so the login callers neither format nor deliver anything;
    /// a value other than Raises and Grants is a refusal.
    /// </summary>
    public static bool IsGranted(AppAnswer answer, string appName) => answer == AppAnswer.Raises
        ? throw new JavaException($"java.lang.IllegalStateException: \"{appName}\" is not responding")
        : answer == AppAnswer.Grants;

    public static void Answer(string objectName, string methodName, string text) =>
        Java.Deliver(objectName, methodName, text, AnswerSeconds);

    public static string LoginResult(bool granted, object? state) => granted
        ? $"errCode=0&code=simulated-{RandomNumberGenerator.GetHexString(24, lowercase: true)}&state={state}&errStr="
        : $"errCode=-2&code=&state={state}&errStr=用户取消";
}
