using Galvor.Sheets.Api;

namespace Tumbli.MetaGame.Configs.MiniGame;

/// <summary>A single-game task database: one row per run, the sheet named after the database alone.</summary>
public sealed class IdTaskDatabase(RawSheetDocumentReadonly document, string id)
    : BaseMiniGameDatabase<IdTaskData>(document, id)
{
    /// <summary>The content is not read: every row belongs to the one game.</summary>
    public override string GetDatabaseValue(int order, string? contentId) => Pick(Data, order, r => r.Order, r => r.Task);
}
