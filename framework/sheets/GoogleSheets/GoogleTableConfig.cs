namespace Galvor.Sheets;

/// <summary>A configuration asset that keeps the converted rows of one spreadsheet table.</summary>
public abstract class GoogleTableConfig
{
}
