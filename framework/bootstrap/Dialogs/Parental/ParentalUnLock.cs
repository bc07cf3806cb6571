using Galvor.Bootstrap.Dialogs.Parental;

namespace Galvor.Bootstrap.Dialogs;

/// <summary>A parental pass: the gate's result, disposed at most once by its holder or by the end of the scene it was granted in.</summary>
public sealed class ParentalUnLock : IDisposable
{
    private bool _isDisposed;

    public ParentalUnLock(ParentalResult result)
    {
        Result = result;
    }

    public ParentalResult Result { get; }

    public bool IsDisposed => _isDisposed;

    public event Action? Disposing;

    public void Dispose()
    {
        if (_isDisposed)
        {
            return;
        }

        _isDisposed = true;
        Disposing?.Invoke();
    }
}
