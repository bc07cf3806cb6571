/*
 * Decides how many puzzle pieces a mini-game earns and which ones. GetRewardPiece weighs the free
 * pieces against the games left to settle the number; GetNextPuzzle picks one piece at random, and
 * Choose repeats that for several. The caller's list is left as it was, so the caller must store
 * the returned pieces before asking again.
 */
using Tumbli.Engine.Core;

namespace EduTumbli.PlayerData.RewardData;

/// <summary>
/// Spreads a letter's puzzle pieces over its games so that the last piece comes with the last
/// game, and scatters them: a new piece avoids the neighbours of owned pieces while such a free
/// piece exists. It keeps no state between calls.
/// </summary>
public sealed class PuzzlePieceRewardSolver : IPuzzlePieceRewardSolver
{
    /// <summary>
    /// Side neighbours only; a piece that touches an owned one at a corner still counts as apart
    /// from it.
    /// </summary>
    private static readonly (int Row, int Column)[] s_neighbours = [(-1, 0), (1, 0), (0, -1), (0, 1)];

    private readonly int _puzzleWidth;
    private readonly int _puzzleHeight;
    private readonly Random _random;

    /// <param name="puzzleWidth">Pieces per row.</param>
    /// <param name="puzzleHeight">Rows of pieces.</param>
    /// <param name="random">The uniform random source; the shared one when none is given.</param>
    public PuzzlePieceRewardSolver(int puzzleWidth, int puzzleHeight, Random? random = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(puzzleWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(puzzleHeight);
        _puzzleWidth = puzzleWidth;
        _puzzleHeight = puzzleHeight;
        _random = random ?? Random.Shared;
    }

    public int PuzzleCount => _puzzleWidth * _puzzleHeight;

    public List<int> GetRewardPiece(List<int> currentRewards, int miniGamesCount, int passedMiniGames)
    {
        ArgumentNullException.ThrowIfNull(currentRewards);
        if (passedMiniGames > miniGamesCount)
        {
            Log.Warning($"Puzzle pieces: {passedMiniGames} games passed of {miniGamesCount}; counted as every game passed.");
            passedMiniGames = miniGamesCount;
        }

        var owned = currentRewards.Count;
        var free = PuzzleCount - owned;
        // Counts the current game too, so it is 1 on the last game and at least 2 before: 20 games
        // with 15 passed give 6.
        var gamesLeft = miniGamesCount - passedMiniGames + 1;
        if (free <= 0)
        {
            return [];
        }

        if (owned == 0)
        {
            return [GetNextPuzzle(currentRewards)];
        }

        if (miniGamesCount == passedMiniGames)
        {
            return Choose(currentRewards, free);
        }

        if (free < gamesLeft)
        {
            // A single free piece is held back here until the last game hands out all that is
            // left.
            if (owned >= PuzzleCount - 1)
            {
                return [];
            }

            // 3 free pieces over 6 games give a chance of 0.5 for one piece now.
            var chance = Math.Clamp(free / (double)gamesLeft, 0d, 1d);
            return Fraction() <= chance ? [GetNextPuzzle(currentRewards)] : [];
        }

        if (free == gamesLeft)
        {
            return [GetNextPuzzle(currentRewards)];
        }

        var whole = (int)(free / (double)gamesLeft);
        // 10 free pieces over 4 games make 2 whole, so 2 or 3 are given at about even odds.
        var count = Fraction() > 0.5 ? whole + 1 : whole;
        return Choose(currentRewards, Math.Min(count, free));
    }

    /// <summary>One free piece, away from the owned ones when possible.</summary>
    public int GetNextPuzzle(IReadOnlyList<int> currentRewards)
    {
        ArgumentNullException.ThrowIfNull(currentRewards);
        var candidates = Enumerable.Range(0, PuzzleCount).Where(i => !currentRewards.Contains(i)).ToList();
        // Keeps every free piece, because the loop strips candidates down to those without an
        // owned neighbour and may leave none.
        var fallback = candidates.ToArray();
        foreach (var piece in currentRewards)
        {
            var (row, column) = (piece / _puzzleWidth, piece % _puzzleWidth);
            foreach (var (rowOffset, columnOffset) in s_neighbours)
            {
                var (r, c) = (row + rowOffset, column + columnOffset);
                // Without the column check, the right neighbour of piece 2 in rows of 3 would come
                // out as piece 3, in the next row.
                if (r < 0 || r >= _puzzleHeight || c < 0 || c >= _puzzleWidth)
                {
                    continue;
                }

                if (candidates.Remove((r * _puzzleWidth) + c) && candidates.Count == 0)
                {
                    return Pick(fallback);
                }
            }
        }

        // In a grid 3 wide and 2 high with piece 0 owned, 1 and 3 drop out, leaving 2, 4 and 5. At
        // least one piece must be free, or the pick throws.
        return Pick(candidates);
    }

    private List<int> Choose(List<int> currentRewards, int count)
    {
        // Each pick joins this copy, so later picks neither repeat it nor sit beside it while they
        // can avoid it.
        var taken = new List<int>(currentRewards);
        var chosen = new List<int>(count);
        for (var i = 0; i < count; i++)
        {
            var piece = GetNextPuzzle(taken);
            taken.Add(piece);
            chosen.Add(piece);
        }

        return chosen;
    }

    private int Pick(IReadOnlyList<int> pieces) => pieces[_random.Next(pieces.Count)];

    private double Fraction() => _random.NextDouble();
}
