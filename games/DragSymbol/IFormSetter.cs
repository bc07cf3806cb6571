namespace EduTumbli.EduGames.DragSymbol;

/// <summary>Shows a form on a letter or a place.</summary>
public interface IFormSetter
{
    void SetForm(FormEnum form);
}
