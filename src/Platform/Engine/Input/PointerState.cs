/*
 * Keeps one entry per pointer id and lets each go down or up at most once in a frame. A frame runs
 * BeginFrame, then TryApply for the events, then ApplyClaims, which rebuilds the unclaimed list
 * from the full one. InputService holds two of these, one for the mouse and the fingers and one
 * for the mouse's other buttons.
 */
using System.Runtime.InteropServices;

namespace Vorlan.Platform;

/// <summary>Follows the mouse and the fingers from frame to frame.</summary>
internal sealed class PointerState
{
    private readonly List<Pointer> _all = [];
    private readonly List<Pointer> _unclaimed = [];
    private readonly List<Rect> _claims = [];

    public ReadOnlySpan<Pointer> All => CollectionsMarshal.AsSpan(_all);
    public ReadOnlySpan<Pointer> Unclaimed => CollectionsMarshal.AsSpan(_unclaimed);
    /// <summary>
    /// Until the mouse has been seen this gives one that hovers at (0, 0), without adding it to the
    /// list.
    /// </summary>
    public Pointer Mouse => IndexOf(Pointer.MouseId) is >= 0 and var index ? _all[index] : new(Pointer.MouseId, default, default);

    public void Claim(Rect area) => _claims.Add(area);

    public void BeginFrame()
    {
        _all.RemoveAll(static pointer => !pointer.IsDown && !pointer.IsMouse);
        foreach (ref var pointer in CollectionsMarshal.AsSpan(_all))
        {
            pointer.Phase = pointer.IsDown ? PointerPhase.Held : PointerPhase.Hovering;
            pointer.Delta = pointer.Wheel = default;
        }
    }

    /// <summary>False when the event has to wait for the next frame.</summary>
    public bool TryApply(in WindowEvent next)
    {
        var index = IndexOf(next.PointerId);
        if (index < 0)
        {
            // A move or release of an unknown finger counts as handled, because returning false
            // would hold it back and stall the events behind it.
            if (next.PointerId != Pointer.MouseId && next.Kind != WindowEventKind.PointerDown)
                return true;
            index = _all.Count;
            _all.Add(new(next.PointerId, next.Position, PointerPhase.Hovering));
        }

        // Taken after the Add above, which can move the list to a new array and leave an earlier
        // reference on the old one.
        ref var pointer = ref CollectionsMarshal.AsSpan(_all)[index];
        // In a click the press turns Hovering into Pressed, and the release is refused here; in
        // the next frame the phase is Held and the release gets through.
        if (pointer.Phase is not (PointerPhase.Hovering or PointerPhase.Held))
            return false;
        pointer.Delta += next.Position - pointer.Position;
        pointer.Position = next.Position;
        pointer.Wheel += next.Wheel;
        pointer.Phase = (next.Kind, pointer.IsDown) switch
        {
            (WindowEventKind.PointerDown, false) => PointerPhase.Pressed,
            (WindowEventKind.PointerUp, true) => PointerPhase.Released,
            (WindowEventKind.PointerCancel, true) => PointerPhase.Cancelled,
            _ => pointer.Phase,
        };
        pointer.Pressure = pointer.IsDown ? next.Pressure : 0;
        if (pointer.Phase == PointerPhase.Pressed)
            pointer.PressPosition = next.Position;
        return true;
    }

    /// <summary>False while a press of this frame has yet to be seen.</summary>
    public bool TryCancelAll()
    {
        // Checked before anything changes, so that a refusal leaves the pointers as they were.
        if (_all.Exists(static pointer => pointer.Phase == PointerPhase.Pressed))
            return false;
        foreach (ref var pointer in CollectionsMarshal.AsSpan(_all))
        {
            if (pointer.IsDown)
                pointer.Phase = PointerPhase.Cancelled;
        }
        return true;
    }

    /// <summary>Shares the pointers out between the overlays and the game, once the frame's events are in.</summary>
    public void ApplyClaims()
    {
        _unclaimed.Clear();
        foreach (ref var pointer in CollectionsMarshal.AsSpan(_all))
        {
            // The owner is decided only while hovering or at the press; a held or released pointer
            // keeps the answer given at its press.
            if (pointer.Phase is PointerPhase.Hovering or PointerPhase.Pressed)
                pointer.IsClaimed = IsCovered(pointer.Position);
            if (!pointer.IsClaimed)
                _unclaimed.Add(pointer);
        }
        // A claim counts once, so an overlay has to claim its area again for each frame.
        _claims.Clear();
    }

    private bool IsCovered(Vector2 position)
    {
        foreach (var area in _claims)
        {
            if (area.Contains(position))
                return true;
        }
        return false;
    }

    private int IndexOf(int id)
    {
        for (var i = 0; i < _all.Count; i++)
        {
            if (_all[i].Id == id)
                return i;
        }
        return -1;
    }
}
