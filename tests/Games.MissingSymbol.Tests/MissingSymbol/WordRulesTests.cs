/*
 * Checks the game's choices as plain static functions, with no session or scene. Those that draw
 * at random use the engine's shared random state, so these tests seed it first and belong to the
 * collection for static state. The remaining rules are pure arithmetic on the play number, the
 * word or the time, and are pinned down by small tables of cases.
 */
using System.Numerics;
using EduTumbli.EduGames.MissingSymbol;
using Galvor.Core;
using Galvor.Framework.Tests.Support;

namespace Tumbli.Games.Tests.MissingSymbol;

/// <summary>The word round's choices: which task a play uses, where the gap goes, which letters hang, and the reward's variant.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class WordRulesTests
{
    /// <summary>
    /// Plays count from 1 and so do the orders: the order is (play - 1) modulo 6, plus 1. Play 7
    /// gives 0 + 1 = 1, and play 14 gives 1 + 1 = 2.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(6, 6)]
    [InlineData(7, 1)]
    [InlineData(13, 1)]
    [InlineData(14, 2)]
    public void The_plays_cycle_through_the_six_orders(int play, int order) => Assert.Equal(order, MissingSymbolScenario.OrderOf(play, 6));

    /// <summary>
    /// The split gives five parts, of which two are empty: one between the doubled line feeds and
    /// one after the last. The three words must keep their order.
    /// </summary>
    [Fact]
    public void A_task_is_cut_at_line_feeds_only_and_its_empty_lines_are_left_out() =>
        Assert.Equal(["арбуз", "аист", "акула"], MissingSymbolScenario.RemoveEmptyData("арбуз\n\nаист\nакула\n".Split('\n')));

    [Fact]
    public void A_letter_that_occurs_twice_leaves_either_occurrence_out_about_as_often()
    {
        EngineRandom.InitState(7);
        // "банан" has its "а" at 1 and 3. Of 300 draws about 150 should fall on each, and the
        // range of 110 to 190 allows for chance while the fixed seed makes the counts repeatable.
        var seen = Enumerable.Range(0, 300).Select(_ => MissingSymbolScenario.GetMissingIndex("банан", 'А')).GroupBy(x => x).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal([1, 3], seen.Keys.Order());
        Assert.All(seen.Values, n => Assert.InRange(n, 110, 190));
    }

    /// <summary>
    /// The letter is given in upper case and matches either case in the word; -1 means that the
    /// word does not hold it.
    /// </summary>
    [Theory]
    [InlineData("арбуз", 'Я', -1)]
    [InlineData("Zebra", 'Z', 0)]
    [InlineData("zebra", 'Z', 0)]
    public void The_gap_is_found_in_upper_case_and_a_word_without_the_letter_has_none(string word, char letter, int index) =>
        Assert.Equal(index, MissingSymbolScenario.GetMissingIndex(word, letter));

    /// <summary>
    /// The count includes the right letter, which hangs at the given slot. With "Q" and 26 the
    /// whole English alphabet is used up, 25 wrong letters and the right one in the last place.
    /// </summary>
    [Theory]
    [InlineData('Б', 3, 0)]
    [InlineData('Ъ', 5, 4)]
    [InlineData('M', 3, 1)]
    [InlineData('Q', 26, 25)]
    public void The_wrong_letters_are_all_different_never_the_right_one_and_of_its_alphabet(char letter, int count, int slot)
    {
        // The letter's own code serves as the seed, so each case draws the same letters on every
        // run.
        EngineRandom.InitState(letter);
        var letters = MissingSymbolScenario.HangingLetters(letter, count, slot);
        var alphabet = MissingSymbolScenario.russianAlphabet.Contains(letter, StringComparison.Ordinal) ? MissingSymbolScenario.russianAlphabet : MissingSymbolScenario.englishAlphabet;

        Assert.Equal(letter, letters[slot]);
        Assert.Equal(count, letters.Distinct().Count());
        Assert.All(letters, l => Assert.Contains(l, alphabet));
    }

    [Fact]
    public void More_wrong_letters_than_the_alphabet_holds_is_a_fault_that_says_so()
    {
        // 27 letters would need 26 wrong ones, but without "A" only 25 are left, so the call must
        // throw instead of repeating a letter or searching forever.
        var fault = Assert.Throws<InvalidOperationException>(() => MissingSymbolScenario.HangingLetters('A', 27, 0));
        Assert.Contains("25 others", fault.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    public void The_reward_variant_is_the_play_count_modulo_three(int play, int variant) => Assert.Equal(variant, ProgressController.VariantOf(play));

    /// <summary>
    /// Each animal's colour goes down by one from play to play and wraps from 0 to 2: the dog has
    /// 1, 0, 2 and then 1 again. As the three start from different colours, no two ever meet.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 2)]
    [InlineData(2, 0, 2, 1)]
    [InlineData(3, 2, 1, 0)]
    [InlineData(4, 1, 0, 2)]
    public void The_three_animals_wear_three_different_colours_and_each_wears_each_colour_once_in_three_plays(int play, int dog, int rabbit, int cat)
    {
        Assert.Equal(dog, AnimalConfig.ColorOf(play, AnimalName.DOG));
        Assert.Equal(rabbit, AnimalConfig.ColorOf(play, AnimalName.RABBIT));
        Assert.Equal(cat, AnimalConfig.ColorOf(play, AnimalName.CAT));
    }

    [Fact]
    public void Over_three_plays_in_a_row_every_animal_wears_every_colour()
    {
        foreach (var animal in Enum.GetValues<AnimalName>())
        {
            // The window begins at play 5, not at a multiple of three, to show that the rule holds
            // for a run that starts in the middle of a cycle.
            Assert.Equal([0, 1, 2], Enumerable.Range(5, 3).Select(p => AnimalConfig.ColorOf(p, animal)).Order());
        }
    }

    [Fact]
    public void The_swing_home_starts_where_the_letter_was_let_go_and_dies_down_at_its_home()
    {
        var home = new Vector3(1f, -1f, 0f);
        var start = new Vector3(4f, 3f, 0f);

        Assert.Equal(start, SymbolAnimator.DampedHarmonicMotion(start, home, 0f, 2f, 0.01f));
        // The last argument is the distance that may be left at the end: from 5 units away the
        // letter must be within 0.01 of home at time 1, with a little added for rounding.
        Assert.True(Vector3.Distance(home, SymbolAnimator.DampedHarmonicMotion(start, home, 1f, 2f, 0.01f)) <= 0.0101f);
        Assert.True(Vector3.Distance(home, SymbolAnimator.DampedHarmonicMotion(start, home, 2f, 2f, 0.01f)) <= 0.0101f, "the time is clamped");

        // With two oscillations it passes through its home at an eighth of the way, and swings past it at a quarter.
        Assert.True(Vector3.Distance(home, SymbolAnimator.DampedHarmonicMotion(start, home, 0.125f, 2f, 0.01f)) < 1e-4f);
        // Two full oscillations make a quarter of the time half a swing, so the letter is on the
        // far side of home and its offset points against the one it started with.
        var past = SymbolAnimator.DampedHarmonicMotion(start, home, 0.25f, 2f, 0.01f) - home;
        Assert.True(Vector3.Dot(past, start - home) < 0f, "the letter overshoots its home");
    }

    /// <summary>
    /// With no distance to swing over the result must be exactly home, not a broken number from
    /// working with a length of zero.
    /// </summary>
    [Fact]
    public void A_letter_let_go_exactly_at_home_stays_there() =>
        Assert.Equal(Vector3.One, SymbolAnimator.DampedHarmonicMotion(Vector3.One, Vector3.One, 0.4f, 2f, 0.01f));
}
