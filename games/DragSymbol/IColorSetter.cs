namespace EduTumbli.EduGames.DragSymbol;

/// <summary>Shows a colour on a letter or a place.</summary>
public interface IColorSetter
{
    void SetColor(ColorEnum color);
}
