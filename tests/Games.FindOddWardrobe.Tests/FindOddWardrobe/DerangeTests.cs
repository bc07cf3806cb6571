/*
 * Checks the in-place Derange extension on lists of several sizes: the contents survive, no
 * element keeps its index, and the result is one single cycle. The index lists hold their own
 * positions as values, so after the call a value tells which place it came from. Every Random
 * whose draw could change the outcome has a fixed seed, so a failure repeats on the next run.
 */
using EduTumbli.EduGames.FindOddWardrobe.Tools;

namespace Tumbli.Games.Tests.FindOddWardrobe;

/// <summary>The re-deal's derangement: every card on another place, a cycle drawn uniformly.</summary>
public sealed class DerangeTests
{
    [Fact]
    public void No_element_of_a_list_of_two_or_more_stays_where_it_was()
    {
        // A property over many lists and seeds: a fixed point anywhere fails it.
        for (var seed = 0; seed < 300; seed++)
        {
            var random = new Random(seed);
            // The remainder runs from 0 to 8, so counts go from 2 to 10: seed 8 gives ten elements
            // and seed 9 starts again at two.
            var count = 2 + (seed % 9);
            var list = Enumerable.Range(0, count).ToList();

            list.Derange(random);

            Assert.Equal(Enumerable.Range(0, count), list.Order());
            Assert.All(Enumerable.Range(0, count), i => Assert.NotEqual(i, list[i]));
        }
    }

    [Fact]
    public void The_permutation_is_one_cycle_through_every_place()
    {
        for (var seed = 0; seed < 100; seed++)
        {
            var list = Enumerable.Range(0, 6).ToList();
            list.Derange(new Random(seed));

            // Reads each value as the next place to visit. [1, 2, 0, 4, 5, 3] has no fixed point
            // but returns to 0 after 3 steps, so only the count of 6 rules it out.
            var at = 0;
            var steps = 0;
            do
            {
                at = list[at];
                steps++;
            }
            while (at != 0);
            Assert.Equal(6, steps);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_list_of_none_or_one_stays_as_it_is(int count)
    {
        var list = Enumerable.Range(7, count).ToList();
        list.Derange(new Random(1));
        Assert.Equal(Enumerable.Range(7, count), list);
    }

    [Fact]
    public void Two_always_swap_and_three_take_either_rotation_about_half_the_time()
    {
        var two = new List<char> { 'a', 'b' };
        two.Derange();
        Assert.Equal(['b', 'a'], two);

        var random = new Random(42);
        var rotations = new Dictionary<string, int>();
        for (var i = 0; i < 2000; i++)
        {
            var three = new List<char> { 'a', 'b', 'c' };
            three.Derange(random);
            var key = new string([.. three]);
            rotations[key] = rotations.GetValueOrDefault(key) + 1;
        }

        Assert.Equal(["bca", "cab"], rotations.Keys.Order());
        Assert.InRange(rotations["bca"], 850, 1150);
    }
}
