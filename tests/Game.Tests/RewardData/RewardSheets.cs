/*
 * Builds the sheet documents that reward tests feed to providers. The row helpers return a sheet
 * name paired with its CSV text, and Document parses such pairs into one read-only document, so a
 * test composes just the sheets it needs. Cells are joined as given, without quoting, so a value
 * must not contain a comma.
 */
using Galvor.Sheets.Api;

namespace Tumbli.Game.Tests.RewardData;

/// <summary>Small reward documents written as CSV, one sheet per entry; sheets not given are absent.</summary>
public static class RewardSheets
{
    public const string Audiobook = "Scene,ID,Name,Preview,Status,Music\nAudiobook,book_a,Book A,preview_a,New,audiobook\nAudiobook,book_b,Book B,preview_b,,audiobook";

    public const string Theatre = "ID,Scene,Name,Preview,Status,Music\nplay_a,Theatre,Play A,play_a,New,theatre";

    public static RawSheetDocumentReadonly Document(params (string Name, string Csv)[] sheets) =>
        new([.. sheets.Select(s => CsvSheetDocumentLoader.FromCsv(s.Name, s.Csv))]);

    /// <summary>
    /// The index is the position from zero: Sticker, Theatre gives the rows 0,Sticker and 1,Theatre
    /// under the header.
    /// </summary>
    public static (string, string) Order(params string[] kinds) =>
        ("RewardsOrder", "Index,RewardType\n" + string.Join('\n', kinds.Select((k, i) => $"{i},{k}")));

    public static (string, string) TheatreRewards(params string[] rows) => ("TheatreRewards", Rows("TheatreID,ID", rows));

    public static (string, string) AudiobookRewards(params string[] rows) => ("AudiobookRewards", Rows("AudiobookID,ID", rows));

    public static (string, string) StickerRewards(params string[] rows) => ("StickerbookRewards", Rows("StickerbookID,Group,ID", rows));

    /// <summary>
    /// With no rows the result is the header alone.
    /// </summary>
    private static string Rows(string header, string[] rows) => string.Join('\n', [header, .. rows]);
}
