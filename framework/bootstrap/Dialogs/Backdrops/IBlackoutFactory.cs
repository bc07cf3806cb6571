namespace Galvor.Bootstrap.Dialogs;

/// <summary>Makes the dimming layer every dialog brings.</summary>
public interface IBlackoutFactory
{
    IDialogsBlackout Create();
}
