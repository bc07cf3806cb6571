using Tumbli.Engine.Core;
using Tumbli.Engine.Input;

namespace Galvor.Auth;

/// <summary>
/// The desktop's back key: Escape on the host's keyboard. Each press goes to one listener, the one
/// that began listening last and is still listening, once: a dialog that answers it and closes in
/// the same frame does not pass it on to the screen below.
/// </summary>
public sealed class KeyboardBackKey : IBackKeySource
{
    private readonly EngineHost _host;
    private readonly List<object> _listeners = [];
    private int _takenInFrame = -1;

    public KeyboardBackKey(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        _host = host;
    }

    public bool WentDownThisFrame => KeyboardInput.Of(_host).EscapePressed;

    public void Listen(object listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Remove(listener);
        _listeners.Add(listener);
    }

    public void Leave(object listener) => _listeners.Remove(listener);

    public bool Take(object listener)
    {
        var frame = _host.Time.FrameCount;
        if (!WentDownThisFrame || _takenInFrame == frame || _listeners.Count == 0 || !ReferenceEquals(_listeners[^1], listener))
        {
            return false;
        }

        _takenInFrame = frame;
        return true;
    }
}
