namespace Galvor.Bootstrap.Dialogs;

/// <summary>Makes a dialog object from a loaded template and wraps it for its life cycle.</summary>
public interface IDialogsFactory
{
    DialogContainer<TPayload, TResult> Create<TDialog, TPayload, TResult>(DialogsAssetHandler assetHandler, TPayload payload)
        where TDialog : class;
}
