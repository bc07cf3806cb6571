using System.Globalization;
using Galvor.Sheets;

namespace Tumbli.MetaGame.Configs.MiniGame;

/// <summary>One row of a single-game task database: its run number and the task text.</summary>
public sealed class IdTaskData
{
    [ColumnName("Order")]
    private readonly string? _id = "";

    [ColumnName("Task")]
    private readonly string? _task = "";

    /// <summary>The order cell read as a whole number at every access.</summary>
    /// <exception cref="FormatException">The cell is not a whole number.</exception>
    public int Order => int.Parse(_id ?? string.Empty, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public string Task => _task ?? string.Empty;
}
