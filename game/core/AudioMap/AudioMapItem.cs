namespace EduTumbli.GameCore.AudioMap;

/// <summary>The shapes and colours the audio map names; an item's key is its name in lower case.</summary>
public enum AudioMapItem
{
    Circle = 0,
    Crescent = 1,
    Hexagon = 2,
    Oval = 3,
    Rectangle = 4,
    Rhombus = 5,
    Square = 6,
    Star = 7,
    Trapezoid = 8,
    Triangle = 9,
    Blue = 10,
    Green = 11,
    Orange = 12,
    Pink = 13,
    Red = 14,
    Yellow = 15,
}
