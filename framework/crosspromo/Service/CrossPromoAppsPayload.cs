namespace Galvor.Bootstrap.CrossPromo;

/// <summary>The apps a window or the icon shows, and the one shown first.</summary>
public sealed class CrossPromoAppsPayload
{
    public CrossPromoAppsPayload(string[] apps, int index)
    {
        Apps = apps ?? [];
        Index = index;
    }

    public string[] Apps { get; }

    public int Index { get; }
}
