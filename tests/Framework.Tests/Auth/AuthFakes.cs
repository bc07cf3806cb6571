/*
 * Stands in for the collaborators of the sign-in code: config, overlay, dialogs, provider, factory
 * and hooks. The promises handed out here are already completed or failed, so a login built on
 * them can finish without a frame being stepped. The overlay, the scripted dialogs and the hooks
 * write to a journal list passed in by the test, which puts their calls into one comparable order,
 * while the provider and its factory keep their own records.
 */
using Galvor.Auth;
using Galvor.Bootstrap;
using Galvor.Bootstrap.Dialogs;
using Galvor.Bootstrap.Dialogs.Auth;
using Galvor.Bootstrap.Dialogs.Common;
using Galvor.Bootstrap.Dialogs.Feeback;
using Galvor.Bootstrap.Dialogs.Parental;
using Galvor.Core.Asyncs;
using Galvor.Core.Config;

namespace Galvor.Framework.Tests.Auth;

public sealed class FakeCoreConfig : ICoreConfigService
{
    public CoreConfigStatus Status => CoreConfigStatus.Remote;

    /// <summary>
    /// One instance for the life of the fake, so a test can check by reference that the same auth
    /// settings reach a dialog payload.
    /// </summary>
    public CoreConfigData Config { get; } = new();

    public CoreConfigPrivateData PrivateConfig { get; } = new();
}

/// <summary>The dialog facade's loading overlay, counted; a journal line per open and per close.</summary>
public sealed class FakeBootstrapDialogs(List<string> journal) : IBootstrapDialogService
{
    /// <summary>
    /// Opens minus closes: zero after a login shows that the overlay was released on that path.
    /// </summary>
    public int OpenLoadings { get; private set; }

    public IDisposable ShowLoading()
    {
        OpenLoadings++;
        journal.Add("loading+");
        return new Closer(() =>
        {
            OpenLoadings--;
            journal.Add("loading-");
        });
    }

    /// <summary>
    /// Neither counted nor journaled, so the journal speaks of the loading overlay alone.
    /// </summary>
    public IDisposable ShowBlackout() => new Closer(() => { });

    public bool IsParentalUnlock(ParentalMode mode) => true;

    public Promise<ParentalUnLock> UnlockParentalDialog(ParentalMode mode) => throw new NotSupportedException();

    public Promise<ParentalResult> ShowParentalDialog() => throw new NotSupportedException();

    public Promise<FeedbackResult> ShowFeedbackDialog(FeedbackPayload payload) => throw new NotSupportedException();

    public Promise<DialogResult> ShowMessage(MessageDialogPayload payload) => throw new NotSupportedException();

    /// <summary>
    /// Runs its action on the first Dispose only, so a repeated Dispose can neither push the count
    /// below zero nor add a second "loading-" line.
    /// </summary>
    private sealed class Closer(Action close) : IDisposable
    {
        private bool _closed;

        public void Dispose()
        {
            if (!_closed)
            {
                _closed = true;
                close();
            }
        }
    }
}

/// <summary>The provider choice answered from a script, one answer per showing; the payloads are kept.</summary>
public sealed class ScriptedAuthDialogs(List<string> journal, params AuthDialogResult[] answers) : IAuthDialogService
{
    /// <summary>
    /// Used up one per showing. Dequeue throws on an empty queue, so a login that shows the choice
    /// more often than scripted fails the test.
    /// </summary>
    private readonly Queue<AuthDialogResult> _answers = new(answers);

    public List<AuthDialogPayload> Payloads { get; } = [];

    public Promise<AuthDialogResult> ShowAuthDialog(AuthDialogPayload payload) => throw new NotSupportedException();

    public Promise<AuthDialogResult> ShowAuthProviderDialog(AuthDialogPayload payload)
    {
        Payloads.Add(payload);
        journal.Add("choice");
        var source = new PromiseCompletionSource<AuthDialogResult>();
        source.SetResult(_answers.Dequeue());
        return source.promise;
    }

    /// <summary>
    /// Carries no user data, as a provider choice does not; Pick with None plays the part of
    /// closing the dialog.
    /// </summary>
    public static AuthDialogResult Pick(AuthProvider provider) => new(provider, null);
}

/// <summary>A provider whose answer the test gives, or one that throws.</summary>
public sealed class FakeProvider : IAuthProvider
{
    public AuthenticationResponse Answer { get; set; } = new() { status = AuthStatus.Failed };

    /// <summary>
    /// When set, it wins over Answer and travels inside the returned promise; Authenticate itself
    /// does not throw it.
    /// </summary>
    public Exception? Failure { get; set; }

    /// <summary>
    /// Raised before the outcome is decided, so failed attempts count too.
    /// </summary>
    public int Calls { get; private set; }

    public Promise<AuthenticationResponse> Authenticate()
    {
        Calls++;
        var source = new PromiseCompletionSource<AuthenticationResponse>();
        if (Failure is not null)
        {
            source.promise.SetException(Failure);
        }
        else
        {
            source.SetResult(Answer);
        }

        return source.promise;
    }

    public static AuthenticationResponse Succeeded(UserAuthInfo user) => new() { status = AuthStatus.Succeeded, authInfo = user };
}

public sealed class FakeProviderFactory(IAuthProvider? provider) : IAuthProviderFactory
{
    public List<AuthProvider> Asked { get; } = [];

    /// <summary>
    /// Gives the same provider, or null, whatever kind is asked for; the kind is only recorded.
    /// </summary>
    public IAuthProvider? CreateAuthProvider(AuthProvider kind)
    {
        Asked.Add(kind);
        return provider;
    }
}

/// <summary>A hook that writes the user it got into the journal, or fails.</summary>
public sealed class RecordingHook(string name, List<string> journal, bool fail = false) : IGalvorAuthLoginPostProcessAsync, IGalvorAuthLogoutPostProcessAsync
{
    public List<UserAuthInfo> Users { get; } = [];

    public Promise PostProcessLoginAsync(UserAuthInfo user) => Run("login", user);

    public Promise PostProcessLogoutAsync(UserAuthInfo user) => Run("logout", user);

    private Promise Run(string what, UserAuthInfo user)
    {
        // Journal and user are written before the outcome, so a failing hook still shows that it
        // ran. A line reads name, "login" or "logout", then the email, joined by colons.
        journal.Add($"{name}:{what}:{user.Email}");
        Users.Add(user);
        var source = new PromiseCompletionSource();
        if (fail)
        {
            source.promise.SetException(new InvalidOperationException(name + " failed"));
        }
        else
        {
            source.SetResult();
        }

        return source.promise;
    }
}
