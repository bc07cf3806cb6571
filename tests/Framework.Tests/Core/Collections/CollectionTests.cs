/*
 * Tests the list, sequence and dictionary helpers together with the two queues. Two static
 * generators feed the randomness: Shuffle draws from ListExtension.Random, while GetRandom and
 * RemoveRandom draw from EngineRandom. The constructor seeds both before each test and Dispose
 * puts fresh ones back, because static state outlives a test. Where the exact draw matters, a test
 * installs a scripted generator that gives the lowest or the highest value allowed.
 */
using Galvor.Core;
using Galvor.Core.Collections;

namespace Galvor.Framework.Tests.Core.Collections;

/// <summary>Random picks, shuffles and the two queues, with seeded or scripted generators.</summary>
public sealed class CollectionTests : IDisposable
{
    public CollectionTests()
    {
        EngineRandom.InitState(99);
        ListExtension.Random = new Random(7);
    }

    public void Dispose()
    {
        EngineRandom.Source = new Random();
        ListExtension.Random = new Random();
    }

    [Fact]
    public void A_shuffle_draws_from_the_end_and_swaps_each_place_with_one_below()
    {
        // With 0 drawn each time, c swaps with a to give c, b, a; then b swaps with c to give b,
        // c, a; the last draw swaps the first place with itself.
        var scripted = new ScriptedRandom(highest: false);
        ListExtension.Random = scripted;
        var list = new List<string> { "a", "b", "c" };

        list.Shuffle();

        Assert.Equal([3, 2, 1], scripted.Bounds);
        Assert.Equal(["b", "c", "a"], list);
    }

    [Fact]
    public void A_shuffle_of_one_element_draws_once_and_keeps_it()
    {
        var scripted = new ScriptedRandom(highest: true);
        ListExtension.Random = scripted;
        var list = new[] { 5 };

        list.Shuffle();

        // The loop goes down to the first place too, so even a single element costs one draw, with
        // bound 1. Skipping it would shift later results of a seeded generator.
        Assert.Equal([1], scripted.Bounds);
        Assert.Equal([5], list);
    }

    [Fact]
    public void Shuffles_are_permutations_and_reach_every_order()
    {
        var orders = new HashSet<string>();
        // Three elements have six orders. With 300 fair shuffles the chance of missing one is
        // negligible, while a biased swap that cannot reach some order shows up as a smaller
        // count.
        for (var i = 0; i < 300; i++)
        {
            var list = new List<int> { 1, 2, 3 };
            list.Shuffle();
            Assert.Equal([1, 2, 3], list.Order());
            orders.Add(string.Join(",", list));
        }

        Assert.Equal(6, orders.Count);
    }

    [Fact]
    public void Shuffling_elements_gives_a_new_list_and_leaves_the_source()
    {
        var source = new[] { 1, 2, 3, 4, 5 };

        var shuffled = source.ShuffleElements();

        Assert.Equal([1, 2, 3, 4, 5], source);
        Assert.Equal(source, shuffled.Order());
    }

    [Fact]
    public void Picks_from_nothing_give_the_default_and_picks_from_something_give_a_member()
    {
        // The casts choose the overload, since a bare null has no type. Null and empty sources
        // both give the element type's default instead of throwing.
        Assert.Null(((string[]?)null).GetRandom());
        Assert.Equal(0, new List<int>().GetRandom());
        Assert.Null(Enumerable.Empty<string>().GetRandom());
        Assert.Null(((List<string>?)null).RemoveRandom());

        var items = new[] { "x", "y", "z" };
        Assert.Contains(items.GetRandom(), items);
        Assert.Contains(items.ToList().GetRandom(), items);
        // Select makes the static type a plain sequence, which takes the overload without an
        // index.
        Assert.Contains(items.Select(s => s).GetRandom(), items);
    }

