namespace Galvor.Sheets.Api;

/// <summary>A sheet asset whose rows are records of <typeparamref name="T"/>, read-only.</summary>
public class SheetReadonly<T> : Sheet
{
    private readonly T[] _data;

    public SheetReadonly(SheetDocument? document, string sheetName, T[] data)
        : base(document, sheetName)
    {
        _data = data;
    }

    public T[] data => _data;
}
