namespace Galvor.Core.Asyncs.UI;

/// <summary>
/// A button as the click waits see it: something that raises <see cref="Click"/> when it is pressed.
/// The dialogs' buttons and the layout's tap areas are such buttons.
/// </summary>
public interface IClickButton
{
    event Action Click;
}
