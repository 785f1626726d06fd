/*
 * Tests the static memory pool by acquiring and releasing objects and comparing its counters as a
 * whole. The pools and the strict switch are shared by the process, so both are reset before and
 * after each test. Most tests read the counters through Info, which demands that exactly one type
 * has a pool at that moment.
 */
using System.Runtime.CompilerServices;

namespace Vorlan.Tests;

public sealed class MemoryPoolTests : IDisposable
{
    /// <summary>
    /// Resets what tests of other classes may have left in the static pools.
    /// </summary>
    public MemoryPoolTests() => Dispose();

    private static MemoryPoolInfo Info => Assert.Single(MemoryPool.GetAllMemoryPoolInfos());

    public void Dispose()
    {
        MemoryPool.ClearAll();
        MemoryPool.EnableStrictCheck = false;
    }

    [Fact]
    public void Objects_come_back_cleared_and_oldest_first_and_every_move_is_counted()
    {
        var (first, second) = (MemoryPool.Acquire<Note>(), MemoryPool.Acquire(typeof(Note)));
        first.Text = "used";
        MemoryPool.Release(second);
        MemoryPool.Release(first);
        MemoryPool.Add<Note>(3);

        Assert.Same(second, MemoryPool.Acquire<Note>());
        Assert.Null(first.Text);
        MemoryPool.Remove<Note>(1);
        // The numbers are free, in use, acquired, released, added and removed. Two created on
        // demand and three by Add make 5 added; one acquired again and one removed leave 3 free.
        Assert.Equal(new(typeof(Note), 3, 1, 3, 2, 5, 1), Info);
        // Asking for more than is free removes just the 3 that are there, which brings the removed
        // count from 1 to 4.
        MemoryPool.Remove(typeof(Note), 10);
        Assert.Equal(new(typeof(Note), 0, 1, 3, 2, 5, 4), Info);

        MemoryPool.ClearAll();
        // The counters restarted with the clearing, so a release without an acquire takes the
        // in-use count to -1.
        MemoryPool.Release(second);
        Assert.Equal(new(typeof(Note), 1, -1, 0, 1, 0, 0), Info);

        MemoryPool.ClearAll();
        MemoryPool.Acquire<Note>();
        Assert.Equal(new(typeof(Note), 0, 1, 1, 0, 1, 0), Info);
    }

    [Fact]
    public void Strict_checking_catches_a_double_release_but_not_an_equal_object()
    {
        MemoryPool.EnableStrictCheck = true;
        // Notes are records and both have a null text, so they are equal by value. A check that
        // used Equals would refuse the release of the twin.
        var (note, twin) = (MemoryPool.Acquire<Note>(), MemoryPool.Acquire<Note>());
        MemoryPool.Release(note);
        MemoryPool.Release(twin);

        Raises.Error<InvalidOperationException>("The memory has been released.", () => MemoryPool.Release(note));
        Assert.Equal(new(typeof(Note), 2, 0, 2, 2, 2, 0), Info);
    }

    [Theory]
    [InlineData(false, null, "MemoryType is invalid.")]
    [InlineData(true, null, "Memory type is invalid.")]
    [InlineData(true, typeof(IMemory), "Memory type is not a non-abstract class type.")]
    [InlineData(true, typeof(object), "Memory type 'System.Object' is invalid.")]
    public void A_type_that_can_not_be_pooled_is_refused(bool strict, Type? type, string message)
    {
        MemoryPool.EnableStrictCheck = strict;

        Raises.Error<InvalidOperationException>(message, () => MemoryPool.Acquire(type!));
        Assert.Equal(0, MemoryPool.Count);
    }

    [Fact]
    public void Allocated_objects_hear_of_each_trip()
    {
        MemoryPool.Dealloc(MemoryPool.Alloc<Traveller>());

        Assert.Equal(["init", "recycle", "clear", "init"], MemoryPool.Alloc<Traveller>().Steps);
    }

    [Fact]
    public void Threads_never_hold_the_same_object_or_lose_a_count()
    {
        Parallel.For(0, 200_000, _ =>
        {
            var note = MemoryPool.Acquire<Note>();
            // Clearing on release sets the text back to null. A note held by two threads at once
            // would give "taken" here.
            Assert.Null(Interlocked.Exchange(ref note.Text, "taken"));
            MemoryPool.Release(note);
        });

        // How many notes get created depends on how the threads overlap, so that number is read
        // from the pool; all of them must be free again.
        Assert.Equal(new(typeof(Note), Info.AddMemoryCount, 0, 200_000, 200_000, Info.AddMemoryCount, 0), Info);
    }

    [Fact]
    public void Clearing_lets_every_free_object_go_also_of_a_class_acquired_by_type()
    {
        var free = FillAndClear();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Equal([false, false], free.Select(weak => weak.IsAlive));
    }

    /// <summary>
    /// Kept out of line so that no local of this method still refers to the objects when the caller
    /// collects garbage.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] FillAndClear()
    {
        var traveller = MemoryPool.Acquire(typeof(Traveller));
        var note = MemoryPool.Acquire<Note>();
        MemoryPool.Release(note);
        MemoryPool.Release(traveller);
        MemoryPool.ClearAll();
        return [new(note), new(traveller)];
    }

    private sealed record Note : IMemory
    {
        public string? Text;

        public void Clear() => Text = null;
    }

    private sealed class Traveller : MemoryObject
    {
        public List<string> Steps { get; } = [];

        public override void InitFromPool() => Steps.Add("init");

        public override void RecycleToPool() => Steps.Add("recycle");

        public override void Clear() => Steps.Add("clear");
    }
}
