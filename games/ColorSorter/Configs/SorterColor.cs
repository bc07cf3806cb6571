namespace EduTumbli.EduGames.ColorSorter.Configs;

/// <summary>The colours of the boxes; the task sheet names them by these member names.</summary>
public enum SorterColor
{
    Red = 0,
    Green = 1,
    Pink = 2,
    Blue = 3,
    Yellow = 4,
}
