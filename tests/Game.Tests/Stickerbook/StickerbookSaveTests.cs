/*
 * Checks how a sticker save numbers, moves and removes placed copies. A copy is found by book,
 * sticker id and index, and the indexes of one sticker in a book must stay without gaps. Place
 * adds copies through the save, Placed reads them back from memory, and Reloaded reads them
 * through a second save, which shows what reached storage.
 */
using System.Numerics;
using EduTumbli.Stickerbook;
using Galvor.Framework.Tests.Support;

namespace Tumbli.Game.Tests.Stickerbook;

/// <summary>Placing, moving and taking off stickers, with the copies of a sticker numbered 0 to n - 1 in each book.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class StickerbookSaveTests : IDisposable
{
    private readonly StorageWorld _storage = new();
    private readonly StickerbookSave _save = new();

    public StickerbookSaveTests()
    {
        // Loaded after the storage world has been set up by the field initialisers, which run
        // first and in order.
        _save.Load();
    }

    public void Dispose() => _storage.Dispose();

    /// <summary>
    /// Lions at x 1, 2 and 3 have indexes 0, 1 and 2. Taking off index 1 leaves x 1 at 0 and moves
    /// x 3 down to 1; the zebra keeps its own 0. No test calls a save method, so the removal itself
    /// has to store the result.
    /// </summary>
    [Fact]
    public void Taking_off_the_middle_copy_renumbers_the_others_in_their_old_order()
    {
        Place("book", "lion", new Vector2(1, 0), new Vector2(2, 0), new Vector2(3, 0));
        _save.AddStickerData("book", "zebra", 0, new Vector2(9, 9));

        _save.RemoveStickerData("book", "lion", 1);

        Assert.Equal([("lion", 0, 1f), ("lion", 1, 3f), ("zebra", 0, 9f)], Placed("book"));
        Assert.Equal([("lion", 0, 1f), ("lion", 1, 3f), ("zebra", 0, 9f)], Reloaded("book"));
    }

    /// <summary>
    /// The existing place is overwritten, not doubled, and the returned record is the one the book
    /// holds.
    /// </summary>
    [Fact]
    public void Placing_an_id_and_index_that_are_placed_moves_that_copy()
    {
        Place("book", "lion", new Vector2(1, 0));

        var moved = _save.AddStickerData("book", "lion", 0, new Vector2(5, 6));

        Assert.Equal(new Vector2(5, 6), Assert.Single(_save.GetStickerBookPlacedStickers("book")).Position);
        Assert.Same(moved, _save.GetStickerBookPlacedStickers("book")[0]);
    }

    [Fact]
    public void Copies_are_counted_per_book_and_a_book_without_stickers_has_none()
    {
        Place("book", "lion", Vector2.Zero, Vector2.One);
        Place("other", "lion", Vector2.Zero);

        Assert.True(_save.IsStickerBookPlaced("book", "lion", out var inBook));
        Assert.True(_save.IsStickerBookPlaced("other", "lion", out var inOther));
        Assert.False(_save.IsStickerBookPlaced("empty", "lion", out var inEmpty));
        Assert.Equal((2, 1, 0), (inBook, inOther, inEmpty));
        Assert.Empty(_save.GetStickerBookPlacedStickers("empty"));
        // Asking about the book "empty" must not create a page for it, so there are still two.
        Assert.Equal(2, _save.userData.Pages.Count);
    }

    /// <summary>
    /// Neither an index past the last copy nor an unknown book may throw.
    /// </summary>
    [Fact]
    public void Taking_off_a_copy_that_is_not_there_changes_nothing()
    {
        Place("book", "lion", Vector2.Zero);

        _save.RemoveStickerData("book", "lion", 4);
        _save.RemoveStickerData("nowhere", "lion", 0);

        Assert.Equal([("lion", 0, 0f)], Placed("book"));
    }

    /// <summary>Places the copies the way the book does: each with the count already there as its index.</summary>
    [Fact]
    public void A_placement_taken_off_by_its_record_renumbers_the_rest_and_a_stale_record_takes_nothing_more()
    {
        // Copies at x 1 and x 2 have indexes 0 and 1; once the first is gone, x 2 becomes index 0.
        Place("book", "lion", new Vector2(1, 0), new Vector2(2, 0));
        var first = _save.GetStickerBookPlacedStickers("book")[0];

        Assert.True(_save.RemovePlacement("book", first));
        Assert.Equal([("lion", 0, 2f)], Placed("book"));

        // The stale record still says index 0, which the second copy now carries: it is left alone.
        Assert.False(_save.RemovePlacement("book", first));
        Assert.False(_save.RemovePlacement("other", first));
        Assert.Equal([("lion", 0, 2f)], Reloaded("book"));
    }

    /// <summary>
    /// The current count is the next free index: 0 for the first copy, then 1, 2 and so on. A lower
    /// number would move an existing copy instead of adding one.
    /// </summary>
    private void Place(string book, string sticker, params Vector2[] positions)
    {
        foreach (var position in positions)
        {
            _save.IsStickerBookPlaced(book, sticker, out var count);
            _save.AddStickerData(book, sticker, count, position);
        }
    }

    private (string, int, float)[] Placed(string book) => [.. _save.GetStickerBookPlacedStickers(book).Select(s => (s.Id, s.Index, s.Position.X))];

    private (string, int, float)[] Reloaded(string book)
    {
        var save = new StickerbookSave();
        save.Load();
        return [.. save.GetStickerBookPlacedStickers(book).Select(s => (s.Id, s.Index, s.Position.X))];
    }
}
