/*
 * Lists the object pools with their fill and capacity, fetched afresh for each drawing.
 */
namespace VorlanEngine;

public sealed partial class DebuggerModule
{
    private sealed class ObjectPoolInformationWindow : ScrollableDebuggerWindowBase
    {
        private const float CellWidth = 70;

        public override void Initialize(params object[] args) => Require<InstancePoolModule>("Object pool component is invalid.");

        protected override void OnDrawScrollableWindow()
        {
            // Without an ObjectPoolModule the list is empty, so the window shows a count of 0 and
            // no table.
            var pools = ModuleSystem.GetModule<ObjectPoolModule>()?.GetAllObjectPools(sort: true) ?? [];
            using var section = Section("Object Pool Information");
            DrawItem("Object Pool Count", pools.Length.ToString());
            if (pools.Length > 0)
                DrawCells("<b>Name</b>", CellWidth, "<b>Count</b>", "<b>Releasable</b>", "<b>Capacity</b>");
            foreach (var pool in pools)
            {
                // A pool with an empty name goes by the type it holds. A capacity of int.MaxValue
                // means that there is no limit.
                DrawCells(pool.Name.Length > 0 ? pool.Name : pool.ObjectType.Name, CellWidth,
                    pool.Count, pool.CanReleaseCount, pool.Capacity == int.MaxValue ? "Unlimited" : pool.Capacity);
            }
        }
    }
}
