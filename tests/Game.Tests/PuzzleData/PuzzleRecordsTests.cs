/*
 * Checks that earned puzzle pieces and the jigsaw rotation indices are stored as they change.
 * Models are used here without a load call, and a second model built over the same storage shows
 * what was really written.
 */
using EduTumbli.PlayerData.Puzzle;
using EduTumbli.PlayerData.RewardData;
using Galvor.Framework.Tests.Support;
using Galvor.Storage;

namespace Tumbli.Game.Tests.PuzzleData;

/// <summary>The stored puzzle pieces of the letters and the rotation of the two jigsaw games.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class PuzzleRecordsTests : IDisposable
{
    private readonly StorageWorld _storage = new();

    public void Dispose() => _storage.Dispose();

    [Fact]
    public void Pieces_are_kept_per_letter_in_the_order_earned_and_the_list_handed_out_grows_with_them()
    {
        var resolver = new PuzzleRewardResolver(new PuzzleRewardModel());
        // Asked for before the first piece, this list is not tied to the record and stays empty.
        // The one taken after the first piece is the live list and grows with later additions.
        var shown = resolver.GetPuzzles("Russian", "А");
        resolver.AddPuzzle("Russian", "А", 4);
        var kept = resolver.GetPuzzles("Russian", "А");

        resolver.AddPuzzle("Russian", "А", 0);
        resolver.AddPuzzle("Russian", "А", 4);
        resolver.AddPuzzle("English", "A", 2);

        Assert.Empty(shown);
        // Piece 4 is there twice: the resolver does not filter repeats.
        Assert.Equal([4, 0, 4], kept);
        Assert.Equal([2], resolver.GetPuzzles("English", "A"));
        Assert.Equal([4, 0, 4], new PuzzleRewardResolver(new PuzzleRewardModel()).GetPuzzles("Russian", "А"));
    }

    [Fact]
    public void A_new_theme_is_stored_with_index_0_at_once_and_the_pattern_index_runs_0_1_2_0()
    {
        var save = new PuzzleUserSave();

        var first = save.GetPatternIndex("sea");

        Assert.Equal(0, first.Index);
        Assert.True(GalvorStorage.defaultStorage.Exists("PuzzleUserModel"));
        var seen = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            // Three steps from 0 give 1, 2 and back to 0.
            save.IncrementPatternIndex("sea");
            seen.Add(save.GetPatternIndex("sea").Index);
        }

        Assert.Equal([1, 2, 0], seen);
    }

    [Fact]
    public void The_picture_index_of_a_task_runs_from_0_to_10_and_starts_again()
    {
        var save = new PuzzleUserSave();
        for (var i = 0; i < 10; i++)
        {
            save.IncrementLetterIndex("КОТ");
        }

        Assert.Equal(10, save.GetLetterIndex("КОТ").Index);
        // The eleventh step passes the top index 10 and returns to 0, read through a new object to
        // prove it was stored.
        save.IncrementLetterIndex("КОТ");
        Assert.Equal(0, new PuzzleUserSave().GetLetterIndex("КОТ").Index);
        Assert.Equal(0, save.GetLetterIndex("ДОМ").Index);
    }
}
