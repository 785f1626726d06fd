/*
 * Draws the debugger's console window: switches, the list of entries, then the selected entry with
 * its stack trace. Each control is drawn and read by the same call, so OnDraw both shows the state
 * and takes the user's input. The filters decide which entries are listed, and _selectedNode
 * carries the choice from the list to the details below.
 */
namespace VorlanEngine;

public sealed partial class DebuggerModule
{
    public sealed partial class ConsoleWindow
    {
        private const float ToggleWidth = 90;

        private float _logScrollPosition, _stackScrollPosition;
        private LogNode? _selectedNode;

        public void OnDraw()
        {
            // Comes first because the filter captions show these counts.
            RefreshCount();
            DrawSwitches();
            DrawEntries();
            DrawSelectedEntry();
        }

        public Color GetLogStringColor(EntryKind logType) => logType switch
        {
            EntryKind.Info => InfoColor,
            EntryKind.Warning => WarningColor,
            EntryKind.Error => ErrorColor,
            EntryKind.Exception => FatalColor,
            _ => Color.White,
        };

        /// <summary>The entry's line in the list, as rich text.</summary>
        public string GetLogString(LogNode logNode) => Tinted(GetLogStringColor(logNode.LogType), Utility.Text.Format(
            "[{0:HH:mm:ss.fff}][{1}] {2}", logNode.LogTime.ToLocalTime(), logNode.LogFrameCount, logNode.LogMessage));

        /// <summary>
        /// Kinds without a filter of their own are always listed.
        /// </summary>
        private bool IsListed(EntryKind logType) => logType switch
        {
            EntryKind.Info => InfoFilter,
            EntryKind.Warning => WarningFilter,
            EntryKind.Error => ErrorFilter,
            EntryKind.Exception => FatalFilter,
            _ => true,
        };

        private void DrawSwitches()
        {
            using var flow = Gui.Flow();
            if (Gui.Button("Clear All", 100))
                Clear();
            LockScroll = Gui.Toggle(LockScroll, "Lock Scroll", ToggleWidth);
            Gui.Spring();
            InfoFilter = Gui.Toggle(InfoFilter, Utility.Text.Format("Info ({0})", InfoCount), ToggleWidth);
            WarningFilter = Gui.Toggle(WarningFilter, Utility.Text.Format("Warning ({0})", WarningCount), ToggleWidth);
            ErrorFilter = Gui.Toggle(ErrorFilter, Utility.Text.Format("Error ({0})", ErrorCount), ToggleWidth);
            FatalFilter = Gui.Toggle(FatalFilter, Utility.Text.Format("Fatal ({0})", FatalCount), ToggleWidth);
        }

        private void DrawEntries()
        {
            // Set again at each draw, so the list is sent back to its end for as long as the lock
            // is on.
            if (LockScroll)
                _logScrollPosition = float.MaxValue;

            using var box = Gui.Box();
            using var view = Gui.ScrollView(ref _logScrollPosition);
            var previous = _selectedNode;
            // The selection is found anew at each draw, so an entry that was filtered out, removed
            // or toggled off loses it.
            _selectedNode = null;
            foreach (var node in _logNodes)
            {
                // An entry that was just clicked wins over the one that is still on, whichever comes first.
                var isOn = IsListed(node.LogType) && Gui.Toggle(node == previous, GetLogString(node));
                // With A selected and B clicked, both are on. If A comes first, B replaces it; if
                // B comes first, A is the previous node and cannot replace B.
                if (isOn && (_selectedNode is null || node != previous))
                    _selectedNode = node;
            }

            // Only a changed selection returns the trace to its top, so redrawing does not disturb
            // reading.
            if (_selectedNode != previous)
                _stackScrollPosition = 0;
        }

        private void DrawSelectedEntry()
        {
            // The box is opened before the check, so it is drawn even with nothing selected.
            using var box = Gui.Box();
            using var view = Gui.ScrollView(ref _stackScrollPosition, 100);
            if (_selectedNode is not { } node)
                return;

            var trace = Environment.NewLine + Environment.NewLine + node.StackTrack;
            // Clicking copies the message and trace without the colour and bold tags, which belong
            // to the label only.
            if (Gui.LabelButton(Tinted(GetLogStringColor(node.LogType), $"<b>{node.LogMessage}</b>") + trace))
                CopyToClipboard(node.LogMessage + trace);
        }
    }
}
