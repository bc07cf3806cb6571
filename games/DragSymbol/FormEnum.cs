namespace EduTumbli.EduGames.DragSymbol;

/// <summary>The shape of a place and of the letters that belong in it.</summary>
public enum FormEnum
{
    None = 0,
    Flower = 1,
    Heart = 2,
    Hexagon = 3,
    Rhombus = 4,
    Circle = 5,
    Square = 6,
    Star = 7,
    Trapezoid = 8,
}
