/*
 * Lets the user size, scale and reset the debugger overlay, and keeps its layout in the settings.
 * RestoreWindow loads seven values and applies the window's part, and Initialize then places the
 * icon. From there OnUpdate compares the live layout with the last known values and stores what
 * differs. Drawing only changes the debugger's properties and leaves the storing to OnUpdate.
 */
namespace VorlanEngine;

public sealed partial class DebuggerModule
{
    /// <summary>Sizes and scales the overlay. The layout is stored only while this window is the selected one.</summary>
    private sealed class SettingsWindow : ScrollableDebuggerWindowBase
    {
        private const float LabelWidth = 60, LeastSide = 100, ScreenMargin = 20, LeastScale = 0.5f, MostScale = 4;

        /// <summary>
        /// Caption i stands for the scale 0.5 * (i + 1), which the buttons compute from the index,
        /// so the two must change together.
        /// </summary>
        private static readonly string[] ScaleCaptions = ["0.5x", "1.0x", "1.5x", "2.0x", "2.5x", "3.0x", "3.5x", "4.0x"];

        /// <summary>
        /// The order is a contract: RestoreWindow reads the values by index, and OnUpdate lists the
        /// current ones in the same order.
        /// </summary>
        private static readonly (string Key, float Default)[] Stored =
        [
            ("Debugger.Icon.X", DefaultIconRect.X),
            ("Debugger.Icon.Y", DefaultIconRect.Y),
            ("Debugger.Window.X", DefaultWindowRect.X),
            ("Debugger.Window.Y", DefaultWindowRect.Y),
            ("Debugger.Window.Width", DefaultWindowRect.Width),
            ("Debugger.Window.Height", DefaultWindowRect.Height),
            ("Debugger.Window.Scale", DefaultWindowScale),
        ];

        /// <summary>
        /// The layout as last loaded or stored. Initialize must fill it before OnUpdate runs, which
        /// indexes it without a length check.
        /// </summary>
        private float[] _last = [];

        private DebuggerModule Debugger => field ??= Require<DebuggerModule>("Debugger component is invalid.");

        private SettingModule Settings => field ??= RequireSettings();

        /// <summary>
        /// Applies the stored window rectangle and scale, and gives the whole stored layout in the order of its keys. The
        /// icon keeps its place until this window is registered, so a start that ends earlier shows it where it always starts.
        /// </summary>
        public static float[] RestoreWindow(DebuggerModule debugger, SettingModule settings)
        {
            float[] values = [.. Stored.Select(setting => settings.GetFloat(setting.Key, setting.Default))];
            debugger.WindowRect = new(values[2], values[3], values[4], values[5]);
            debugger.WindowScale = values[6];
            return values;
        }

        public override void Initialize(params object[] args)
        {
            _last = RestoreWindow(Debugger, Settings);
            // Only the icon's position is stored; its width and height come from the default.
            Debugger.IconRect = DefaultIconRect with { X = _last[0], Y = _last[1] };
        }

        public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
        {
            var (icon, window) = (Debugger.IconRect, Debugger.WindowRect);
            ReadOnlySpan<float> current = [icon.X, icon.Y, window.X, window.Y, window.Width, window.Height, Debugger.WindowScale];
            for (var index = 0; index < current.Length; index++)
            {
                // Writes only the values that changed and remembers them in the same step, so a
                // window at rest costs no writes and a sideways drag stores X alone.
                if (current[index] != _last[index])
                    Settings.SetFloat(Stored[index].Key, _last[index] = current[index]);
            }
        }

        protected override void OnDrawScrollableWindow()
        {
            using var section = Section("Window Settings");
            using (Gui.Row())
            {
                Gui.Label("Position:", LabelWidth);
                Gui.Label("Drag window caption to move position.");
            }

            // The initializers run in written order, which puts the width slider above the height
            // slider.
            Debugger.WindowRect = Debugger.WindowRect with
            {
                Width = DrawSlider("Width:", Debugger.WindowRect.Width, LeastSide, Display.Width - ScreenMargin, step: 1),
                Height = DrawSlider("Height:", Debugger.WindowRect.Height, LeastSide, Display.Height - ScreenMargin, step: 1),
            };
            Debugger.WindowScale = DrawSlider("Scale:", Debugger.WindowScale, LeastScale, MostScale, step: 0.01f);

            using (Gui.Row())
            {
                for (var index = 0; index < ScaleCaptions.Length; index++)
                {
                    // The first button gives 0.5 * 1 = 0.5 and the eighth 0.5 * 8 = 4, the two
                    // ends of the slider.
                    if (Gui.Button(ScaleCaptions[index], height: 60))
                        Debugger.WindowScale = LeastScale * (index + 1);
                }
            }

            if (Gui.Button("Reset Layout", height: ButtonHeight))
                Debugger.ResetLayout();
        }

        private static float DrawSlider(string title, float value, float min, float max, float step)
        {
            // On a small display the upper limit can fall below the lower one, and Math.Clamp
            // throws then. A display 110 wide gives 90, which is raised to 100.
            max = Math.Max(min, max);
            using var row = Gui.Row();
            Gui.Label(title, LabelWidth);
            if (Gui.HoldButton("-", 30))
                value -= step;
            value = Gui.Slider(value, min, max);
            if (Gui.HoldButton("+", 30))
                value += step;
            // The plus button acts after the slider, so a step from the very top would leave the
            // range without this clamp.
            return Math.Clamp(value, min, max);
        }
    }
}
