/*
 * Pins Utility.Random, the list extensions and RandomWeightSelector to fixed seeds. The generator
 * is shared static state, so a test whose result depends on the draws seeds it first. A
 * System.Random with the same seed serves as the reference, both for the values and for how many
 * draws were used up.
 */
namespace Vorlan.Tests;

public class RandomTests
{
    [Fact]
    public void Shuffles_reach_every_order_evenly_and_repeat_from_a_seed()
    {
        var orders = Shuffles(seed: 7);

        Assert.Equal(orders, Shuffles(seed: 7));
        Assert.Equal(6, orders.Distinct().Count());
        // Three letters have 6 orders, so 12,000 shuffles give about 2,000 of each, with 5 percent
        // allowed either way.
        Assert.All(orders.CountBy(order => order), order => Assert.InRange(order.Value, 1900, 2100));
    }

    [Fact]
    public void A_list_without_a_choice_costs_no_draw()
    {
        Utility.Random.SetSeed(7);

        Assert.Null(new List<string>().GetRandomItem());
        Assert.Equal("only", new List<string> { "only" }.GetRandomItem());
        // This is still the first number of the seed, so neither call above drew one.
        Assert.Equal(new Random(7).Next(), Utility.Random.GetRandom());
    }

    [Fact]
    public void Each_draw_picks_the_entry_whose_share_it_falls_in()
    {
        for (var seed = 0; seed < 200; seed++)
        {
            // Each value stands here as often as its weight, 1, 3, 2 and 1, so an index into the
            // list names the entry that the selector must pick.
            List<int> tickets = [10, 20, 20, 20, 30, 30, 40];
            var selector = new RandomWeightSelector();
            foreach (var (value, weight) in tickets.CountBy(ticket => ticket))
                selector.Add(weight, value);
            // Both generators stay in step only if each selection takes exactly one draw, bounded
            // by the weight that is left.
            var draws = new Random(seed);
            Utility.Random.SetSeed(seed);

            while (tickets.Count > 0)
            {
                Assert.Equal(tickets[draws.Next(tickets.Count)], selector.SelectOne());
                var taken = tickets[draws.Next(tickets.Count)];
                Assert.Equal(taken, selector.SelectUnique());
                // A unique selection removes the whole entry: taking 20 leaves 4 of the 7 tickets.
                tickets.RemoveAll(ticket => ticket == taken);
            }

            Raises.Error<InvalidOperationException>("No items available to select.", () => selector.SelectOne());
        }
    }

    [Fact]
    public void A_weight_that_is_not_positive_or_overflows_the_sum_is_not_added()
    {
        var selector = new RandomWeightSelector();
        selector.Add(int.MaxValue, 1);

        Raises.Error<ArgumentException>("Weight must be greater than zero.", () => selector.Add(0, 2));
        Assert.Throws<OverflowException>(() => selector.Add(1, 3));
        // Both refused calls left the selector as it was, with one item.
        Assert.Equal((1, 1), (selector.ItemCount, selector.SelectOne()));
    }

    private static List<string> Shuffles(int seed)
    {
        Utility.Random.SetSeed(seed);
        return [.. Enumerable.Range(0, 12_000).Select(_ =>
        {
            List<char> letters = ['a', 'b', 'c'];
            letters.FisherYatesShuffle();
            return string.Concat(letters);
        })];
    }
}
