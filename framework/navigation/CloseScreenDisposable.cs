namespace Galvor.Navigation;

/// <summary>Closes its screen, animated, when disposed; a second dispose does nothing.</summary>
public sealed class CloseScreenDisposable(ScreenWithoutPayload screen) : IDisposable
{
    private ScreenWithoutPayload? _screen = screen;

    public void Dispose()
    {
        var screen = _screen;
        _screen = null;
        screen?.Close(true);
    }
}
