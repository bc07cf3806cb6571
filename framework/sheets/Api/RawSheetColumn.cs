namespace Galvor.Sheets.Api;

/// <summary>A header cell of a sheet and its position.</summary>
[Serializable]
public sealed class RawSheetColumn
{
    private readonly int _index;
    private readonly string _name;

    public RawSheetColumn(int index, string name)
    {
        _index = index;
        _name = name;
    }

    public int Index => _index;

    public string Name => _name;
}
