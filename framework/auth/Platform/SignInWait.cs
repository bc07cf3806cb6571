using Galvor.Core.Asyncs;

namespace Galvor.Auth.Platform;

/// <summary>
/// The wait of one sign-in for the plug-in's answer: the first answer counts, later ones are dropped,
/// and when none has come after <see cref="TimeoutSeconds"/> of unscaled time the wait ends with the
/// time-out answer, so a plug-in that never calls back cannot leave the sign-in hanging. Main thread only.
/// </summary>
public sealed class SignInWait<T>
{
    public const string TimeoutError = "Sign-in timed out";

    private readonly PromiseCompletionSource<T> _completion = new();
    private ActionToken? _timeout;
    private bool _done;

    public SignInWait(float timeoutSeconds)
    {
        TimeoutSeconds = timeoutSeconds;
    }

    public float TimeoutSeconds { get; }

    public bool IsDone => _done;

    /// <summary>Starts the time-out (none when it is 0 or less) and waits for the answer.</summary>
    public async Promise<T> Wait(Func<T> timedOut)
    {
        ArgumentNullException.ThrowIfNull(timedOut);
        if (!_done && TimeoutSeconds > 0f)
        {
            _timeout = Timeline.TimelineServiceConstructor().Post(TimeoutSeconds, () => Complete(timedOut()), unscaled: true);
        }

        try
        {
            return await _completion.promise;
        }
        finally
        {
            _timeout?.Cancel();
        }
    }

    public void Complete(T result)
    {
        if (_done)
        {
            return;
        }

        _done = true;
        _timeout?.Cancel();
        _completion.SetResult(result);
    }
}
