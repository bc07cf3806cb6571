namespace Tumbli.Engine.Text;

/// <summary>Where lines sit in a text's box: the row says top/middle/bottom, the column left/centre/right.</summary>
public enum TextAlignment
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
