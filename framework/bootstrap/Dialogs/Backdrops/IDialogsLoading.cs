namespace Galvor.Bootstrap.Dialogs;

/// <summary>The loading overlay; disposing it fades it out and removes it.</summary>
public interface IDialogsLoading : IDisposable
{
}
