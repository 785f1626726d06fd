namespace VorlanEngine;

public sealed partial class DebuggerModule
{
    /// <summary>The readings of a sensor, shown while it is switched on. A desktop has none for the switch to wake.</summary>
    private abstract class SensorInformationWindow(string title) : InformationWindow(title)
    {
        private bool _enabled;

        protected override void DrawContent()
        {
            using (Gui.Row())
            {
                _enabled |= Gui.Button("Enable", height: ButtonHeight);
                _enabled &= !Gui.Button("Disable", height: ButtonHeight);
            }

            DrawItem("Enabled", TextOf(_enabled));
            if (_enabled)
                base.DrawContent();
        }
    }
}
