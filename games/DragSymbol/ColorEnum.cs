namespace EduTumbli.EduGames.DragSymbol;

/// <summary>The colour of a place and of the letters that belong in it; <see cref="None"/> tints nothing yet still takes part in matching.</summary>
public enum ColorEnum
{
    None = 0,
    Green = 1,
    Pink = 2,
    Red = 3,
    Blue = 4,
    Yellow = 5,
}
