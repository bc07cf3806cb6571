namespace Galvor.Core.CrossPromo.Data;

/// <summary>The screen corner of the icon, which picks its template.</summary>
public enum IconLocation
{
    None = 0,
    LeftTop = 1,
    LeftBottom = 2,
    RightTop = 3,
    RightBottom = 4,
}
