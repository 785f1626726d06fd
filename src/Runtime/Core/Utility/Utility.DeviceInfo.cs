namespace VorlanEngine;

public static partial class Utility
{
    public record struct DeviceInfo(
        string DeviceId, string DeviceName, string DeviceModel, string OperatingSystem, string Platform)
    {
        public override readonly string ToString() =>
            $"DeviceId: {DeviceId}, Name: {DeviceName}, Model: {DeviceModel}, OS: {OperatingSystem}, Platform: {Platform}";
    }
}
