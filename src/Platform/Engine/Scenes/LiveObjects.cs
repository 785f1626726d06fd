/*
 * Gives each engine object a slot when it is constructed and takes the slot back when the object
 * is marked destroyed. Objects that are collected without being destroyed leave dead slots behind,
 * which Add sweeps up once the list has grown to a threshold. One lock guards all of this state.
 */
using System.Runtime.InteropServices;

namespace Vorlan.Platform;

/// <summary>The list of live engine objects. It holds them weakly, so being listed keeps no asset in memory.</summary>
internal static class LiveObjects
{
    private static readonly Lock Gate = new();
    private static readonly List<WeakGCHandle<EngineObject>> Slots = [];
    private static readonly Stack<int> FreeSlots = [];
    private static int _nextSweep = 1024;

    public static int Add(EngineObject target)
    {
        lock (Gate)
        {
            if (FreeSlots.Count == 0 && Slots.Count >= _nextSweep)
                FreeCollectedSlots();
            if (FreeSlots.TryPop(out var slot))
            {
                Slots[slot].SetTarget(target);
                return slot;
            }

            Slots.Add(new(target));
            return Slots.Count - 1;
        }
    }

    public static void Remove(int slot)
    {
        lock (Gate)
        {
            Slots[slot].SetTarget(null!);
            FreeSlots.Push(slot);
        }
    }

    public static List<EngineObject> Snapshot()
    {
        List<EngineObject> live = [];
        lock (Gate)
        {
            foreach (var slot in Slots)
            {
                if (slot.TryGetTarget(out var target))
                    live.Add(target);
            }
        }

        return live;
    }

    /// <summary>
    /// Needs the lock held and FreeSlots empty; a slot that was already free would otherwise be
    /// pushed twice and handed to two objects.
    /// </summary>
    private static void FreeCollectedSlots()
    {
        for (var slot = 0; slot < Slots.Count; slot++)
        {
            if (!Slots[slot].TryGetTarget(out _))
                FreeSlots.Push(slot);
        }

        // With 1024 slots and 1000 still live, the next sweep waits for 2000 slots; with 100 live
        // it stays at 1024.
        _nextSweep = Math.Max(_nextSweep, 2 * (Slots.Count - FreeSlots.Count));
    }
}
