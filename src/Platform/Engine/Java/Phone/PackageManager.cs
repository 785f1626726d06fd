/*
 * Tells the game which of three apps the phone has, either by package name or by the scheme of a
 * view intent. Both answers come from one table, in which a null app means not installed.
 */
namespace Vorlan.Platform;

internal sealed class PackageManager(PhoneApps apps) : JavaObject("android.content.pm.PackageManager")
{
    private readonly (PhoneApp? App, string Package, string Scheme)[] _apps =
    [
        (apps.WeChat, "com.tencent.mm", "weixin"),
        (apps.QQ, "com.tencent.mobileqq", "mqq"),
        (apps.Alipay, "com.eg.android.AlipayGphone", "alipays"),
    ];

    /// <summary>
    /// The int has to be passed but has no effect. With WeChat installed, a view intent for
    /// "weixin" gives a list of size 1; a null scheme equals no row's and gives 0. A listed package
    /// whose app is null raises the same exception as an unknown one.
    /// </summary>
    public override object? Call(string method, object?[] arguments) => (method, arguments) switch
    {
        ("getPackageInfo", [string package, int]) => _apps.Any(row => row.App is not null && row.Package == package)
            ? new PackageInfo()
            : throw new JavaException($"android.content.pm.PackageManager$NameNotFoundException: {package}"),
        ("queryIntentActivities", [Intent intent, int]) =>
            new Matches(_apps.Count(row => row.App is not null && row.Scheme == intent.ViewedScheme)),
        _ => base.Call(method, arguments),
    };

    private sealed class PackageInfo() : JavaObject("android.content.pm.PackageInfo");

    /// <summary>
    /// Only the size of the list can be asked for; its elements cannot be read.
    /// </summary>
    private sealed class Matches(int count) : JavaObject("java.util.List")
    {
        public override object? Call(string method, object?[] arguments) =>
            (method, arguments) is ("size", []) ? count : base.Call(method, arguments);
    }
}
