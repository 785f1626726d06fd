/*
 * Holds the graphics under one sorted canvas in drawing order and turns them into batches. Both
 * Draw and FindHits first call Collect, which walks the objects again if the order or the mesh
 * detail has changed. Draw then lets Refresh rebuild the queued graphics and rewrite them in their
 * slots, and falls back on Deal when one no longer fits or the order is new. Graphics report their
 * changes through OnChanged and MarkOrderStale, which only take note until the next pass.
 */
namespace Vorlan.Platform;

/// <summary>
/// The graphics of one sorted canvas, kept as a few ready draw calls. A change that stays within a graphic's room in its batch
/// is written in place; any other deals the meshes out again, without rebuilding them.
/// </summary>
internal sealed class CanvasContent(Canvas canvas)
{
    private readonly List<Graphic> _graphics = [];
    private readonly List<Graphic> _changed = [];
    private readonly List<CanvasBatch> _batches = [];
    private int _batchCount;
    private bool _isOrderStale = true, _areBatchesStale;

    public MeshDetail Detail { get; private set; }

    /// <summary>The content that a graphic on this transform belongs to.</summary>
    public static CanvasContent? Around(Transform? transform)
    {
        for (; transform is not null; transform = transform.Parent)
        {
            if (transform.SceneObject.Get<Canvas>() is { IsSorted: true } found)
                return found.Content;
        }
        return null;
    }

    public void MarkOrderStale() => _isOrderStale = true;

    public void OnChanged(Graphic graphic) => _changed.Add(graphic);

    public void FindHits(Vector2 pixel, List<Graphic> hits)
    {
        Collect();
        // Collect lists parents before their children, so going backwards yields the frontmost
        // graphic first.
        for (var i = _graphics.Count - 1; i >= 0; i--)
        {
            if (_graphics[i] is { TakesPointer: true, Inherited: { CanBeHit: true, Clip: var clip } } graphic
                && (clip?.Contains(pixel) ?? true) && graphic.Rectangle.Contains(pixel))
                hits.Add(graphic);
        }
    }

    public void Draw(DrawList list)
    {
        Collect();
        Refresh();
        for (var i = 0; i < _batchCount; i++)
            _batches[i].Draw(list);
        list.Clip = null;
    }

    public void Release() => _batches.ForEach(batch => batch.Release());

    private void Collect()
    {
        var detail = new MeshDetail(canvas.Scale, CanvasService.Current.GlyphGeneration);
        if (!_isOrderStale && Detail == detail)
            return;
        Detail = detail;
        // All leave before the walk, and those still in place join again during it. A graphic that
        // is not found stays unlisted, so TryRefresh returns false for it.
        foreach (var graphic in _graphics)
            graphic.Leave(this);
        _graphics.Clear();
        Collect(canvas.Transform, Inherited.Above(canvas.Transform));
        (_isOrderStale, _areBatchesStale) = (false, true);
    }

    private void Collect(Transform transform, Inherited inherited)
    {
        inherited = inherited.With(transform);
        if (transform.SceneObject.Get<Graphic>() is { IsRunning: true } graphic)
        {
            graphic.Join(this, inherited);
            _graphics.Add(graphic);
        }

        foreach (var child in transform.Children)
        {
            // A nested canvas that is sorted has content of its own, so the walk stops there; an
            // unsorted one is drawn as part of this canvas while it is shown.
            if (child.SceneObject.Active && child.SceneObject.Get<Canvas>() is null or { IsSorted: false, IsShown: true })
                Collect(child, inherited);
        }
    }

    private void Refresh()
    {
        // What changes while these are being rebuilt waits for the next frame.
        var count = _changed.Count;
        for (var i = 0; i < count; i++)
        {
            // TryRefresh comes first so that meshes are rebuilt even when the batches are stale
            // already. A graphic without a slot, such as one that was fully clipped, forces a new
            // deal unless its mesh is empty.
            if (_changed[i] is var graphic && graphic.TryRefresh(this) && !_areBatchesStale)
                _areBatchesStale = !(graphic.Slot.Batch?.TryRewrite(graphic) ?? graphic.Mesh.IsEmpty);
        }
        _changed.RemoveRange(0, count);
        if (_areBatchesStale)
            Deal();
    }

    private void Deal()
    {
        (_batchCount, _areBatchesStale) = (0, false);
        // Pointers that rest compare this number to learn that what lies under them may have
        // changed.
        CanvasService.Current.Arrangement++;
        foreach (var graphic in _graphics)
        {
            graphic.Slot = default;
            if (graphic.Mesh.IsEmpty || graphic.Inherited.Alpha <= 0)
                continue;
            var bounds = graphic.RoomWanted.BoundsAfter(graphic.Placement);
            var seen = graphic.Inherited.Clip?.Intersect(bounds) ?? bounds;
            if (!seen.IsEmpty)
                BatchFor(graphic, seen).Add(graphic, bounds, seen);
        }
    }

    // A graphic may join an earlier draw call as long as it passes nothing that it overlaps.
    private CanvasBatch BatchFor(Graphic graphic, Rect area)
    {
        // Goes from the last batch back. With an image batch after a text batch, new text joins
        // the earlier one only if it overlaps none of the images; otherwise it would be drawn
        // beneath them.
        for (var i = _batchCount - 1; i >= 0; i--)
        {
            if (_batches[i].Suits(graphic))
                return _batches[i];
            if (_batches[i].Overlaps(area))
                break;
        }

        // Batches beyond the count are left from earlier deals, and their buffers are used again.
        if (_batchCount == _batches.Count)
            _batches.Add(new());
        _batches[_batchCount].Restart(graphic);
        return _batches[_batchCount++];
    }
}
