namespace Galvor.Bootstrap.Dialogs.Parental;

/// <summary>When a parents' feature asks the parental gate.</summary>
public enum ParentalMode
{
    /// <summary>Never.</summary>
    None = 0,

    /// <summary>On iOS; this desktop build asks as iOS does (see <see cref="ParentalPlatform"/>).</summary>
    IOSOnly = 1,

    Always = 2,
}
