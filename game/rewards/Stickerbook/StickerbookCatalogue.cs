using EduTumbli.PlayerData.RewardData;
using Galvor.Sheets.Api;
using Tumbli.Engine.Mathematics;

namespace EduTumbli.Stickerbook;

/// <summary>
/// The sticker catalogue of every book, read once for the run from "StickerbookRewards": a book's
/// stickers in sheet order, a page of the menu for each group of the sheet, every sticker drawn
/// by its own picture of "Pictures/other/" in the menu; the ones that move are of their own kind
/// on the book (<see cref="AnimatedStickers"/>).
/// </summary>
public sealed class StickerbookCatalogue
{
    public const string PicturePattern = "Pictures/other/{0}";

    /// <summary>The page colours, one page after the other, from the palette of the menus.</summary>
    public static readonly Color[] PageColors =
    [
        new(1f, 0.84f, 0.55f, 1f),
        new(0.62f, 0.86f, 1f, 1f),
        new(0.72f, 0.93f, 0.6f, 1f),
        new(1f, 0.72f, 0.82f, 1f),
        new(0.82f, 0.73f, 1f, 1f),
    ];

    private readonly Dictionary<string, StickerbookConfig> _books;

    public StickerbookCatalogue(IReadOnlyDictionary<string, StickerbookConfig> books)
    {
        ArgumentNullException.ThrowIfNull(books);
        _books = new Dictionary<string, StickerbookConfig>(books, StringComparer.Ordinal);
    }

    public IReadOnlyCollection<string> BookIds => _books.Keys;

    public static StickerbookCatalogue FromSheet(RawSheetDocumentReadonly meta)
    {
        ArgumentNullException.ThrowIfNull(meta);
        return FromRows(new StickersDatabaseEntryProvider(meta).Data.Select(r => (r.StickerBookId, r.Group, r.Id)));
    }

    public static StickerbookCatalogue FromRows(IEnumerable<(string Book, string Group, string Id)> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var books = new Dictionary<string, StickerbookConfig>(StringComparer.Ordinal);
        foreach (var book in rows.Where(r => r.Id.Length > 0).GroupBy(r => r.Book, StringComparer.Ordinal))
        {
            var sets = book.GroupBy(r => r.Group, StringComparer.Ordinal)
                .Select((page, i) => new StickerBookItemsSet
                {
                    Page = page.Key,
                    Color = PageColors[i % PageColors.Length],
                    Items = [.. page.Select(r => Sticker(r.Id))],
                })
                .ToList();
            books[book.Key] = new StickerbookConfig(sets);
        }

        return new StickerbookCatalogue(books);
    }

    /// <summary>The book's catalogue; none for a book the sheet does not list.</summary>
    public StickerbookConfig? Book(string bookId) => _books.GetValueOrDefault(bookId);

    private static StickerbookItemSettings Sticker(string id)
    {
        var picture = string.Format(System.Globalization.CultureInfo.InvariantCulture, PicturePattern, id);
        return new StickerbookItemSettings { Id = id, PreviewSprite = picture, SceneSprite = picture, Sticker = AnimatedStickers.Of(id) };
    }
}
