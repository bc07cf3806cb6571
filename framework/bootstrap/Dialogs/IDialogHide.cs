namespace Galvor.Bootstrap.Dialogs;

/// <summary>Told when the dialog starts hiding.</summary>
public interface IDialogHide
{
    void Hide();
}
