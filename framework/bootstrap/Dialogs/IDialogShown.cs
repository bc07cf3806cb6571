namespace Galvor.Bootstrap.Dialogs;

/// <summary>Told once the show animation has finished.</summary>
public interface IDialogShown
{
    void Shown();
}
