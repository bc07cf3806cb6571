/*
 * Checks how many pieces the solver hands out and which ones, from the owned pieces, the number of
 * games and the number passed. Games left include the one just finished: games minus passed plus
 * one. Where chance plays a part, the tests either repeat over many seeds or fix the drawn
 * fraction.
 */
using EduTumbli.PlayerData.RewardData;

namespace Tumbli.Game.Tests.PuzzleData;

/// <summary>How many pieces of a letter's 3 × 3 puzzle a finished game earns, and where they lie.</summary>
public sealed class PuzzlePieceRewardSolverTests
{
    /// <summary>
    /// These counts must hold for all 50 seeds. With 8 owned and game 5 of 6 done, the last piece
    /// is held back; after game 6 the whole rest goes out, as with 3 owned and 6 free.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 1, 1)]
    [InlineData(8, 6, 5, 0)]
    [InlineData(8, 6, 6, 1)]
    [InlineData(3, 6, 6, 6)]
    [InlineData(4, 6, 2, 1)]
    [InlineData(9, 6, 6, 0)]
    public void The_count_of_new_pieces_follows_the_owned_pieces_and_the_games_left(int owned, int games, int passed, int expected)
    {
        for (var seed = 0; seed < 50; seed++)
        {
            var current = Enumerable.Range(0, owned).ToList();

            var pieces = Solver(new Random(seed)).GetRewardPiece(current, games, passed);

            Assert.Equal(expected, pieces.Count);
            Assert.Equal(pieces.Count, pieces.Distinct().Count());
            Assert.All(pieces, p => Assert.InRange(p, 0, 8));
            Assert.Empty(pieces.Intersect(current));
        }
    }

    [Theory]
    [InlineData(0.5, 1)]
    [InlineData(0.51, 2)]
    public void More_free_pieces_than_games_left_hands_out_the_whole_share_or_one_more(double fraction, int expected)
    {
        // 7 free pieces and 4 games left: 7 / 4 gives 1, and one more when the draw is above a half.
        var pieces = Solver(new FixedFractionRandom(fraction)).GetRewardPiece([0, 8], 6, 3);

        Assert.Equal(expected, pieces.Count);
    }

    [Theory]
    [InlineData(0.77, 1)]
    [InlineData(0.78, 0)]
    public void Fewer_free_pieces_than_games_left_hands_out_one_piece_with_the_chance_free_over_games_left(double fraction, int expected)
    {
        // 7 free pieces and 9 games left: one piece with the chance 7 / 9 = 0.777…
        var pieces = Solver(new FixedFractionRandom(fraction)).GetRewardPiece([0, 8], 9, 1);

        Assert.Equal(expected, pieces.Count);
    }

    /// <summary>
    /// Pieces are numbered row by row from 0 to 8, and neighbours share an edge. Owning 0 and 8
    /// rules out 1, 3, 5 and 7, leaving 2, 4 and 6. Owning 1, 3, 5 and 7 leaves nothing but
    /// neighbours, so any free piece will do.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 8 }, new[] { 2, 4, 6 })]
    [InlineData(new[] { 1, 3, 5, 7 }, new[] { 0, 2, 4, 6, 8 })]
    [InlineData(new[] { 4 }, new[] { 0, 2, 6, 8 })]
    public void A_new_piece_avoids_the_neighbours_of_owned_pieces_while_such_a_piece_is_free(int[] owned, int[] allowed)
    {
        var seen = new HashSet<int>();
        for (var seed = 0; seed < 200; seed++)
        {
            seen.Add(Solver(new Random(seed)).GetNextPuzzle(owned));
        }

        Assert.Equal(allowed, seen.Order());
    }

    /// <summary>
    /// Taken literally, 7 passed of 6 leaves 6 - 7 + 1 = 0 games to share the pieces among; counted
    /// as 6 it leaves one, which gets all 6 free pieces.
    /// </summary>
    [Fact]
    public void More_games_passed_than_the_letter_has_counts_as_every_game_passed()
    {
        var pieces = Solver(new Random(1)).GetRewardPiece([0, 1, 2], 6, 7);

        Assert.Equal(6, pieces.Count);
    }

    private static PuzzlePieceRewardSolver Solver(Random random) => new(3, 3, random);

    /// <summary>Every fraction drawn is the given one; whole numbers are the smallest allowed.</summary>
    private sealed class FixedFractionRandom(double fraction) : Random
    {
        public override double NextDouble() => fraction;

        public override int Next(int maxValue) => 0;
    }
}
