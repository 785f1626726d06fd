/*
 * Supplies the compass titles to SensorInformationWindow, each with the null Unavailable as its
 * value, because nothing here reads a compass.
 */
namespace VorlanEngine;

public sealed partial class DebuggerModule
{
    private sealed class InputCompassInformationWindow() : SensorInformationWindow("Input Compass Information")
    {
        protected override (string, object?)[] Rows =>
        [
            ("Heading Accuracy", Unavailable),
            ("Magnetic Heading", Unavailable),
            ("Raw Vector", Unavailable),
            ("Timestamp", Unavailable),
            ("True Heading", Unavailable),
        ];
    }
}
