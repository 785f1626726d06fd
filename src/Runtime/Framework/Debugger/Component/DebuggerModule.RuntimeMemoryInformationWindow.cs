/*
 * Lists the live engine objects that a predicate accepts, from a snapshot taken at the press of a
 * button. TakeSample fills the array, the time and the totals together, and drawing only reads
 * them, so the figures stand still until the next press. The duplicate test compares neighbours,
 * so it depends on the order in which TakeSample sorts.
 */
namespace VorlanEngine;

public sealed partial class DebuggerModule
{
    /// <summary>The live engine objects of one class, listed when the user asks, with likely copies marked.</summary>
    private sealed class RuntimeMemoryInformationWindow(string className, Func<EngineObject, bool> isOfClass)
        : ScrollableDebuggerWindowBase
    {
        /// <summary>
        /// Caps the rows drawn, not the sample: with 1000 objects, 300 rows appear while the
        /// caption still counts and sums all 1000.
        /// </summary>
        private const int ShowSampleCount = 300;

        private Sample[] _samples = [];
        /// <summary>
        /// Null means no sample was taken yet, which an empty array can't tell apart from a sample
        /// that found nothing.
        /// </summary>
        private DateTime? _sampleTime;
        private long _sampleSize, _duplicateSampleSize;
        private int _duplicateSimpleCount;

        public static RuntimeMemoryInformationWindow Of<T>() where T : EngineObject => new(typeof(T).Name, live => live is T);

        protected override void OnDrawScrollableWindow()
        {
            using var section = Section(Utility.Text.Format("{0} Runtime Memory Information", className));
            if (Gui.Button(Utility.Text.Format("Take Sample for {0}", className), height: ButtonHeight))
                TakeSample();
            // Comes after the button, so a first press shows its result in the same pass.
            if (_sampleTime is not { } time)
            {
                Gui.Label(Utility.Text.Format("<b>Please take sample for {0} first.</b>", className));
                return;
            }

            Gui.Label(Utility.Text.Format(
                _duplicateSimpleCount > 0
                    ? "<b>{0} {1}s ({2}) obtained at {3:yyyy-MM-dd HH:mm:ss}, while {4} {1}s ({5}) might be duplicated.</b>"
                    : "<b>{0} {1}s ({2}) obtained at {3:yyyy-MM-dd HH:mm:ss}.</b>",
                _samples.Length, className, GetByteLengthString(_sampleSize), time.ToLocalTime(),
                _duplicateSimpleCount, GetByteLengthString(_duplicateSampleSize)));
            if (_samples.Length > 0)
                DrawRow("<b>{0}</b>", $"{className} Name", "Type", "Size");
            for (var index = 0; index < Math.Min(_samples.Length, ShowSampleCount); index++)
            {
                var (name, type, size) = _samples[index];
                DrawRow(IsDuplicate(index) ? "<color=yellow>{0}</color>" : "{0}", name, type, GetByteLengthString(size));
            }
        }

        private static void DrawRow(string format, string name, string type, string size)
        {
            using var row = Gui.Row();
            Gui.Label(Utility.Text.Format(format, name));
            Gui.Label(Utility.Text.Format(format, type), 240);
            Gui.Label(Utility.Text.Format(format, size), 80);
        }

        /// <summary>
        /// Record equality compares name, type and size. The first of a run of equal rows stays
        /// unmarked, so three equal rows count as two duplicates.
        /// </summary>
        private bool IsDuplicate(int index) => index > 0 && _samples[index] == _samples[index - 1];

        private void TakeSample()
        {
            _sampleTime = Clock.UtcNow;
            // The sort covers all three fields of a sample, which brings equal samples side by
            // side for IsDuplicate.
            _samples =
            [
                .. EngineObject.Live.Where(isOfClass)
                    .Select(live => new Sample(live.Name, live.GetType().Name, live.MemorySize))
                    .OrderByDescending(sample => sample.Size).ThenBy(sample => sample.Type).ThenBy(sample => sample.Name),
            ];
            _sampleSize = _samples.Sum(sample => sample.Size);
            // Must follow the assignment and sort of _samples, because IsDuplicate reads that
            // field. Three equal objects of 1024 bytes give a count of 2 and a size of 2048.
            var duplicates = _samples.Where((_, index) => IsDuplicate(index)).ToArray();
            (_duplicateSimpleCount, _duplicateSampleSize) = (duplicates.Length, duplicates.Sum(sample => sample.Size));
        }

        private readonly record struct Sample(string Name, string Type, long Size);
    }
}
