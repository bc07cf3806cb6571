namespace Galvor.Core.Asyncs.UI;

/// <summary>
/// The listeners of one click wait on their shared source. A wait that is terminated never resumes
/// to remove them, so they go when the source hears of the termination; otherwise each terminated
/// wait would leave a listener on its buttons for good.
/// </summary>
internal sealed class ClickWait
{
    private readonly List<PromiseButtonListener> _listeners;

    public ClickWait(IReadOnlyList<IClickButton> buttons)
    {
        _listeners = new List<PromiseButtonListener>(buttons.Count);
        Source.terminate += Dispose;
        foreach (var button in buttons)
        {
            _listeners.Add(new PromiseButtonListener(button, Source));
        }
    }

    public PromiseCompletionSource<IClickButton> Source { get; } = new();

    /// <summary>Removes every listener, in the order they were made.</summary>
    public void Dispose()
    {
        Source.terminate -= Dispose;
        foreach (var listener in _listeners)
        {
            listener.Dispose();
        }
    }
}
