using Galvor.Sheets;

namespace Tumbli.MetaGame.Configs.MiniGame;

/// <summary>
/// One row of a letter task database, and of the games' own content sheets: what it belongs to
/// (the letter), its place in the sequence and the task text, one line per round or scene.
/// </summary>
public sealed class ContentOrderTaskData
{
    [ColumnName("Content")]
    private readonly string? _content = "";

    [ColumnName("Order")]
    private readonly int _order = 0;

    [ColumnName("Task")]
    private readonly string? _task = "";

    public string Content => _content ?? string.Empty;

    /// <summary>The place in the sequence; a cell that is not a whole number leaves its row out when the sheet is read.</summary>
    public int Order => _order;

    public string Task => _task ?? string.Empty;
}
