/*
 * Serves the same GameActivity, made together with this class, for every read of currentActivity.
 */
namespace Vorlan.Platform;

internal sealed class PlayerClass(PhoneApps apps) : JavaClass(Java.PlayerClass)
{
    private readonly GameActivity _activity = new(apps);

    public override object? Read(string field) => field == "currentActivity" ? _activity : base.Read(field);
}
