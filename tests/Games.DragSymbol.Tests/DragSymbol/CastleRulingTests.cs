using EduTumbli.EduGames.DragSymbol;

namespace Tumbli.Games.Tests.DragSymbol;

public sealed class CastleRulingTests
{
    [Theory]
    // Three rounds of 3, 4 and 5 letters: round r starts with r levels and adds level r + 1.
    [InlineData(3, 3, 0, 1)]
    [InlineData(4, 3, 1, 2)]
    [InlineData(5, 3, 2, 3)]
    // Words shorter than the rounds count never ask for a level below the first.
    [InlineData(3, 5, 0, 1)]
    [InlineData(3, 8, 0, 1)]
    [InlineData(4, 1, 3, 4)]
    public void The_levels_standing_and_the_level_added_follow_the_word_length_and_never_go_below_none(int letters, int rounds, int standing, int added) =>
        Assert.Equal((standing, added), (CastleAnimationController.StartLayers(letters, rounds), CastleAnimationController.EndLayer(letters, rounds)));

    [Theory]
    [InlineData(2, 3, true)]
    [InlineData(1, 3, false)]
    [InlineData(2, 5, false)]
    [InlineData(4, 5, true)]
    [InlineData(0, 1, true)]
    public void The_finish_plays_on_the_last_round_of_the_run_whatever_the_rounds_count(int round, int rounds, bool last) =>
        Assert.Equal(last, CastleAnimationController.IsLastRound(round, rounds));
}
