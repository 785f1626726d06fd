/*
 * Supplies rows of the clock's times, steps and frame counts, with the time scale also put into a
 * word.
 */
namespace VorlanEngine;

public sealed partial class DebuggerModule
{
    private sealed class TimeInformationWindow() : InformationWindow("Time Information")
    {
        /// <summary>
        /// The unscaled fixed step is the fixed step divided by the scale: 0.02 at scale 0.5 gives
        /// 0.04. A scale of zero shows Unavailable instead of dividing. Without a GPU the rendered
        /// frame count is 0, otherwise it equals the frame count.
        /// </summary>
        protected override (string, object?)[] Rows =>
        [
            ("Time Scale", Utility.Text.Format("{0} [{1}]", Clock.Scale, Pace)),
            ("Realtime Since Startup", (float)Clock.RealTime),
            ("Time Since Level Load", Scenes.TimeSinceLoad),
            ("Time", Clock.Time),
            ("Fixed Time", Clock.FixedTime),
            ("Unscaled Time", Clock.UnscaledTime),
            ("Fixed Unscaled Time", Unavailable),
            ("Delta Time", Clock.DeltaTime),
            ("Fixed Delta Time", Clock.FixedDeltaTime),
            ("Unscaled Delta Time", Clock.UnscaledDeltaTime),
            ("Fixed Unscaled Delta Time", Clock.Scale > 0 ? Clock.FixedDeltaTime / Clock.Scale : Unavailable),
            ("Smooth Delta Time", Clock.SmoothDeltaTime),
            ("Maximum Delta Time", Clock.MaximumDeltaTime),
            ("Maximum Particle Delta Time", Unavailable),
            ("Frame Count", Clock.FrameCount),
            ("Rendered Frame Count", Drawing.Gpu is null ? 0 : Clock.FrameCount),
            ("Capture Framerate", Unavailable),
            ("Capture Delta Time", Unavailable),
            ("In Fixed Time Step", Clock.IsInFixedStep),
        ];

        /// <summary>
        /// The arms are tried in order, so zero and below are caught before "Slower", and a scale
        /// of exactly 1 falls through to "Normal".
        /// </summary>
        private static string Pace => Clock.Scale switch
        {
            <= 0 => "Pause",
            < 1 => "Slower",
            > 1 => "Faster",
            _ => "Normal",
        };
    }
}
