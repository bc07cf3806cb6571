/*
 * Checks the task builder without a scene, on sheets parsed from CSV text in memory. GetSymbols is
 * asked for the kinds of the chosen row, BuildTask for the whole set-up with its failures, and
 * MixTypes for the order alone. Where the order matters, the builder is given a seeded or scripted
 * Random so that the result can be repeated.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.TypeSorter;
using Galvor.Sheets.Api;

namespace Tumbli.Games.Tests.TypeSorter;

/// <summary>The run's kinds from the task sheet's row and the order of the ten pictures.</summary>
public sealed class TypeSorterTaskTests
{
    private static readonly TypeConfig s_config = new();

    /// <summary>
    /// Index 3 wraps to the first row and 7 to the second (7 modulo 3 is 1). The row's position
    /// counts, not its _order value: index 1 gives the row numbered 2. The double blank in that row
    /// must not yield an empty kind.
    /// </summary>
    [Theory]
    [InlineData(0, "fruit", "vegetable")]
    [InlineData(1, "animal", "bird")]
    [InlineData(2, "transport", "toy")]
    [InlineData(3, "fruit", "vegetable")]
    [InlineData(7, "animal", "bird")]
    public void The_run_index_modulo_the_rows_chooses_the_row(int runIndex, string first, string second)
    {
        var builder = Builder("_order,_task\n1,fruit vegetable\n2,animal  bird\n3,transport toy\n");

        Assert.Equal([first, second], builder.GetSymbols(Args(runIndex)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_sheet_of_one_row_always_plays_that_row(int runIndex) =>
        Assert.Equal(["cat", "dog"], Builder("_order,_task\n9, cat   dog \n").GetSymbols(Args(runIndex)));

    /// <summary>
    /// Two different kinds are required, so "fruit fruit" fails although it has two words.
    /// </summary>
    [Theory]
    [InlineData("_order,_task\n", "has no rows")]
    [InlineData("_order,_task\n1,fruit\n", "does not name two kinds")]
    [InlineData("_order,_task\n1,fruit vegetable toy\n", "does not name two kinds")]
    [InlineData("_order,_task\n1,fruit fruit\n", "does not name two kinds")]
    public void A_sheet_without_a_row_of_two_kinds_fails_the_set_up(string csv, string message)
    {
        var e = Assert.Throws<InvalidOperationException>(() => Builder(csv).BuildTask(Args(0)));
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_sheet_fails_the_set_up()
    {
        // Here the document holds no sheet at all, unlike the case above of a sheet with a header
        // and no rows.
        var builder = new TypeSorterTaskBuilder(new RawSheetDocumentReadonly([]), new TypeSorterConfig(), s_config);

        Assert.Throws<InvalidOperationException>(() => builder.BuildTask(Args(0)));
    }

    [Fact]
    public void Every_order_has_five_of_each_kind_never_three_in_a_row_and_either_kind_first()
    {
        var firsts = new HashSet<string>(StringComparer.Ordinal);
        var orders = new HashSet<string>(StringComparer.Ordinal);
        for (var seed = 0; seed < 2000; seed++)
        {
            var builder = new TypeSorterTaskBuilder(new RawSheetDocumentReadonly([]), new TypeSorterConfig(), s_config, new Random(seed));
            var order = builder.MixTypes(["A", "B"]);

            Assert.Equal(10, order.Length);
            Assert.Equal(5, order.Count(k => k == "A"));
            Assert.Equal(5, order.Count(k => k == "B"));
            for (var i = 2; i < order.Length; i++)
            {
                // Starts at the third picture, the first that can complete a run of three.
                Assert.False(order[i] == order[i - 1] && order[i] == order[i - 2], $"three of a kind in a row: {string.Concat(order)}");
            }

            firsts.Add(order[0]);
            orders.Add(string.Concat(order));
        }

        Assert.Equal(2, firsts.Count);
        // Five of each with no three in a row would allow 84 orders; the builder's rule on what is
        // left cuts them to 68. AABAABBABB, for one, never comes, because after AABA the next must
        // be B. A changed drawing rule can therefore show up here while the checks above still
        // pass.
        Assert.Equal(68, orders.Count);
    }

    [Fact]
    public void After_two_of_a_kind_the_other_comes_and_a_kind_left_twice_as_long_comes_next()
    {
        // The draws ask for A, A, then (B forced after two in a row) A again: A A B A; then two of A and
        // four of B are left, a ratio of 2, so B comes whatever is drawn.
        var builder = new TypeSorterTaskBuilder(new RawSheetDocumentReadonly([]), new TypeSorterConfig(), s_config, new Scripted(0, 0, 0, 0, 0, 0, 0, 0));

        var order = builder.MixTypes(["A", "B"]);

        Assert.Equal("AABAB", string.Concat(order.Take(5)));
    }

    [Fact]
    public void The_order_does_not_depend_on_the_run_index()
    {
        var csv = "_order,_task\n1,fruit vegetable\n2,fruit vegetable\n";
        // Both rows name the same kinds, so only the index differs. Each builder gets its own
        // Random of the same seed, since a shared one would have moved on after the first build.
        var a = Builder(csv, new Random(3)).BuildTask(Args(0));
        var b = Builder(csv, new Random(3)).BuildTask(Args(1));

        Assert.Equal(a.MixedTypes, b.MixedTypes);
    }

    private static TypeSorterTaskBuilder Builder(string csv, Random? random = null) =>
        new(new RawSheetDocumentReadonly([CsvSheetDocumentLoader.FromCsv("TypeSorter", csv)]), new TypeSorterConfig(), s_config, random);

    private static EduGameArgs Args(int runIndex) => new("", "", "", "", runIndex, 0, 1, false);

    /// <summary>Draws the given values in turn, then 0.</summary>
    private sealed class Scripted(params int[] values) : Random
    {
        private int _next;

        /// <summary>
        /// Ignores maxValue, so scripted values must stay below the bound the caller passes; the 0
        /// after them fits any positive bound. Only this overload is scripted, so draws made
        /// through another one would not follow the script.
        /// </summary>
        public override int Next(int maxValue) => _next < values.Length ? values[_next++] : 0;
    }
}
