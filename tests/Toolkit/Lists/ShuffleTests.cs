/*
 * Counts how often each order of three items comes out of the two shuffles, and checks lists that
 * are too short to change. OrdersOfThree runs a given shuffle on a fresh list each round, so both
 * are measured in the same way.
 */
using Tamsel.Toolkit.Lists;

namespace Tamsel.Tests.Toolkit.Lists;

public sealed class ShuffleTests
{
    /// <summary>
    /// Divisible by 6 and by 27, so the integer divisions below are exact: 900 rounds for each
    /// order, 200 for each path.
    /// </summary>
    private const int Rounds = 5400;

    [Fact]
    public void The_shuffle_makes_every_order_of_three_equally_likely()
    {
        using var game = new TestGame();

        var counts = OrdersOfThree(list => Collections.Shuffle(list));

        Assert.Equal(6, counts.Count);
        // Accepts 810 to 990 around 900. The standard deviation is about 27, so a fair shuffle
        // rarely strays outside.
        Assert.All(counts.Values, count => Assert.InRange(count, Rounds / 6 * 0.9, Rounds / 6 * 1.1));
    }

    [Fact]
    public void The_older_shuffle_favours_some_orders_of_three()
    {
        using var game = new TestGame();

        // Each of its two passes draws from all three places: 27 equally likely paths onto 6 orders.
        var counts = OrdersOfThree(list => list.Shuffle());

        Assert.Equal(6, counts.Count);
        // As 27 paths cannot be shared evenly by 6 orders, a gap must show; at least 120 rounds
        // are asked for.
        Assert.InRange(counts.Values.Max() - counts.Values.Min(), Rounds / 27 * 0.6, Rounds);
    }

    [Fact]
    public void Short_lists_stay_as_they_are_and_a_copy_is_a_list_of_its_own()
    {
        using var game = new TestGame();
        List<int> empty = [];
        List<int> one = [7];
        Collections.Shuffle(empty);
        Collections.Shuffle(one);
        one.Shuffle();

        var source = new List<string> { "a", "b" };
        var copy = source.Copy();
        copy.Add("c");

        Assert.Empty(empty);
        Assert.Equal([7], one);
        Assert.Equal(["a", "b"], source);
        Assert.Equal(["a", "b", "c"], copy);
    }

    private static Dictionary<string, int> OrdersOfThree(Action<List<int>> shuffle)
    {
        Dictionary<string, int> counts = [];
        for (var round = 0; round < Rounds; round++)
        {
            var list = new List<int> { 1, 2, 3 };
            shuffle(list);
            var order = string.Concat(list);
            counts[order] = counts.GetValueOrDefault(order) + 1;
        }
        return counts;
    }
}
