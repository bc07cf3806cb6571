namespace Galvor.Core.CrossPromo.Data;

/// <summary>One key and value row of the settings sheet.</summary>
public sealed class CrossPromoSettingsData
{
    public string Key { get; set; } = string.Empty;

    public string Value { get; set; } = string.Empty;
}
