namespace Galvor.Core.CrossPromo.Data;

/// <summary>One app of an app list with its language filter: comma-separated codes, empty meaning no restriction.</summary>
public sealed class CrossPromoAppsFilter
{
    public string AppId { get; set; } = string.Empty;

    public string LocalesEnable { get; set; } = string.Empty;

    public string LocalesDisable { get; set; } = string.Empty;
}
