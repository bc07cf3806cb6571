namespace Galvor.Core.Asyncs;

/// <summary>
/// What every awaiter a promise routine awaits implements, so that terminating the routine's
/// promise reaches the work it is waiting for (a tween is killed, a sound stopped, a wait dropped).
/// </summary>
public interface ITerminatePromiseListener
{
    bool IsCompleted { get; }

    void OnTerminatePromise();
}
