/*
 * Shows the state of mouse, keys and text entry, read from Input and Device whenever the table is
 * drawn.
 */
namespace VorlanEngine;

public sealed partial class DebuggerModule
{
    private sealed class InputSummaryInformationWindow() : InformationWindow("Input Summary Information")
    {
        /// <summary>
        /// The mouse position gets a Z of 0 and so prints as (10.00, 20.00, 0.00). Without a text
        /// area, the IME mode is "Off" and the cursor position is unavailable.
        /// </summary>
        protected override (string, object?)[] Rows =>
        [
            ("Back Button Leaves App", false),
            ("Device Orientation", Unavailable),
            ("Mouse Present", Device.Hardware is { HasMouse: true }),
            ("Mouse Position", new Vector3(Input.Mouse.Position, 0)),
            ("Mouse Scroll Delta", Input.Mouse.Wheel),
            ("Any Key", Input.IsAnyKeyDown),
            ("Any Key Down", Input.WasAnyKeyPressed),
            ("Input String", Input.Text),
            ("IME Is Selected", Input.TextArea is not null),
            ("IME Composition Mode", Input.TextArea is null ? "Off" : "On"),
            ("Compensate Sensors", false),
            ("Composition Cursor Position", Input.TextArea?.Min),
            ("Composition String", Input.Composition),
        ];
    }
}
