/*
 * Shows a fixed table for acceleration: no sensor is read, so the event count stays 0 and the
 * other values are unavailable.
 */
namespace VorlanEngine;

public sealed partial class DebuggerModule
{
    private sealed class InputAccelerationInformationWindow() : InformationWindow("Input Acceleration Information")
    {
        protected override (string, object?)[] Rows =>
        [
            ("Acceleration", Unavailable),
            ("Acceleration Event Count", 0),
            ("Acceleration Events", Unavailable),
        ];
    }
}