    [Fact]
    public void Picks_reach_both_ends_of_the_list()
    {
        var items = new List<int> { 10, 20, 30 };

        EngineRandom.Source = new ScriptedRandom(highest: false);
        Assert.Equal(10, items.GetRandom());
        EngineRandom.Source = new ScriptedRandom(highest: true);
        Assert.Equal(30, items.GetRandom());
        // Still the highest draw, so the last element is both returned and taken out of the list.
        Assert.Equal(30, items.RemoveRandom());
        Assert.Equal([10, 20], items);
    }

    [Fact]
    public void A_random_queue_deals_every_item_once_per_cycle()
    {
        var queue = new RandomQueue<string>(["a", "b", "c"]);

        for (var cycle = 0; cycle < 20; cycle++)
        {
            // Each group of three must hold all the items, so the queue may repeat one only after
            // the whole set is dealt. The order within a cycle is free, hence the sort.
            var dealt = new[] { queue.Dequeue(), queue.Dequeue(), queue.Dequeue() };
            Assert.Equal(["a", "b", "c"], dealt.Order());
        }
    }

    [Fact]
    public void A_random_queue_over_no_items_deals_the_default_forever()
    {
        var queue = new RandomQueue<string>([]);

        Assert.Null(queue.Dequeue());
        Assert.Null(queue.Dequeue());
    }

    [Fact]
    public void A_ring_queue_goes_round_and_can_be_moved()
    {
        var ring = new RingQueue<char>("abc");

        Assert.Equal("abcab", new string([ring.Dequeue(), ring.Dequeue(), ring.Dequeue(), ring.Dequeue(), ring.Dequeue()]));
        // Index is the place of the next deal: 2 gives c, and the deal after it wraps round to a.
        ring.Index = 2;
        Assert.Equal('c', ring.Dequeue());
        Assert.Equal('a', ring.Dequeue());
        Assert.Equal(default, new RingQueue<char>([]).Dequeue());
    }

    [Fact]
    public void A_ring_queue_moved_outside_its_items_fails_at_the_next_deal()
    {
        // The setter accepts an index equal to the count. It is not wrapped on the way in, so the
        // failure comes from Dequeue.
        var ring = new RingQueue<int>([1, 2]) { Index = 2 };

        Assert.Throws<ArgumentOutOfRangeException>(() => ring.Dequeue());
    }

    [Fact]
    public void Nearest_takes_the_smallest_distance_the_first_on_a_tie_and_never_an_infinite_one()
    {
        Assert.Null(Array.Empty<string>().Nearest(_ => 0f));
        // b and c tie at 1, and the earlier one wins, so the order of the source matters.
        Assert.Equal("b", new[] { "a", "b", "c", "d" }.Nearest(s => s switch { "a" => 3f, "b" => 1f, "c" => 1f, _ => 2f }));
        // An infinite distance loses even when it is the sole candidate, which lets a caller use
        // infinity to rule an element out.
        Assert.Null(new[] { "far" }.Nearest(_ => float.PositiveInfinity));
    }

    [Fact]
    public void Dictionary_shortcuts_add_only_what_is_missing()
    {
        var map = new Dictionary<string, List<int>> { ["kept"] = [1] };
        var kept = map["kept"];

        map.AddIfNot("kept", [2]);
        Assert.Same(kept, map["kept"]);
        Assert.Same(kept, map.GetOrAdd("kept"));
        Assert.Empty(map.GetOrAdd("new"));
        Assert.Equal([7], map.GetOrAdd("made", () => [7]));
        // The trailing 8 is handed to the factory as n, so the lambda captures nothing.
        Assert.Equal([8], map.GetOrAdd("with args", n => [n], 8));
        Assert.Null(map.GetOrDefault("absent"));
        Assert.Equal([9], map.GetOrDefault("absent too", [9]));
        Assert.False(map.ContainsKey("absent"));
        // The four keys are kept, new, made and with args. GetOrDefault stores nothing, not even
        // the fallback it returned for "absent too".
        Assert.Equal(4, map.Count);
    }
}
