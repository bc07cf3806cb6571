using Galvor.Sheets;

namespace Tumbli.MetaGame.Configs.MiniGame;

/// <summary>One row of a single-game task database: its run number and the task text.</summary>
public sealed class IdTaskData
{
    [ColumnName("Order")]
    private readonly int _id = 0;

    [ColumnName("Task")]
    private readonly string? _task = "";

    /// <summary>The run number; a cell that is not a whole number leaves its row out when the sheet is read.</summary>
    public int Order => _id;

    public string Task => _task ?? string.Empty;
}
