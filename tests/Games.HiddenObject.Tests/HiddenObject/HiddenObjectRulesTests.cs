/*
 * Checks the hidden-objects game's picking and checking code on plain values, with no game session
 * started. Pick turns a play's number into a level and a set, Check compares the counts of one
 * part, and Problems goes through whole levels with two callbacks that tell whether a picture is
 * drawn and a word is voiced. The shipped levels go through Problems against the real content
 * folder, a broken level against stub callbacks.
 */
using EduTumbli.EduGames.HiddenObject;
using Level = EduTumbli.EduGames.HiddenObject.HiddenObjectLevels.Level;
using Placement = EduTumbli.EduGames.HiddenObject.HiddenObjectLevels.Placement;

namespace Tumbli.Games.Tests.HiddenObject;

/// <summary>The game's rules that need no scene: the level of a play, a part's size, and what of the levels would fail a round.</summary>
public sealed class HiddenObjectRulesTests
{
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(3, 0, 1)]
    [InlineData(5, 2, 1)]
    [InlineData(6, 0, 0)]
    [InlineData(0, 0, 0)]
    public void A_play_walks_through_the_levels_in_turn_and_each_pass_moves_on_to_the_next_set(int runIndex, int level, int itemsSet)
    {
        // Three levels of two sets make six plays before the order repeats: play 5 is level 5 % 3
        // = 2 with set 5 / 3 = 1, and play 6 is back at level 0, set 0. The sets are null, so the
        // pick must come from the counts alone.
        var levels = Enumerable.Range(0, 3).Select(_ => new HiddenObjectLevelSet(null!, [null!, null!])).ToList();

        Assert.Equal((level, itemsSet), HiddenObjectLevelFactory.Pick(runIndex, levels));
    }

    [Fact]
    public void No_levels_or_a_level_without_sets_cannot_be_picked()
    {
        Assert.Throws<InvalidOperationException>(() => HiddenObjectLevelFactory.Pick(1, []));
        Assert.Throws<InvalidOperationException>(() => HiddenObjectLevelFactory.Pick(1, [new HiddenObjectLevelSet(null!, [])]));
    }

    [Theory]
    [InlineData(8, 5, 5, null)]
    [InlineData(5, 5, 5, null)]
    [InlineData(4, 5, 5, "4 objects")]
    [InlineData(8, 4, 5, "4 slots")]
    [InlineData(8, 5, 0, "at least one")]
    public void A_part_must_have_the_objects_and_the_panel_the_slots_it_asks_for(int items, int slots, int asked, string? said)
    {
        // A null text marks sizes that must pass, down to exactly five objects for five asked.
        // Check reports by throwing, so its plain return is the whole proof.
        if (said is null)
        {
            HiddenObjectLevel.Check(items, slots, asked);
            return;
        }

        var error = Assert.Throws<InvalidOperationException>(() => HiddenObjectLevel.Check(items, slots, asked));
        Assert.Contains(said, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_shipped_levels_are_drawn_and_voiced_and_each_set_fills_a_round()
    {
        var root = Tumbli.App.GameApp.ContentRoot;
        // The header row is skipped and the first two columns become a (language, word) pair, so a
        // clip in one language does not count for another.
        var voiced = File.ReadAllLines(Path.Combine(root, "voice", "manifest.csv")).Skip(1).Select(l => l.Split(',')).Select(c => (c[0], c[1])).ToHashSet();

        var problems = HiddenObjectGame.Problems(
            HiddenObjectLevels.Default,
            address => File.Exists(Path.Combine(root, "pictures", address["Pictures/".Length..] + ".svg")),
            (language, word) => voiced.Contains((language, word))).ToList();

        Assert.Empty(problems);
        Assert.All(HiddenObjectLevels.Default, l => Assert.All(l.ItemsSets, s => Assert.All(s.Parts, p => Assert.Equal(p.Count, p.Select(x => x.Picture).Distinct().Count()))));
    }

    [Fact]
    public void A_level_with_an_undrawn_picture_an_unvoiced_word_or_too_few_objects_is_reported()
    {
        Placement[] part = [.. Enumerable.Range(0, 4).Select(i => new Placement("pic" + i, "слово" + i, "word" + i, default))];
        Level[] levels = [new("autumn", [new HiddenObjectLevels.ItemsSet([part])])];

        var problems = HiddenObjectGame.Problems(levels, address => !address.EndsWith("pic0", StringComparison.Ordinal), (language, word) => word != "word1").ToList();

        // One part of four objects, with pic0 undrawn and word1 unvoiced, holds all these faults
        // at once, so Problems must go on after the first it meets.
        Assert.Contains(problems, p => p.Contains("1 parts", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("4 objects", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("pic0 is not drawn", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("\"word1\" has no clip in en", StringComparison.Ordinal));
        Assert.DoesNotContain(problems, p => p.Contains("pic1", StringComparison.Ordinal));
    }
}
