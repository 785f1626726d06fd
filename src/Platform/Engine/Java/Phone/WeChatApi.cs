/*
 * Simulates a WeChat login: Factory makes the API object, registerApp must succeed on that same
 * object, and sendReq then reaches Send. The login's outcome does not come back from the call but
 * through Phone, as text for a game object.
 */
namespace Vorlan.Platform;

/// <summary>The WeChat SDK, together with the app's activity that passes its answer on to the game.</summary>
internal sealed class WeChatApi(PhoneApp? weChat) : JavaObject("com.tencent.mm.opensdk.openapi.IWXAPI")
{
    /// <summary>
    /// Holds the outcome of the latest registerApp call, so a later call with an empty id undoes an
    /// earlier success.
    /// </summary>
    private bool _registered;

    public override object? Call(string method, object?[] arguments) => (method, arguments) switch
    {
        ("registerApp", [var appId]) => _registered = weChat is not null && appId is string { Length: > 0 },
        ("isWXAppInstalled", []) => weChat is not null,
        ("sendReq", [WeChatAuthRequest request]) => Send(request),
        _ => base.Call(method, arguments),
    };

    private bool Send(WeChatAuthRequest request)
    {
        // False means that no answer will follow; a login that the player refuses still returns
        // true and arrives as errCode=-2.
        if (weChat is null || !_registered || request.Read("scope") is not string { Length: > 0 })
            return false;
        var result = Phone.LoginResult(Phone.IsGranted(weChat.Login, "WeChat"), request.Read("state"));
        Phone.Answer("WeChatGameEventHandler", "HandleWeChatAuthCallbackFromAndroid", result);
        return true;
    }

    public sealed class Factory(PhoneApp? weChat) : JavaClass("com.tencent.mm.opensdk.openapi.WXAPIFactory")
    {
        public override object? Call(string method, object?[] arguments) => (method, arguments) switch
        {
            ("createWXAPI", [GameActivity, string or null, bool]) => new WeChatApi(weChat),
            _ => base.Call(method, arguments),
        };
    }
}
