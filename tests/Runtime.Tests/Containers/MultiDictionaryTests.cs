/*
 * Checks VorlanMultiDictionary against a plain list of pairs and pins down how it stores its
 * values. Each key owns a range of linked nodes closed by an end node, and nodes given back are
 * reused by later additions. The tests on enumeration, node identity and allocation all rest on
 * that layout.
 */
using CsCheck;

namespace Vorlan.Tests;

public class MultiDictionaryTests
{
    /// <summary>
    /// Change 0 removes a whole key, 1 to 4 remove one pair and 5 to 9 add one, so the dictionary
    /// both grows and shrinks.
    /// </summary>
    [Fact]
    public void Any_series_of_changes_matches_a_list_of_pairs() =>
        Gen.Select(Gen.Int[0, 9], Gen.Int[0, 3], Gen.Int[0, 2]).Array[0, 80].Sample(changes =>
        {
            var (ours, model) = (new VorlanMultiDictionary<int, int>(), new List<(int Key, int Value)>());
            foreach (var (change, key, value) in changes)
            {
                Assert.Equal(model.Contains((key, value)), ours.Contains(key, value));
                if (change == 0)
                    Assert.Equal(model.RemoveAll(pair => pair.Key == key) > 0, ours.RemoveAll(key));
                else if (change < 5)
                    Assert.Equal(model.Remove((key, value)), ours.Remove(key, value));
                else
                {
                    model.Add((key, value));
                    ours.Add(key, value);
                }

                var pairs = ours.SelectMany(entry => entry.Value.Select(each => (entry.Key, each)));
                // OrderBy is stable, so sorting by key alone leaves the order of values within a
                // key to be compared while ignoring the order of the keys.
                Assert.Equal(model.OrderBy(pair => pair.Key), pairs.OrderBy(pair => pair.Key));
            }
        });

    /// <summary>
    /// Adding "added" and removing "later" keep the first node and the end node of the range.
    /// Removing "first" gives the range a new first node, which changes the stored entry and
    /// invalidates the enumerator.
    /// </summary>
    [Theory]
    [InlineData("later", true)]
    [InlineData("first", false)]
    public void An_enumeration_survives_only_changes_that_leave_every_range_as_it_is(string removed, bool survives)
    {
        var dictionary = new VorlanMultiDictionary<int, string> { { 1, "first" }, { 1, "later" } };
        var entries = dictionary.GetEnumerator();

        dictionary.Add(1, "added");
        dictionary.Remove(1, removed);

        Assert.Equal(survives, Record.Exception(() => entries.MoveNext()) is null);
    }

    [Fact]
    public void Key_that_loses_its_last_value_gives_back_its_end_node_before_the_value_node()
    {
        var dictionary = new VorlanMultiDictionary<int, string> { { 1, "only" } };
        // Both nodes are taken before the removal, as the key and its range are gone afterwards.
        var (value, end) = (dictionary[1].First, dictionary[1].End);

        Assert.True(dictionary.Remove(1, "only"));
        dictionary.Add(2, "next");

        Assert.False(dictionary.Contains(1));
        Assert.Same(end, dictionary[2].First);
        Assert.Same(value, dictionary[2].End);
    }

    [Fact]
    public void Refilling_allocates_nothing()
    {
        var dictionary = new VorlanMultiDictionary<int, string>();

        Assert.Equal(0, Allocations.Of(Churn));

        void Churn()
        {
            // Gives each of the three keys ten values. Key 0 is then emptied at once, key 1 value
            // by value and key 2 by Clear, so all three ways must return their nodes for reuse.
            for (var i = 0; i < 30; i++)
                dictionary.Add(i % 3, "value");
            dictionary.RemoveAll(0);
            while (dictionary.Remove(1, "value"))
                continue;
            dictionary.Clear();
        }
    }
}
