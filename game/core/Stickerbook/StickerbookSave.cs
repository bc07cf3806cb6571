using System.Numerics;
using EduTumbli.PlayerData;

namespace EduTumbli.Stickerbook;

/// <summary>
/// The placed stickers of the sticker books. The same sticker may be placed several times in a
/// book; its copies there always carry the indices 0 to n - 1. Every change is saved at once.
/// </summary>
public sealed class StickerbookSave : PlayerRecordModel<StickerbookData>
{
    /// <summary>The book's own list (read only by the caller); a new, unstored empty list for a book without stickers.</summary>
    public List<PlacedStickerData> GetStickerBookPlacedStickers(string stickerBookId) => FindPage(stickerBookId)?.PlacedStickers ?? [];

    /// <summary>Whether the sticker is placed in the book at least once; <paramref name="count"/> is the number of its copies there.</summary>
    public bool IsStickerBookPlaced(string stickerBookId, string stickerId, out int count)
    {
        count = FindPage(stickerBookId)?.PlacedStickers.Count(s => s.Id == stickerId) ?? 0;
        return count > 0;
    }

    /// <summary>Places a copy, or moves the copy of that id and index when it is placed already.</summary>
    public PlacedStickerData AddStickerData(string stickerBookId, string stickerId, int index, Vector2 position)
    {
        PlacedStickerData placed;
        if (FindPage(stickerBookId) is { } page)
        {
            if (page.PlacedStickers.Find(s => s.Id == stickerId && s.Index == index) is { } existing)
            {
                existing.Position = position;
                placed = existing;
            }
            else
            {
                placed = new PlacedStickerData(stickerId, index, position);
                page.PlacedStickers.Add(placed);
            }
        }
        else
        {
            placed = new PlacedStickerData(stickerId, index, position);
            userData.Pages.Add(new StickerbookPageData(stickerBookId, placed));
        }

        Save();
        return placed;
    }

    /// <summary>Takes one copy off the page and numbers the sticker's remaining copies 0, 1, 2, … in page order.</summary>
    public void RemoveStickerData(string stickerBookId, string stickerId, int index)
    {
        if (FindPage(stickerBookId) is { } page)
        {
            var stickers = page.PlacedStickers;
            var at = stickers.FindIndex(s => s.Id == stickerId && s.Index == index);
            if (at >= 0)
            {
                stickers.RemoveAt(at);
            }

            var next = 0;
            foreach (var sticker in stickers.Where(s => s.Id == stickerId))
            {
                sticker.Index = next++;
            }
        }

        Save();
    }

    /// <summary>
    /// Takes exactly this placement off the page (the record <see cref="AddStickerData"/> gave or the
    /// page lists) and numbers the sticker's remaining copies as <see cref="RemoveStickerData"/> does.
    /// A placement no longer on the page changes nothing: a stale record never takes another copy
    /// that has since been given its number.
    /// </summary>
    /// <returns>Whether the placement was on the page.</returns>
    public bool RemovePlacement(string stickerBookId, PlacedStickerData placement)
    {
        ArgumentNullException.ThrowIfNull(placement);
        if (FindPage(stickerBookId) is not { } page || !page.PlacedStickers.Contains(placement))
        {
            return false;
        }

        RemoveStickerData(stickerBookId, placement.Id, placement.Index);
        return true;
    }

    private StickerbookPageData? FindPage(string stickerBookId) => userData.Pages.Find(p => p.StickerBookId == stickerBookId);
}
