namespace Galvor.Core.CrossPromo.Data;

/// <summary>One row of the manifest: the build store it is for and the sheets that store uses.</summary>
public sealed class CrossPromoManifest
{
    /// <summary>The build store's name as the enumeration spells it ("GooglePlay", "AppStore", "RuStore", "AppGallery").</summary>
    public string Store { get; set; } = string.Empty;

    public string Settings { get; set; } = string.Empty;

    public string Apps { get; set; } = string.Empty;

    public string Offer { get; set; } = string.Empty;

    public string IconApps { get; set; } = string.Empty;
}
