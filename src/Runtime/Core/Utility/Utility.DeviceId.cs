namespace VorlanEngine;

public static partial class Utility
{
    /// <summary>One identifier of this device that stays the same from run to run.</summary>
    public static class DeviceId
    {
        private const string DEVICE_ID_KEY = "VorlanEngine_DeviceId";

        /// <summary>Many phones report this same value, so it tells none of them apart.</summary>
        private const string SharedAndroidId = "9774d56d682e549c";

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
                return GetAndroidDeviceId();
            }
            catch (Exception exception)
            {
                EngineConsole.Warning("Failed to get platform device ID: " + exception.Message);
                return "";
            }
        }

        private static string GetAndroidDeviceId()
        {
            try
            {
                using var activity = Java.CurrentActivity();
                using var resolver = activity.Invoke<JavaHandle>("getContentResolver");
                using var settings = Java.FindClass("android.provider.Settings$Secure");
                if (settings.Invoke<string?>("getString", resolver, "android_id") is { Length: > 0 } id and not SharedAndroidId)
                    return id;
            }
            catch (Exception exception)
            {
                EngineConsole.Warning("Failed to get Android device ID: " + exception.Message);
            }
            return Device.UniqueId;
        }

        private static string GetStoredDeviceId()
        {
            if (Preferences.GetString(DEVICE_ID_KEY).Length == 0)
                Preferences.SetString(DEVICE_ID_KEY, Guid.NewGuid().ToString("N"));
            return Preferences.GetString(DEVICE_ID_KEY);
        }
    }
}
