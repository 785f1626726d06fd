/*
 * Shows the touches of the moment, one description each, which TextOf joins with "; ".
 */
namespace VorlanEngine;

public sealed partial class DebuggerModule
{
    private sealed class InputTouchInformationWindow() : InformationWindow("Input Touch Information")
    {
        protected override (string, object?)[] Rows =>
        [
            ("Touch Supported", Device.Hardware is { HasTouchScreen: true }),
            ("Touch Pressure Supported", Unavailable),
            ("Stylus Touch Supported", false),
            ("Simulate Mouse With Touches", false),
            ("Multi Touch Enabled", true),
            ("Touch Count", Touches.Count()),
            ("Touches", Touches.Select(Describe)),
        ];

        /// <summary>
        /// The query runs anew at each use, so the count and the descriptions each take their own
        /// copy of the pointers.
        /// </summary>
        private static IEnumerable<Pointer> Touches => Input.AllPointers.ToArray().Where(pointer => !pointer.IsMouse);

        /// <summary>
        /// TextOf gives the vectors two decimals and turns a null into "Unavailable".
        /// </summary>
        private static string Describe(Pointer touch) => Utility.Text.Format("{0}, {1}, {2}, {3}, {4}",
            TextOf(touch.Position), TextOf(touch.Delta), TextOf(touch.PressPosition), TextOf(touch.Pressure), touch.Phase);
    }
}
