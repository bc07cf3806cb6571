namespace Galvor.Sheets.Api;

/// <summary>Where a configuration document comes from: the online spreadsheet's id and the credential of the tool that fills it.</summary>
public sealed class SheetDocument
{
    private readonly string _id;
    private readonly string _appName;
    private readonly GoogleApiCredential? _credential;

    public SheetDocument(string id, string appName = "", GoogleApiCredential? credential = null)
    {
        _id = id;
        _appName = appName;
        _credential = credential;
    }

    public string Id => _id;

    public string AppName => _appName;

    public GoogleApiCredential? Credential => _credential;
}
