namespace Galvor.Core.CrossPromo.Data;

/// <summary>An app's store page in each store; empty where the app has none. The maker's own column is kept but never chosen.</summary>
public sealed class CrossPromoAppUrl
{
    public string AppId { get; set; } = string.Empty;

    public string AppStore { get; set; } = string.Empty;

    public string GooglePlay { get; set; } = string.Empty;

    public string AppGallery { get; set; } = string.Empty;

    public string RuStore { get; set; } = string.Empty;

    public string Zelvane { get; set; } = string.Empty;
}
