/*
 * Answers the Alipay calls: init does nothing, and pay ignores its string and reports the outcome
 * through PaymentBridge's callback.
 */
namespace Vorlan.Platform;

internal sealed class AlipayBridge(PhoneApp? alipay) : PaymentBridge("com.mavo.zib.android.AlipayBridge", "Alipay", alipay)
{
    public override object? Call(string method, object?[] arguments) => (method, arguments) switch
    {
        ("init", [string]) => null,
        ("pay", [string]) => Pay(),
        _ => base.Call(method, arguments),
    };
}
