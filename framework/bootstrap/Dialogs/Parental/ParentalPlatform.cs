namespace Galvor.Bootstrap.Dialogs.Parental;

/// <summary>
/// The device kind as far as the parental gate cares. <see cref="ParentalMode.IOSOnly"/> lets a
/// feature through unasked only on <see cref="Android"/>; the desktop build asks as iOS does, so
/// a child never reaches external links or the feedback form without the gate.
/// </summary>
public enum ParentalPlatform
{
    Desktop = 0,
    Android = 1,
    IOS = 2,
}
