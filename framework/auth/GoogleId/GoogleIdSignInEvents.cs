using Galvor.Core.Asyncs;

namespace Galvor.Auth.GoogleId;

/// <summary>
/// Carries the plug-in's callbacks, which come on a platform thread, over to the main thread: each
/// invoke posts its event, with the values captured, to the main thread's context taken when the
/// object was made (always on the main thread); the event is raised there once, to the handlers
/// subscribed then.
/// </summary>
public sealed class GoogleIdSignInEvents
{
    private readonly SynchronizationContext _synchronizationContext = PromiseSynchronizationContext.MainThreadContext;

    public event Action<string?, string?, string?>? SignInSuccess;

    public event Action<string?>? SignInError;

    public void InvokeSignInSuccess(string? id, string? email, string? token) =>
        _synchronizationContext.Post(_ => SignInSuccess?.Invoke(id, email, token), null);

    public void InvokeSignInError(string? error) =>
        _synchronizationContext.Post(_ => SignInError?.Invoke(error), null);
}
