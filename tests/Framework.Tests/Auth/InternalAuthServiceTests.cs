/*
 * Checks InternalAuthService with scripted dialogs, a fake provider and an AuthStorage that writes
 * to a test storage world. Service builds the service and takes the answers the provider choice
 * will give, in order. The fakes complete their promises at once, so Result can require a finished
 * login without stepping frames. The shared journal shows the order of choice, overlay and hooks,
 * and the tests compare the returned result with what was, or was not, stored.
 */
using System.Text.Json;
using Galvor.Auth;
using Galvor.Bootstrap;
using Galvor.Bootstrap.Dialogs.Auth;
using Galvor.Core.Asyncs;
using Galvor.Framework.Tests.Support;
using Galvor.Storage;
using Tumbli.Engine.Core;
using Tumbli.Engine.Storage;

namespace Galvor.Framework.Tests.Auth;

[Collection(StaticStateCollection.Name)]
public sealed class InternalAuthServiceTests : IDisposable
{
    private readonly List<string> _journal = [];
    private readonly FakeCoreConfig _config = new();
    private readonly FakeProvider _provider = new();
    /// <summary>
    /// Not readonly, because one test swaps in a world whose writes fail; Dispose then releases
    /// whichever world is current.
    /// </summary>
    private StorageWorld _storage = new();
    private FakeBootstrapDialogs? _bootstrap;
    private ScriptedAuthDialogs? _dialogs;

    public void Dispose() => _storage.Dispose();

    private static readonly UserAuthInfo s_parent = new("Google", "g-17", "token-abc", "parent@example.com");

    /// <summary>
    /// Pass as many answers as the choice is expected to be shown, across all logins of the test.
    /// Each call replaces _bootstrap and _dialogs, which are null before the first one, so
    /// assertions on them concern the latest service.
    /// </summary>
    private InternalAuthService Service(params AuthDialogResult[] answers)
    {
        _bootstrap = new FakeBootstrapDialogs(_journal);
        _dialogs = new ScriptedAuthDialogs(_journal, answers);
        return new InternalAuthService(_bootstrap, _dialogs, new FakeProviderFactory(_provider), new AuthStorage(), _config);
    }

    /// <summary>
    /// A failed promise also counts as completed, and GetResult then throws its exception, which
    /// the tests that use Assert.Throws depend on.
    /// </summary>
    private static T Result<T>(Promise<T> promise)
    {
        var awaiter = promise.GetAwaiter();
        Assert.True(awaiter.IsCompleted);
        return awaiter.GetResult();
    }

    [Fact]
    public void Cancelling_the_provider_choice_is_user_canceled_and_changes_nothing()
    {
        var service = Service(ScriptedAuthDialogs.Pick(AuthProvider.None));

        var result = Result(service.Login());

        Assert.Equal((AuthResultStatus.UserCanceled, "UserCanceled"), (result.Status, result.ErrorMessage));
        Assert.False(result.Success);
        // A journal with nothing but the choice shows that the overlay was not opened for a
        // cancelled login.
        Assert.Equal(["choice"], _journal);
        Assert.Equal(0, _provider.Calls);
        Assert.False(GalvorStorage.defaultStorage.Exists(AuthStorage.userAuthSaveFile));
        Assert.Equal("", _dialogs!.Payloads[0].AuthError);
        // Compared by reference: the payload must hold the config's own auth settings object.
        Assert.Same(_config.Config.auth, _dialogs.Payloads[0].AuthData);
    }

    [Fact]
    public void The_maker_account_entry_shows_the_choice_again_with_the_loading_overlay_closed_in_between()
    {
        // Picking Zelvane leads back to the choice and not to a result, so a second answer is
        // needed; None then ends the login as cancelled.
        var service = Service(ScriptedAuthDialogs.Pick(AuthProvider.Zelvane), ScriptedAuthDialogs.Pick(AuthProvider.None));

        var result = Result(service.Login());

        Assert.Equal(AuthResultStatus.UserCanceled, result.Status);
        // The overlay opens after the first choice and has to be closed before the second,
        // otherwise it would still be up while the user is choosing.
        Assert.Equal(["choice", "loading+", "loading-", "choice"], _journal);
        Assert.Equal(("", ""), (_dialogs!.Payloads[1].UserAuthData.UserName, _dialogs.Payloads[1].UserAuthData.Password));
    }

