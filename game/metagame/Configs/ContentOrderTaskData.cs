using System.Globalization;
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
    private readonly string? _order = "";

    [ColumnName("Task")]
    private readonly string? _task = "";

    public string Content => _content ?? string.Empty;

    /// <summary>The order cell read as a whole number at every access.</summary>
    /// <exception cref="FormatException">The cell is not a whole number.</exception>
    public int Order => int.Parse(_order ?? string.Empty, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public string Task => _task ?? string.Empty;
}
