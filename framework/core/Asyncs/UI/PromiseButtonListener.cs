namespace Galvor.Core.Asyncs.UI;

/// <summary>
/// One button's part in a click wait: while it lives, a click on the button resolves the wait's
/// source with that button. Every listener of one wait shares the source, so the first click wins.
/// </summary>
public sealed class PromiseButtonListener : IDisposable
{
    private readonly IClickButton _button;
    private readonly PromiseCompletionSource<IClickButton> _completionSource;
    private bool _disposed;

    public PromiseButtonListener(IClickButton button, PromiseCompletionSource<IClickButton> completionSource)
    {
        ArgumentNullException.ThrowIfNull(button);
        ArgumentNullException.ThrowIfNull(completionSource);
        _button = button;
        _completionSource = completionSource;
        _button.Click += OnClick;
    }

    public void OnClick()
    {
        // Two buttons pressed in one event pass: the wait has its button already.
        if (!_completionSource.promise.GetAwaiter().IsCompleted)
        {
            _completionSource.SetResult(_button);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _button.Click -= OnClick;
    }
}
