/*
 * Counts the live engine objects by runtime type and sums their memory, at the press of a button.
 * TakeSample stores one record for each type name, and drawing repeats those records until the
 * next press.
 */
namespace VorlanEngine;

public sealed partial class DebuggerModule
{
    /// <summary>The live engine objects, counted by class when the user asks.</summary>
    private sealed class RuntimeMemorySummaryWindow : ScrollableDebuggerWindowBase
    {
        private const float CellWidth = 120;

        private Record[] _records = [];
        private DateTime? _sampleTime;

        protected override void OnDrawScrollableWindow()
        {
            using var section = Section("Runtime Memory Summary");
            if (Gui.Button("Take Sample", height: ButtonHeight))
                TakeSample();
            // Tests the time rather than the records, so a sample that found nothing still gets
            // its caption.
            if (_sampleTime is not { } time)
            {
                Gui.Label("<b>Please take sample first.</b>");
                return;
            }

            // The totals are summed from the records, so they agree with the rows below.
            Gui.Label(Utility.Text.Format("<b>{0} Objects ({1}) obtained at {2:yyyy-MM-dd HH:mm:ss}.</b>",
                _records.Sum(record => record.Count), GetByteLengthString(_records.Sum(record => record.Size)),
                time.ToLocalTime()));
            DrawCells("<b>Type</b>", CellWidth, "<b>Count</b>", "<b>Size</b>");
            foreach (var (name, count, size) in _records)
                DrawCells(name, CellWidth, count, GetByteLengthString(size));
        }

        private void TakeSample()
        {
            _sampleTime = Clock.UtcNow;
            // Groups by the short name of the exact type: a subclass gets its own row, and types
            // of one name in different namespaces share one. Equal sizes put the lower count
            // first.
            _records =
            [
                .. EngineObject.Live
                    .GroupBy(live => live.GetType().Name)
                    .Select(all => new Record(all.Key, all.Count(), all.Sum(live => live.MemorySize)))
                    .OrderByDescending(record => record.Size).ThenBy(record => record.Count).ThenBy(record => record.Name),
            ];
        }

        private readonly record struct Record(string Name, int Count, long Size);
    }
}
