namespace Galvor.Bootstrap.Dialogs;

/// <summary>A full-screen layer under a dialog; disposing it fades it out and removes it.</summary>
public interface IDialogsBlackout : IDisposable
{
    /// <summary>A tap on the layer (around the dialog above it).</summary>
    event Action Click;
}
