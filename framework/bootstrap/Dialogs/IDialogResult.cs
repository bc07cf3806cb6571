using Galvor.Core.Asyncs;

namespace Galvor.Bootstrap.Dialogs;

/// <summary>The dialog's answer. Every dialog has one.</summary>
public interface IDialogResult<TResult>
{
    Promise<TResult> WaitResult();

    /// <summary>Asks the dialog to end at once with the answer it gives for a dismissal.</summary>
    void Cancel();
}
