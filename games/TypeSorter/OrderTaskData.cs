using Galvor.Sheets;

namespace EduTumbli.EduGames.TypeSorter;

/// <summary>A row of the task sheet: its number (not used to choose rows) and the kind names, separated by spaces.</summary>
public sealed class OrderTaskData
{
    [ColumnName("_order")]
    private readonly string? _order = "";

    [ColumnName("_task")]
    private readonly string? _task = "";

    /// <summary>The row's number, or 0 when its cell is not a whole number.</summary>
    public int Order => int.TryParse(_order, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var order) ? order : 0;

    public string Task => _task ?? string.Empty;
}
