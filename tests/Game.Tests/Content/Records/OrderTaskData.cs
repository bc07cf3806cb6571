using Galvor.Sheets;

namespace Tumbli.Game.Tests.Content.Records;

/// <summary>A row of the kind-sorting task sheet: its number and two kind names.</summary>
public sealed class OrderTaskData
{
    [ColumnName("_order")]
    private readonly string? _order = "";

    [ColumnName("_task")]
    private readonly string? _task = "";

    public string Order => _order ?? string.Empty;

    public string Task => _task ?? string.Empty;
}
