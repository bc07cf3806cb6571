namespace Galvor.Sheets.Api;

/// <summary>The credential of the tool that fills a document from the online spreadsheet; the running app never reads it.</summary>
public abstract class GoogleApiCredential
{
}
