using Galvor.Core.Asyncs;

namespace Galvor.Auth.YandexId;

/// <summary>Carries the plug-in's callbacks from the platform thread over to the main thread, posting each to the context taken when it was made.</summary>
public sealed class YandexIdSignInEvents
{
    private readonly SynchronizationContext _synchronizationContext = PromiseSynchronizationContext.MainThreadContext;

    public event Action<string?>? SignInSuccess;

    public event Action<string?>? SignInError;

    public void InvokeSignInSuccess(string? yandexIdToken) =>
        _synchronizationContext.Post(_ => SignInSuccess?.Invoke(yandexIdToken), null);

    public void InvokeSignInError(string? error) =>
        _synchronizationContext.Post(_ => SignInError?.Invoke(error), null);
}