    /// <summary>
    /// An empty provider text is replaced by UnknownError, while a text that is not empty comes
    /// through word for word.
    /// </summary>
    [Theory]
    [InlineData("", InternalAuthService.UnknownError)]
    [InlineData("Sign-in is not available on this device", "Sign-in is not available on this device")]
    public void A_provider_failure_is_failed_with_its_text_or_the_fallback_and_stores_nothing(string providerText, string expected)
    {
        _provider.Answer = new AuthenticationResponse { status = AuthStatus.Failed, errorMessage = providerText };
        var service = Service(ScriptedAuthDialogs.Pick(AuthProvider.Google));

        var result = Result(service.Login());

        Assert.Equal((AuthResultStatus.Failed, expected), (result.Status, result.ErrorMessage));
        Assert.False(result.Success);
        Assert.Null(result.AuthInfo);
        Assert.Equal(0, _bootstrap!.OpenLoadings);
        // Reads the user back through the service, so a failure that still left a signed-in record
        // would be noticed.
        Assert.False(service.GetLoggedInUser().IsAuthorized);
    }

    [Fact]
    public void A_success_stores_the_user_under_its_record_name_runs_the_hooks_in_order_and_answers_success()
    {
        _provider.Answer = FakeProvider.Succeeded(s_parent);
        var service = Service(ScriptedAuthDialogs.Pick(AuthProvider.Google));
        service.AddLoginPostProcess(new RecordingHook("first", _journal));
        service.AddLoginPostProcess(new RecordingHook("second", _journal));

        var result = Result(service.Login());

        Assert.Equal(AuthResultStatus.Success, result.Status);
        Assert.True(result.Success);
        Assert.Same(s_parent, result.AuthInfo);
        // The hooks run in the order they were added and inside the overlay, which closes only
        // after the last of them.
        Assert.Equal(["choice", "loading+", "first:login:parent@example.com", "second:login:parent@example.com", "loading-"], _journal);

        // The record name and the property names are written out as literals on purpose: they are
        // the stored format, so renaming a constant or a field must fail here, as it would lose
        // users already saved. That includes the spelling "_oathToken".
        var json = GalvorStorageIOHelper.LoadDecryptedText("UserAuthInfo");
        using var document = JsonDocument.Parse(json);
        Assert.Equal(["_provider", "_id", "_oathToken", "_email"], document.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal("token-abc", document.RootElement.GetProperty("_oathToken").GetString());
        // Looks at the raw setting instead of the decrypted text, where the token must not be
        // readable.
        Assert.DoesNotContain("token-abc", _storage.Settings.GetString("UserAuthInfo"), StringComparison.Ordinal);

        var stored = service.GetLoggedInUser();
        Assert.Equal(("Google", "g-17", "token-abc", "parent@example.com", true), (stored.Provider, stored.Id, stored.OathToken, stored.Email, stored.IsAuthorized));
    }

    [Fact]
    public void A_user_that_cannot_be_stored_is_a_failed_login_and_the_hooks_do_not_run()
    {
        // The world is exchanged before Service creates its AuthStorage, so the login runs against
        // the failing settings from the start.
        _storage.Dispose();
        _storage = new StorageWorld(new FailingSettings());
        _provider.Answer = FakeProvider.Succeeded(s_parent);
        var service = Service(ScriptedAuthDialogs.Pick(AuthProvider.Yandex));
        service.AddLoginPostProcess(new RecordingHook("hook", _journal));

        var result = Result(service.Login());

        // The provider succeeded, yet the write throws an IOException; the login turns that into a
        // Failed result with StoreError and a logged error, and does not let the exception out.
        Assert.Equal((AuthResultStatus.Failed, InternalAuthService.StoreError), (result.Status, result.ErrorMessage));
        Assert.DoesNotContain(_journal, line => line.StartsWith("hook", StringComparison.Ordinal));
        Assert.Contains(_storage.Logged(LogLevel.Error), e => e.Message.StartsWith("The signed-in user could not be stored", StringComparison.Ordinal));
        Assert.Equal(0, _bootstrap!.OpenLoadings);
    }

    [Fact]
    public void A_failing_hook_or_provider_ends_the_login_with_its_failure_and_closes_the_overlay()
    {
        _provider.Answer = FakeProvider.Succeeded(s_parent);
        // Two answers, because the same service logs in twice: first to meet the broken hook, then
        // the broken provider.
        var service = Service(ScriptedAuthDialogs.Pick(AuthProvider.Google), ScriptedAuthDialogs.Pick(AuthProvider.Google));
        service.AddLoginPostProcess(new RecordingHook("broken", _journal, fail: true));
        service.AddLoginPostProcess(new RecordingHook("after", _journal));

        // Unlike a store failure, a hook's exception reaches the caller as it is. It also stops
        // the chain, so "after" does not run, but the overlay must be closed all the same.
        var hookFailure = Assert.Throws<InvalidOperationException>(() => Result(service.Login()));
        Assert.Equal("broken failed", hookFailure.Message);
        Assert.DoesNotContain(_journal, line => line.StartsWith("after", StringComparison.Ordinal));
        Assert.Equal(0, _bootstrap!.OpenLoadings);

        // Failure takes precedence over the successful Answer still set above, so this login ends
        // at the provider.
        _provider.Failure = new InvalidOperationException("plug-in missing");
        Assert.Throws<InvalidOperationException>(() => Result(service.Login()));
        Assert.Equal(0, _bootstrap.OpenLoadings);
    }

    [Fact]
    public void Logout_removes_the_record_and_hands_the_hooks_an_empty_user()
    {
        _provider.Answer = FakeProvider.Succeeded(s_parent);
        var service = Service(ScriptedAuthDialogs.Pick(AuthProvider.Google));
        var hook = new RecordingHook("out", _journal);
        // RecordingHook can serve login and logout, but it is registered for logout only; the
        // login below therefore adds no user, and the single one checked later comes from the
        // logout.
        service.AddLogoutPostProcess(hook);
        Result(service.Login());

        var logout = service.Logout();

        Assert.True(logout.GetAwaiter().IsCompleted);
        var user = Assert.Single(hook.Users);
        Assert.Equal(("", "", "", "", false), (user.Provider, user.Id, user.OathToken, user.Email, user.IsAuthorized));
        Assert.False(GalvorStorage.defaultStorage.Exists(AuthStorage.userAuthSaveFile));
        Assert.False(service.GetLoggedInUser().IsAuthorized);
    }

    [Fact]
    public void A_stored_user_without_an_email_is_reported_but_not_signed_in_and_an_unreadable_record_is_nobody()
    {
        // Saved directly under the record name, bypassing the login, to get a user whose email is
        // empty. Provider and id are still reported, but IsAuthorized is false.
        GalvorStorageIOHelper.Save("UserAuthInfo", new UserAuthInfo("YandexId", "y-1", "t", ""));
        var service = Service();

        var user = service.GetLoggedInUser();
        Assert.Equal(("YandexId", "y-1", false), (user.Provider, user.Id, user.IsAuthorized));

        // Encrypted properly, so that decryption works and reading fails only afterwards, on a
        // JSON array where an object is expected. The answer is then the shared Empty instance,
        // with an error logged and nothing thrown.
        GalvorStorage.defaultStorage.Write("UserAuthInfo", CryptHelper.Encrypt("[\"not a record\"]"));
        Assert.Same(UserAuthInfo.Empty, service.GetLoggedInUser());
        Assert.Contains(_storage.Logged(LogLevel.Error), e => e.Message.StartsWith("The stored signed-in user could not be read", StringComparison.Ordinal));
    }

    /// <summary>Stored settings whose every write fails to reach the disk.</summary>
    private sealed class FailingSettings : IStoredSettings
    {
        /// <summary>
        /// Backs the reads and deletes. SetString throws before reaching it, so it stays empty and
        /// a lookup finds no key.
        /// </summary>
        private readonly InMemoryStoredSettings _inner = new();

        public bool HasKey(string key) => _inner.HasKey(key);

        public string GetString(string key) => _inner.GetString(key);

        public string GetString(string key, string defaultValue) => _inner.GetString(key, defaultValue);

        public void SetString(string key, string value) => throw new IOException("disk full");

        public void DeleteKey(string key) => _inner.DeleteKey(key);

        public void DeleteAll() => _inner.DeleteAll();

        public void Save()
        {
        }
    }
}
