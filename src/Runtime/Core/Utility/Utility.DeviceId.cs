namespace VorlanEngine;

public static partial class Utility
{
    /// <summary>One identifier of this device that stays the same from run to run.</summary>
    public static class DeviceId
    {
        private const string DEVICE_ID_KEY = "VorlanEngine_DeviceId";

        private static string? _cachedDeviceId;

        /// <summary>
        /// The platform's identifier or, where it has none, one that is generated once and stored. Never empty.
        /// </summary>
        public static string GetDeviceId() =>
            _cachedDeviceId ??= GetPlatformDeviceId() is { Length: > 0 } id ? id : GetStoredDeviceId();

        /// <summary>Forgets the identifier, the stored one too.</summary>
        public static void ClearCachedDeviceId()
        {
            _cachedDeviceId = null;
            Preferences.DeleteKey(DEVICE_ID_KEY);
            Preferences.Save();
        }

        public static DeviceInfo GetDeviceInfo() =>
            new(GetDeviceId(), Device.Name, Device.Model, Device.OperatingSystem, Device.PlatformName);

        private static string GetPlatformDeviceId()
        {
            try
            {
                return Device.UniqueId;
            }
            catch (Exception exception)
            {
                EngineConsole.Warning("Failed to get platform device ID: " + exception.Message);
                return "";
            }
        }

        private static string GetStoredDeviceId()
        {
            if (Preferences.GetString(DEVICE_ID_KEY).Length == 0)
                Preferences.SetString(DEVICE_ID_KEY, Guid.NewGuid().ToString("N"));
            return Preferences.GetString(DEVICE_ID_KEY);
        }
    }

    public record struct DeviceInfo(
        string DeviceId, string DeviceName, string DeviceModel, string OperatingSystem, string Platform)
    {
        public override readonly string ToString() =>
            $"DeviceId: {DeviceId}, Name: {DeviceName}, Model: {DeviceModel}, OS: {OperatingSystem}, Platform: {Platform}";
    }
}
