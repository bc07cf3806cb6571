using Galvor.Core.CrossPromo;
using Galvor.Core.CrossPromo.Data;

namespace Galvor.Bootstrap.CrossPromo;

/// <summary>An app's name in the current language, from the "Names" sheet; empty while it loads or when it is missing.</summary>
public sealed class CrossPromoAppTitle : CrossPromoSheetText<CrossPromoAppName>
{
    private string? _appId;

    public string? AppId => _appId;

    public void SetApp(string appId)
    {
        if (string.Equals(appId, _appId, StringComparison.Ordinal))
        {
            return;
        }

        _appId = appId;
        Reload();
    }

    protected override CrossPromoLoadFileHandle<CrossPromoAppName[]> Load(CrossPromoLoadService loadService) => loadService.LoadNames();

    protected override bool Matches(CrossPromoAppName row) => string.Equals(row.AppId, _appId, StringComparison.Ordinal);

    protected override string TextOf(CrossPromoAppName row, string language) => row.GetAppName(language);
}
