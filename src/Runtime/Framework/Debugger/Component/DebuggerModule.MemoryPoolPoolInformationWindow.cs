/*
 * Shows the counters of the memory pools, in one table for each assembly that owns pooled types.
 * The toggle for full names steers the heading, the sort order and the names themselves.
 */
namespace VorlanEngine;

public sealed partial class DebuggerModule
{
    private sealed class MemoryPoolPoolInformationWindow : ScrollableDebuggerWindowBase
    {
        private const float CellWidth = 60;

        private bool _showFullClassName;

        protected override void OnDrawScrollableWindow()
        {
            using (Section("Memory Pool Information"))
            {
                DrawItem("Enable Strict Check", MemoryPool.EnableStrictCheck.ToString());
                DrawItem("Memory Pool Count", MemoryPool.Count.ToString());
            }

            // Handled before the tables, so that a change already shows in this pass.
            _showFullClassName = Gui.Toggle(_showFullClassName, "Show Full Class Name");
            foreach (var assembly in MemoryPool.GetAllMemoryPoolInfos().GroupBy(info => info.Type.Assembly.GetName().Name))
            {
                using var section = Section(Utility.Text.Format("Assembly: {0}", assembly.Key));
                DrawCells(_showFullClassName ? "<b>Full Class Name</b>" : "<b>Class Name</b>", CellWidth,
                    "<b>Unused</b>", "<b>Using</b>", "<b>Acquire</b>", "<b>Release</b>", "<b>Add</b>", "<b>Remove</b>");
                // Sorted by the name on display, so the order can change with the toggle.
                foreach (var info in assembly.OrderBy(NameOf))
                    DrawMemoryPoolInfo(info);
            }
        }

        /// <summary>
        /// Type.FullName can be null, in which case the short name stands in.
        /// </summary>
        private string NameOf(MemoryPoolInfo info) => (_showFullClassName ? info.Type.FullName : null) ?? info.Type.Name;

        /// <summary>
        /// The counts must keep the order of the captions in the heading row.
        /// </summary>
        private void DrawMemoryPoolInfo(MemoryPoolInfo info) => DrawCells(NameOf(info), CellWidth,
            info.UnusedMemoryCount, info.UsingMemoryCount, info.AcquireMemoryCount,
            info.ReleaseMemoryCount, info.AddMemoryCount, info.RemoveMemoryCount);
    }
}
