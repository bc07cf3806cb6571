using Galvor.Core.Asyncs;

namespace Galvor.Bootstrap.Dialogs;

/// <summary>Plays the dialog's show (true) or hide (false) animation; ends when it has finished. Every dialog has one.</summary>
public interface IDialogAnimator
{
    Promise SetValueAsync(bool value);
}
