/*
 * Checks that formatting survives nesting, errors and parallel use, that it costs no more memory
 * than its result, and how TypeNamePair compares and prints. The memory test calls
 * DefaultTextHelper directly on a thread of its own, since the buffer belongs to a thread.
 */
namespace Vorlan.Tests;

public class TextTests
{
    [Fact]
    public void An_argument_that_formats_its_own_text_leaves_the_outer_text_whole()
    {
        var pair = new TypeNamePair(typeof(int), "gold");

        // The number 10 in the format x2 is 0a, and the null argument leaves nothing after the
        // last comma.
        Assert.Equal("pool System.Int32.gold, 0a, ", Utility.Text.Format("pool {0}, {1:x2}, {2}", pair, 10, (string?)null));
    }

    [Fact]
    public void A_format_error_leaves_nothing_behind_and_threads_share_no_buffer()
    {
        Assert.Throws<FormatException>(() => Utility.Text.Format("half {1}", 0));
        Assert.Equal("1", Utility.Text.Format("{0}", 1));

        // Each text holds its own number twice, so characters from another thread would show as a
        // mismatch.
        Parallel.For(0, 20_000, i => Assert.Equal($"{i}:{i}", Utility.Text.Format("{0}:{1}", i, i)));
    }

    [Fact]
    public void A_thread_that_prepared_its_buffer_allocates_only_the_result()
    {
        var helper = new DefaultTextHelper();
        long allocated = 0;
        var thread = new Thread(() =>
        {
            // This makes the buffer of the new thread before the first reading, so its cost stays
            // out of the difference.
            DefaultTextHelper.CheckCachedStringBuilder();
            var before = GC.GetAllocatedBytesForCurrentThread();
            // The argument is a string, so no boxing adds to the count.
            helper.Format("{0} coins", "five");
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        });
        thread.Start();
        // The result is written by the other thread and may be read only after it has ended.
        thread.Join();

        // A buffer of 1024 characters would be more than 2 KB.
        Assert.InRange(allocated, 1, 256);
    }

    [Fact]
    public void Pairs_are_equal_by_type_and_exact_name()
    {
        Assert.Equal(new TypeNamePair(typeof(int)), new TypeNamePair(typeof(int), ""));
        // Names that differ only in case make different pairs.
        Assert.NotEqual(new TypeNamePair(typeof(int), "a"), new TypeNamePair(typeof(int), "A"));
        Assert.Equal("System.Int32", new TypeNamePair(typeof(int)).ToString());
        Raises.Framework("Type is invalid.", () => _ = new TypeNamePair(null!));
        Raises.Framework("Type is invalid.", () => default(TypeNamePair).ToString());
    }
}
