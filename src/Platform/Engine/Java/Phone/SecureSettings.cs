/*
 * Answers getString for android_id with the profile's id, which may be null.
 */
namespace Vorlan.Platform;

internal sealed class SecureSettings(string? androidId) : JavaClass("android.provider.Settings$Secure")
{
    /// <summary>
    /// Other setting names give null; a null name matches no pattern and goes to the base class.
    /// </summary>
    public override object? Call(string method, object?[] arguments) => (method, arguments) switch
    {
        ("getString", [Resolver, string name]) => name == "android_id" ? androidId : null,
        _ => base.Call(method, arguments),
    };

    public sealed class Resolver() : JavaObject("android.content.ContentResolver");
}
