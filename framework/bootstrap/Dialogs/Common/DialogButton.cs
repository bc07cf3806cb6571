using Galvor.Core.Asyncs.UI;
using Tumbli.Engine.Core;

namespace Galvor.Bootstrap.Dialogs.Common;

/// <summary>The button of dialogs and dimming layers: something raises <see cref="Click"/>, the dialog listens.</summary>
public class DialogButton : Behaviour, IClickButton
{
    public event Action? Click;

    /// <summary>Raises <see cref="Click"/>, for buttons driven by other input (and tests).</summary>
    public void InvokeClick() => Click?.Invoke();
}
