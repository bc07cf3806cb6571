/*
 * Checks how a task becomes letters and how the letters are shuffled. ListExtension.Random is
 * static, so the tests replace it with a generator of their own and Dispose puts the saved one
 * back; without that, later tests would shuffle with the replacement.
 */
using EduTumbli.EduGames.DragSymbol;
using Galvor.Core.Collections;

namespace Tumbli.Games.Tests.DragSymbol;

public sealed class ShuffleTests : IDisposable
{
    private readonly Random _saved = ListExtension.Random;

    public void Dispose() => ListExtension.Random = _saved;

    [Theory]
    [InlineData("КОТ", "ОКТ")]
    [InlineData("Я", "Я")]
    [InlineData("МАМА", "АМАМ")]
    [InlineData("ААА", "ААА")]
    public void Letters_a_shuffle_left_in_place_are_swapped_in_pairs(string word, string expected)
    {
        // Nothing moves in the shuffle, so the letters still in place are swapped two by two: К
        // and О change places and Т, left without a partner, stays.
        ListExtension.Random = new UnchangingShuffle();

        var shuffled = DragSymbolScenario.RandomizeTask([.. word.Select(c => c.ToString())]);

        Assert.Equal(expected, string.Concat(shuffled));
    }

    [Fact]
    public void A_real_shuffle_keeps_every_letter()
    {
        var letters = DragSymbolScenario.Letters("мама");

        for (var seed = 0; seed < 20; seed++)
        {
            ListExtension.Random = new Random(seed);
            // Sorting by ordinal value compares the letters regardless of their shuffled order, so
            // a lost or doubled letter shows up.
            Assert.Equal(["А", "А", "М", "М"], DragSymbolScenario.RandomizeTask(letters).Order(StringComparer.Ordinal));
        }
    }

    [Theory]
    [InlineData("кот", "К О Т")]
    [InlineData("Ice-cream 2", "I C E C R E A M")]
    [InlineData("мяч", "М Я Ч")]
    public void The_letters_of_a_task_are_upper_case_without_spaces_hyphens_or_digits(string task, string expected) =>
        Assert.Equal(expected, string.Join(' ', DragSymbolScenario.Letters(task)));

    /// <summary>Every step of the shuffle swaps an entry with itself: the list comes back unchanged.</summary>
    private sealed class UnchangingShuffle : Random
    {
        /// <summary>
        /// For a shuffle that draws an index below n for the entry at n − 1, this picks that same
        /// entry.
        /// </summary>
        public override int Next(int maxValue) => maxValue - 1;
    }
}
