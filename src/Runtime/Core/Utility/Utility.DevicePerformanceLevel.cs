namespace VorlanEngine;

public static partial class Utility
{
    public enum DevicePerformanceLevel
    {
        Low,
        Mid,
        High,
    }
}
