namespace Galvor.Bootstrap.Dialogs;

/// <summary>Receives the dialog's payload before anything of it is shown.</summary>
public interface IDialogEntered<in TPayload>
{
    void Entered(TPayload payload);
}
