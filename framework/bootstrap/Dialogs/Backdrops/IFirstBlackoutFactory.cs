namespace Galvor.Bootstrap.Dialogs;

/// <summary>Makes the first backdrop that services put up around a whole sequence of dialogs.</summary>
public interface IFirstBlackoutFactory
{
    IDialogsBlackout Create();
}
