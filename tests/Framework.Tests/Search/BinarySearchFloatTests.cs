/*
 * Exercises an interval index that files entries in a binary tree over their joint range and
 * answers overlap queries. AddEntry collects entries, Build places them in the tree, and only then
 * does GetEntries find them. The depth given to the constructor limits how often the range is
 * halved. Statistics describes the latest query, so a test reads it right after the query it
 * belongs to.
 */
using Galvor.Core;
using Galvor.Core.BinarySearch;

namespace Galvor.Framework.Tests.Search;

/// <summary>The interval index: placement, queries and their visit counts.</summary>
public sealed class BinarySearchFloatTests
{
    /// <summary>
    /// Returns only the user data, in the order the index delivers it, so that the tests can check
    /// order as well as content.
    /// </summary>
    private static List<string> Query(BinarySearchFloat<string> index, float min, float max)
    {
        var result = new List<BinarySearchEntry<string>>();
        index.GetEntries(new RangeFloat(min, max), result);
        return result.Select(e => e.UserData).ToList();
    }

    [Fact]
    public void At_depth_zero_every_entry_sits_at_the_root_and_every_query_tests_them_all()
    {
        var index = new BinarySearchFloat<string>(0);
        index.AddEntry(new RangeFloat(0, 1), "a");
        index.AddEntry(new RangeFloat(3, 4), "b");
        index.Build();

        Assert.Equal(["a"], Query(index, 0.5f, 0.7f));
        Assert.Equal(1, index.Statistics.nodesIterations);
        // Two entries were added but the count is 1: it matches the entries returned, not the
        // entries held.
        Assert.Equal(1, index.Statistics.entriesIterations);
    }

    /// <summary>
    /// The root spans 0..4, from the smallest start to the largest end. Two halvings give leaves of
    /// width 1, and both entries fit a leaf exactly.
    /// </summary>
    [Fact]
    public void Entries_go_to_the_deepest_node_that_holds_them_and_a_query_counts_every_node_it_visits()
    {
        var index = new BinarySearchFloat<string>(2);
        index.AddEntry(new RangeFloat(0, 1), "low");
        index.AddEntry(new RangeFloat(3, 4), "high");
        index.Build();

        Assert.Equal(["low", "high"], Query(index, 1, 3));
        Assert.Equal(2, index.Statistics.entriesIterations);
        // Root 0..4, left 0..2 with 0..1 and 1..2, right 2..4 with 2..3 and 3..4: all overlap 1..3.
        Assert.Equal(7, index.Statistics.nodesIterations);

        Assert.Equal(["high"], Query(index, 3.5f, 10));
        // Root, the left node 0..2 (rejected), the right node, its two children.
        Assert.Equal(5, index.Statistics.nodesIterations);
    }

    [Fact]
    public void An_entry_across_the_middle_stays_at_the_root_and_comes_first()
    {
        // The root 0..4 splits at 2, and 1.5..2.5 fits neither half. It is added last yet returned
        // first, since order follows the tree and not insertion.
        var index = new BinarySearchFloat<string>(2);
        index.AddEntry(new RangeFloat(0, 1), "low");
        index.AddEntry(new RangeFloat(3, 4), "high");
        index.AddEntry(new RangeFloat(1.5f, 2.5f), "middle");
        index.Build();

        // Pre-order: the root's own entry before those of its subtrees.
        Assert.Equal(["middle", "low", "high"], Query(index, 0, 4));
    }

    [Fact]
    public void An_entry_ending_on_a_midpoint_goes_left_and_touching_ends_overlap()
    {
        var index = new BinarySearchFloat<string>(1);
        index.AddEntry(new RangeFloat(0, 2), "left");
        index.AddEntry(new RangeFloat(2, 4), "right");
        index.Build();

        // Ranges are closed at both ends, so the single point 2 touches 0..2 as well as 2..4.
        Assert.Equal(["left", "right"], Query(index, 2, 2));
        Assert.True(BinarySearchNode<string>.CheckRange(new RangeFloat(0, 1), new RangeFloat(1, 2)));
        Assert.False(BinarySearchNode<string>.CheckRange(new RangeFloat(0, 1), new RangeFloat(1.01f, 2)));
    }

    [Fact]
    public void Nothing_is_found_before_a_build_or_after_a_clear_and_the_result_list_is_emptied_first()
    {
        var index = new BinarySearchFloat<string>(3);
        index.AddEntry(new RangeFloat(0, 1), "a");
        // The stale entry proves that GetEntries empties the caller's list even when it has
        // nothing to add.
        var result = new List<BinarySearchEntry<string>> { new(new RangeFloat(9, 9), "stale") };

        index.GetEntries(new RangeFloat(0, 1), result);
        Assert.Empty(result);

        index.Build();
        Assert.Equal(["a"], Query(index, 0, 1));

        index.Clear();
        index.AddEntry(new RangeFloat(10, 11), "b");
        index.Build();
        // The query also covers 0..1, so "a" would show up here if Clear had kept it.
        Assert.Equal(["b"], Query(index, 0, 20));
    }
}
