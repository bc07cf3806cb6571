using Galvor.Core.Asyncs;

namespace Galvor.Bootstrap.Dialogs;

/// <summary>Opens modal dialogs by type over a dimming layer of their own and hands back their result.</summary>
public interface IDialogsService
{
    /// <summary>
    /// Opens a dialog made from the template named after <typeparamref name="TDialog"/>'s class, runs
    /// it and gives its result; with <paramref name="shouldCloseOnBackgroundClick"/> a tap on the
    /// dimming layer asks the dialog to end (its <see cref="IDialogResult{TResult}.Cancel"/>).
    /// </summary>
    Promise<TResult> ShowDialog<TDialog, TPayload, TResult>(TPayload payload, bool shouldCloseOnBackgroundClick)
        where TDialog : class;

    /// <summary>A dimming layer with a loading indicator; disposing it removes both.</summary>
    IDisposable ShowLoading();

    /// <summary>The full-screen first backdrop (blurred when blur is on), held around a sequence of dialogs.</summary>
    IDisposable ShowBlackout();
}
