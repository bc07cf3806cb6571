namespace Galvor.Sheets.Api;

/// <summary>A sheet asset whose rows are records of <typeparamref name="T"/>.</summary>
public class Sheet<T> : Sheet
{
    public T[] data;

    public Sheet(SheetDocument? document, string sheetName, T[] data)
        : base(document, sheetName)
    {
        this.data = data;
    }
}
