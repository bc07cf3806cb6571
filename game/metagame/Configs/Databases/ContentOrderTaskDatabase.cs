using Galvor.Sheets.Api;

namespace Tumbli.MetaGame.Configs.MiniGame;

/// <summary>A letter task database: the rows of each letter, numbered by run; the sheet is the database name with the alphabet's suffix.</summary>
public sealed class ContentOrderTaskDatabase(RawSheetDocumentReadonly document, string id)
    : BaseMiniGameDatabase<ContentOrderTaskData>(document, id)
{
    /// <summary>Only the rows of <paramref name="contentId"/> count, for the highest order too.</summary>
    public override string GetDatabaseValue(int order, string? contentId) =>
        Pick([.. Data.Where(r => r.Content == contentId)], order, r => r.Order, r => r.Task);
}
