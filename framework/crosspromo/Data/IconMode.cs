namespace Galvor.Core.CrossPromo.Data;

/// <summary>What a tap on the corner icon opens: Offer the carousel, anything else the apps window.</summary>
public enum IconMode
{
    None = 0,
    Apps = 1,
    Offer = 2,
}
