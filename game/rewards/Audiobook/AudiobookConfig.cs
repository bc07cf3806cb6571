using EduTumbli.PlayerData.RewardData;
using EduTumbli.Rewards;
using Galvor.Sheets.Api;

namespace EduTumbli.AudioBook;

/// <summary>One chapter: its reward id, the title shown, the address of its reading and where it begins on the scene's picture timeline.</summary>
public sealed record AudiobookItem(string Id, string Name, string ClipAddress, float TimelineStart);

/// <summary>One audio book and its chapters in order.</summary>
public sealed record AudiobookUnit(string BookId, IReadOnlyList<AudiobookItem> Chapters);

/// <summary>
/// Every audio book of "AudiobookRewards": a book's chapters in sheet order, the chapter n read by
/// the voice line "audiobook.&lt;book&gt;.&lt;n&gt;", each a stretch of <see cref="ChapterSeconds"/>
/// of the scene's picture timeline.
/// </summary>
public sealed class AudiobookConfig(IReadOnlyList<AudiobookUnit> books)
{
    public const float ChapterSeconds = 12f;

    public IReadOnlyList<AudiobookUnit> Books { get; } = books ?? throw new ArgumentNullException(nameof(books));

    public static string LineKey(string bookId, int index) => $"audiobook.{bookId}.{index + 1}";

    /// <summary>The books of the sheet, read in <paramref name="voice"/>'s language, with their titles in it.</summary>
    public static AudiobookConfig FromSheet(RawSheetDocumentReadonly meta, VoiceDurations voice)
    {
        ArgumentNullException.ThrowIfNull(meta);
        ArgumentNullException.ThrowIfNull(voice);
        var title = voice.Language == "en" ? "Chapter {0}" : "Глава {0}";
        var books = new AudioBookDatabaseEntryProvider(meta).Data
            .Where(r => r.Id.Length > 0)
            .GroupBy(r => r.AudioBookId, StringComparer.Ordinal)
            .Select(book => new AudiobookUnit(book.Key, [.. book.Select((r, i) => new AudiobookItem(
                r.Id,
                string.Format(System.Globalization.CultureInfo.InvariantCulture, title, i + 1),
                voice.Address(LineKey(book.Key, i)),
                i * ChapterSeconds))]))
            .ToList();
        return new AudiobookConfig(books);
    }

    public AudiobookUnit? Book(string bookId) => Books.FirstOrDefault(b => string.Equals(b.BookId, bookId, StringComparison.Ordinal));
}
