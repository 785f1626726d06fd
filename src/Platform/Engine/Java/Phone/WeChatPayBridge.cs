/*
 * Maps the WeChat method names onto PaymentBridge; pay must get exactly seven non-null strings,
 * whose content is not passed on to Pay.
 */
namespace Vorlan.Platform;

internal sealed class WeChatPayBridge(PhoneApp? weChat) : PaymentBridge("com.mavo.zib.android.WechatPayBridge", "WeChat", weChat)
{
    public override object? Call(string method, object?[] arguments) => (method, arguments) switch
    {
        ("isWechatInstalled", []) => IsInstalled,
        ("pay", [string, string, string, string, string, string, string]) => Pay(),
        _ => base.Call(method, arguments),
    };
}
