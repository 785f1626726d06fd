/*
 * Supplies the gyroscope titles to SensorInformationWindow. Each value is the null Unavailable,
 * which TextOf words as "Unavailable", because nothing here reads a gyroscope.
 */
namespace VorlanEngine;

public sealed partial class DebuggerModule
{
    private sealed class InputGyroscopeInformationWindow() : SensorInformationWindow("Input Gyroscope Information")
    {
        protected override (string, object?)[] Rows =>
        [
            ("Update Interval", Unavailable),
            ("Attitude", Unavailable),
            ("Gravity", Unavailable),
            ("Rotation Rate", Unavailable),
            ("Rotation Rate Unbiased", Unavailable),
            ("User Acceleration", Unavailable),
        ];
    }
}
