/*
 * Compares VorlanLinkedList with the standard linked list under random changes, then pins down
 * what the standard list lacks or does differently. Removed nodes go into a cache and are handed
 * out again, so several tests check node identity and not just values. VorlanLinkedListRange is
 * covered as a view from a first node up to an end node that is not part of it.
 */
using CsCheck;

namespace Vorlan.Tests;

public class LinkedListTests
{
    /// <summary>
    /// Change 0 removes a value, 1 adds first, 2 adds last, 3 and 4 insert beside a found node, and
    /// 5 and 6 remove the last node. With only five values, duplicates are frequent, which puts
    /// FindLast and Remove to the test.
    /// </summary>
    [Fact]
    public void Any_series_of_changes_matches_the_standard_linked_list() =>
        Gen.Select(Gen.Int[0, 6], Gen.Int[0, 4]).Array[0, 60].Sample(changes =>
        {
            var (ours, model) = (new VorlanLinkedList<int>(), new LinkedList<int>());
            foreach (var (change, value) in changes)
            {
                var (ourNode, modelNode) = (ours.FindLast(value), model.FindLast(value));
                if (change == 0)
                    Assert.Equal(model.Remove(value), ours.Remove(value));
                else if (change == 1)
                    _ = (ours.AddFirst(value), model.AddFirst(value));
                else if (change == 2 || ourNode is null || modelNode is null)
                    _ = (ours.AddLast(value), model.AddLast(value));
                else if (change == 3)
                    _ = (ours.AddBefore(ourNode, change), model.AddBefore(modelNode, change));
                else if (change == 4)
                    _ = (ours.AddAfter(ourNode, change), model.AddAfter(modelNode, change));
                else
                {
                    // Reached only when the value was found, because a missing node leads to
                    // AddLast above. So neither list can be empty here.
                    ours.RemoveLast();
                    model.RemoveLast();
                }

                Assert.Equal(model, ours.ToArray());
            }
        });

    [Fact]
    public void Removed_nodes_are_emptied_and_reused_oldest_first()
    {
        var list = new VorlanLinkedList<string>();
        var (a, b, c) = (list.AddLast("a"), list.AddLast("b"), list.AddLast("c"));

        // Caching b before Clear caches a and c gives the order b, a, c, which differs from the
        // list order and so shows that the oldest cached node is reused first.
        list.Remove(b);
        list.Clear();

        Assert.Equal((0, 3, null), (list.Count, list.CachedNodeCount, a.Value));
        Assert.Equal([b, a, c], [list.AddLast("x"), list.AddLast("y"), list.AddLast("z")]);
    }

    [Fact]
    public void Misuse_is_refused_and_leaves_the_list_whole()
    {
        var (list, other) = (new VorlanLinkedList<string>(), new VorlanLinkedList<string>());
        Raises.Framework("First is invalid.", list.RemoveFirst);
        var (foreign, own) = (other.AddLast("foreign"), list.AddLast("own"));

        Assert.Throws<InvalidOperationException>(() => list.AddAfter(foreign, "x"));
        Assert.Throws<InvalidOperationException>(() => list.AddFirst(foreign));
        Assert.Throws<InvalidOperationException>(() => list.Remove(foreign));
        // Adds while enumerating. The first "own" is appended before the enumeration notices and
        // raises, so the list now holds "own" twice.
        Assert.Throws<InvalidOperationException>(() => list.Select(list.AddLast).ToList());

        // Removing and re-adding the node leaves the other "own" in front. The later "new" must
        // take a different node, or it would overwrite "moved".
        list.Remove(own);
        list.AddLast(own);
        own.Value = "moved";
        list.AddLast("new");
        Assert.Equal(["own", "moved", "new"], list);
    }

    [Fact]
    public void A_range_stops_before_its_end_or_with_the_list()
    {
        var list = new VorlanLinkedList<string>();
        var (a, b, c) = (list.AddLast("a"), list.AddLast("b"), list.AddLast("c"));
        var range = new VorlanLinkedListRange<string>(a, c);

        Assert.Equal((2, true, false), (range.Count, range.Contains("b"), range.Contains("c")));
        // Since a lies before b, the end is never met and the range runs on to the end of the
        // list.
        Assert.Equal(["b", "c"], new VorlanLinkedListRange<string>(b, a));
        Raises.Framework("Range is invalid.", () => _ = new VorlanLinkedListRange<string>(a, a));
        // A default range can be created without passing the constructor's check, so the error
        // comes on enumeration instead.
        Raises.Framework("Range is invalid.", () => default(VorlanLinkedListRange<string>).GetEnumerator());
    }
}
