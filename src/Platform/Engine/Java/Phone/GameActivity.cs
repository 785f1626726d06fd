/*
 * Plays the activity that the game runs in, handing out the package manager and settings resolver
 * and starting other activities.
 */
namespace Vorlan.Platform;

internal sealed class GameActivity(PhoneApps apps) : JavaObject("android.app.Activity")
{
    public override object? Call(string method, object?[] arguments) => (method, arguments) switch
    {
        ("getPackageManager", []) => new PackageManager(apps),
        ("getContentResolver", []) => new SecureSettings.Resolver(),
        ("startActivity", [Intent intent]) => Start(intent),
        _ => base.Call(method, arguments),
    };

    private static object? Start(Intent intent)
    {
        // An intent made from an action alone has a null target, so it ends here too, even when
        // its scheme belongs to an installed app.
        if (intent.Target is not QQEntryActivity activity)
            throw new JavaException("android.content.ActivityNotFoundException: no activity handles the intent");
        activity.Start(intent);
        return null;
    }
}
