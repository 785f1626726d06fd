using System.Runtime.InteropServices;

namespace Vorlan.Platform;

/// <summary>The enabled renderers. They are kept in drawing order between frames, so most frames sort nothing.</summary>
internal sealed class RendererList
{
    private readonly List<Entry> _entries = [];
    private long _arrivals;

    public void Add(Renderer renderer)
    {
        renderer.ListIndex = _entries.Count;
        _entries.Add(new() { Renderer = renderer, Arrival = _arrivals++ });
    }

    public void Remove(Renderer renderer)
    {
        var last = _entries[renderer.ListIndex] = _entries[^1];
        last.Renderer.ListIndex = renderer.ListIndex;
        _entries.RemoveAt(_entries.Count - 1);
    }

    public void Draw(Camera camera, DrawList list)
    {
        var entries = CollectionsMarshal.AsSpan(_entries);
        var view = camera.View;
        var forward = new Vector3(view.M13, view.M23, view.M33);
        var layers = camera.SeenLayers & ~(1 << Layers.Hidden);
        list.Project(view * camera.Projection);

        // Most frames find the order unchanged, so each renderer draws while it is at hand, and the list is drawn again
        // only when the order turns out to have changed.
        var start = list.Mark();
        var isSorted = true;
        for (var i = 0; i < entries.Length; i++)
        {
            ref var entry = ref entries[i];
            var renderer = entry.Renderer;
            var world = renderer.Transform.WorldMatrix;
            entry.IsSeen = (layers & (1 << renderer.SceneObject.Layer)) != 0;
            entry.Order = renderer.SortingOrder;
            entry.Distance = Vector3.Dot(world.Translation, forward);
            entry.MaterialId = renderer.Material?.InstanceId ?? 0;
            isSorted &= i == 0 || Compare(entries[i - 1], entry) < 0;
            if (isSorted && entry.IsSeen)
                renderer.Draw(list, world);
        }
        if (isSorted)
            return;

        list.RollBack(start);
        entries.Sort(static (a, b) => Compare(a, b));
        for (var i = 0; i < entries.Length; i++)
        {
            ref var entry = ref entries[i];
            entry.Renderer.ListIndex = i;
            if (entry.IsSeen)
                entry.Renderer.Draw(list, entry.Renderer.Transform.WorldMatrix);
        }
    }

    private static int Compare(in Entry a, in Entry b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order)
        : b.Distance.CompareTo(a.Distance) is not 0 and var fartherFirst ? fartherFirst
        : a.MaterialId != b.MaterialId ? a.MaterialId.CompareTo(b.MaterialId)
        : a.Arrival.CompareTo(b.Arrival);

    private struct Entry
    {
        public Renderer Renderer;
        public long Arrival;
        public int Order;
        public float Distance;
        public int MaterialId;
        public bool IsSeen;
    }
}
