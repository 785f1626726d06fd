namespace VorlanEngine;

public static partial class Utility
{
    /// <summary>Sorts the device into one of three tiers, and sets the engine's quality to match.</summary>
    public static class DevicePerformance
    {
        /// <summary>A device whose driver does not tell its graphics memory counts as low.</summary>
        public static DevicePerformanceLevel GetDevicePerformanceLevel() => Classify(
            Drawing.Gpu?.Vendor ?? "", Device.ProcessorCount, Drawing.Gpu?.MemoryMegabytes ?? 0, Device.MemoryMegabytes);

        /// <summary>Chooses the engine's quality level with the index given for this device's tier.</summary>
        public static void ModifySettingsBasedOnPerformance(int lowQuality, int midQuality, int highQuality) =>
            Quality.Choose(GetDevicePerformanceLevel() switch
            {
                DevicePerformanceLevel.High => highQuality,
                DevicePerformanceLevel.Mid => midQuality,
                _ => lowQuality,
            });

        /// <summary>Applies the preset of this device's tier.</summary>
        public static void ModifySettingsBasedOnPerformance() => SetQualitySettings((QualityLevel)GetDevicePerformanceLevel());

        /// <summary>Applies a preset. Only the low one touches the textures, and an unknown one changes nothing.</summary>
        public static void SetQualitySettings(QualityLevel qualityLevel)
        {
            if (!Enum.IsDefined(qualityLevel))
                return;

            Quality.Settings = new()
            {
                LightCount = Pick(low: 2, mid: 4, high: 4),
                SkippedMipmaps = qualityLevel == QualityLevel.Low ? 1 : Quality.Settings.SkippedMipmaps,
                AntiAliasingSamples = Pick(low: 0, mid: 2, high: 8),
                SoftParticles = Pick(low: false, mid: false, high: true),
                LiveReflections = Pick(low: false, mid: true, high: true),
                BillboardsFaceCamera = Pick(low: false, mid: true, high: true),
                Shadows = Pick(ShadowKind.None, ShadowKind.Hard, ShadowKind.Soft),
                RefreshesPerFrame = Pick(low: 0, mid: 2, high: 2),
            };

            T Pick<T>(T low, T mid, T high) =>
                qualityLevel switch { QualityLevel.Low => low, QualityLevel.Mid => mid, _ => high };
        }

        // The driver tells its vendor by name, not by PCI id.
        internal static DevicePerformanceLevel Classify(string gpuVendor, int processors, int graphicsMegabytes, int megabytes) =>
            (graphicsMegabytes, megabytes) switch
            {
                _ when gpuVendor.StartsWith("Intel", StringComparison.OrdinalIgnoreCase) => DevicePerformanceLevel.Low,
                _ when processors <= 4 => DevicePerformanceLevel.Low,
                ( >= 6000, >= 8000) => DevicePerformanceLevel.High,
                ( >= 2000, >= 4000) => DevicePerformanceLevel.Mid,
                _ => DevicePerformanceLevel.Low,
            };
    }
}
