/*
 * Supplies rows about the display, its monitor and the cursor, with sizes also given in inches and
 * centimetres. Rows without a source hold a fixed value or Unavailable.
 */
namespace VorlanEngine;

public sealed partial class DebuggerModule
{
    private sealed class ScreenInformationWindow() : InformationWindow("Screen Information")
    {
        /// <summary>
        /// Built anew at each read. With no monitor, the resolution is Unavailable, the mode is
        /// Windowed and the supported list is null. A square display counts as Portrait, since only
        /// a greater width gives Landscape.
        /// </summary>
        protected override (string, object?)[] Rows =>
        [
            ("Current Resolution", Display.Monitor is { } monitor ? Describe(monitor.Current) : Unavailable),
            ("Screen Width", Describe(Display.Width)),
            ("Screen Height", Describe(Display.Height)),
            ("Screen DPI", As("{0:F2}", Display.Dpi > 0 ? Display.Dpi : Unavailable)),
            ("Screen Orientation", Display.Width > Display.Height ? "Landscape" : "Portrait"),
            ("Is Full Screen", Display.Monitor is { IsFullScreen: true }),
            ("Full Screen Mode", Display.Monitor is { IsFullScreen: true } ? "FullScreen" : "Windowed"),
            ("Sleep Timeout", SleepTimeout),
            ("Brightness", Unavailable),
            ("Cursor Visible", Device.Hardware is { HasMouse: true }),
            ("Cursor Lock State", "None"),
            ("Auto Landscape Left", false),
            ("Auto Landscape Right", false),
            ("Auto Portrait", false),
            ("Auto Portrait Upside Down", false),
            ("Safe Area", Display.SafeArea),
            ("Cutouts", Unavailable),
            ("Support Resolutions", Display.Monitor?.Supported.Select(Describe)),
        ];

        /// <summary>
        /// Returns object because the two special values become words while other values stay
        /// numbers.
        /// </summary>
        private static object SleepTimeout => Display.SleepTimeout switch
        {
            Display.SystemSleepTimeout => "System Setting",
            Display.NeverSleep => "Never Sleep",
            var seconds => seconds,
        };

        /// <summary>
        /// Gives text such as "1920 x 1080 @ 60Hz", for the current mode and for each supported
        /// one.
        /// </summary>
        private static string Describe(Resolution mode) =>
            Utility.Text.Format("{0} x {1} @ {2}Hz", mode.Width, mode.Height, mode.RefreshRate);

        /// <summary>
        /// Keeps the pixels whole and rounds both converted lengths to two decimals.
        /// </summary>
        private static string Describe(int pixels) => Utility.Text.Format("{0} px / {1:F2} in / {2:F2} cm",
            pixels, Utility.Converter.GetInchesFromPixels(pixels), Utility.Converter.GetCentimetersFromPixels(pixels));
    }
}
