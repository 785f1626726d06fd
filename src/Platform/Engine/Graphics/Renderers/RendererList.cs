using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics.X86;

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
            FetchAhead(entries, i);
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

    // Each renderer leads to its scene object, its transform and that transform's parent, which lie apart from those of the
    // next renderer: waiting for them one after another took most of the walk over many sprites. So the walk asks for each
    // a few renderers ahead, a step further along that chain the nearer the renderer is, and finds them at hand. The
    // processor has room for only so many fetches at once, so each asks for what drawing reads and no more: the first
    // lines of a renderer and of its scene object, and of a transform its type and the fields that its world matrix takes.
    private static void FetchAhead(ReadOnlySpan<Entry> entries, int index)
    {
        if (!Sse.IsSupported)
            return;
        if (index + 10 < entries.Length)
            Prefetch(entries[index + 10].Renderer, lines: 4);
        if (index + 7 < entries.Length)
            Prefetch(entries[index + 7].Renderer.SceneObject, lines: 2);
        if (index + 4 < entries.Length && entries[index + 4].Renderer.SceneObject.Transform is { } transform)
            transform.FetchAhead();
        if (index + 2 < entries.Length && entries[index + 2].Renderer.SceneObject.Transform.Parent is { } parent)
            parent.FetchAhead();
    }

    // A hint that cannot fault, so an object that the collector has moved since costs nothing but the hint.
    private static unsafe void Prefetch(object target, int lines)
    {
        var start = (byte*)Unsafe.As<object, nint>(ref target);
        for (var line = 0; line < lines; line++)
            Sse.Prefetch0(start + line * 64);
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
