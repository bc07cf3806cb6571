namespace Galvor.Sheets.Api;

/// <summary>A converter for both directions.</summary>
public interface ISheetConverter : IToSheet, IFromSheet
{
}
