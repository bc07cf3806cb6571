namespace Galvor.Bootstrap.Dialogs.Common;

/// <summary>The look of a message-dialog button.</summary>
public enum ButtonType
{
    None = 0,
    Default = 1,
    Green = 2,
    Red = 3,
}
