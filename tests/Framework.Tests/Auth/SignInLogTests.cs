/*
 * Runs whole sign-ins through InternalAuthService with scripted dialogs and a fake platform
 * bridge, then searches the captured log for the token, the address and the user id. The bridge
 * answers through OnSignIn, so that callback has to be set before Login is called. Each test ends
 * in AssertLogIsClean, which first demands the marker entry written by the constructor. The stored
 * user goes through the static default storage, and the class belongs to the static-state
 * collection.
 */
using Galvor.Auth;
using Galvor.Auth.GoogleId.Android;
using Galvor.Auth.Platform;
using Galvor.Auth.YandexId;
using Galvor.Bootstrap;
using Galvor.Bootstrap.Dialogs.Auth;
using Galvor.Framework.Tests.Support;
using YandexListener = Galvor.Auth.YandexId.Android.SignInListener;

namespace Galvor.Framework.Tests.Auth;

/// <summary>Whole sign-ins with the log captured: neither the token, nor the identity answer, nor the address ever reaches it.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SignInLogTests : IDisposable
{
    private const string Token = "y0_AgAAAAB-secret-token";
    private const string Email = "mama.secret@example.ru";

    private readonly StorageWorld _storage = new();
    private readonly FakePlatformBridge _bridge = new();
    private readonly List<string> _journal = [];

    public SignInLogTests()
    {
        PlatformBridge.Install(_storage.World.Host, _bridge);
        _storage.World.Host.Log.WriteToConsole = false;
        // This marker proves that entries are captured; with an empty log the checks for secrets
        // would pass without testing anything.
        _storage.World.Host.Log.Info("capture on");
    }

    public void Dispose() => _storage.Dispose();

    private InternalAuthService Service(IAuthProvider provider, AuthProvider choice) =>
        new(new FakeBootstrapDialogs(_journal), new ScriptedAuthDialogs(_journal, ScriptedAuthDialogs.Pick(choice)), new FakeProviderFactory(provider), new AuthStorage(), new FakeCoreConfig());

    private void AssertLogIsClean()
    {
        var entries = _storage.World.Host.Log.Entries;
        Assert.Contains(entries, e => e.Message == "capture on");
        foreach (var entry in entries)
        {
            // Searches the formatted entry together with the raw message, so a secret that shows
            // up in only one of the two is still found.
            var text = entry.ToString() + entry.Message;
            Assert.DoesNotContain(Token, text, StringComparison.Ordinal);
            Assert.DoesNotContain(Email, text, StringComparison.Ordinal);
            // The first part of the token is searched for by itself, so a log line that shortens
            // the token fails as well.
            Assert.DoesNotContain("y0_AgAAAAB", text, StringComparison.Ordinal);
            Assert.DoesNotContain("1130000", text, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData(200)]
    [InlineData(401)]
    public void A_yandex_sign_in_and_sign_out_leave_no_secret_in_the_log(int status)
    {
        // The body carries the id, the address and the token, and it is sent with status 401 too,
        // so a failure path that logged the response body would be caught.
        using var server = new LocalHttpServer(new Reply(status, $"{{\"id\":\"1130000\",\"default_email\":\"{Email}\",\"psuid\":\"{Token}\"}}"));
        _bridge.OnSignIn = listener => ((YandexListener)listener!).SignInSuccess(Token);
        var service = Service(new YandexIdAuthProvider(5, true, server.Url("info?oauth_token={0}")), AuthProvider.Yandex);
        service.AddLoginPostProcess(new RecordingHook("hook", _journal));

        var result = WebPump.Await(_storage.World, service.Login());
        Galvor.Core.Asyncs.PromiseExtension.Forget(service.Logout());

        Assert.Equal(status == 200 ? AuthResultStatus.Success : AuthResultStatus.Failed, result.Status);
        AssertLogIsClean();
    }

    [Fact]
    public void A_google_sign_in_with_a_record_that_then_fails_to_read_leaves_no_secret_in_the_log()
    {
        _bridge.OnSignIn = listener => ((GoogleSignInListener)listener!).SignInSuccess($"{{\"id\":\"1130000\",\"email\":\"{Email}\",\"token\":\"{Token}\"}}");
        var service = Service(new Galvor.Auth.GoogleId.GoogleIdAuthProvider(), AuthProvider.Google);

        var result = WebPump.Await(_storage.World, service.Login());
        Assert.True(result.Success);
        var stored = Galvor.Storage.GalvorStorage.defaultStorage.Read(AuthStorage.userAuthSaveFile);
        // Cutting the last four characters damages the stored record, which sends the next read
        // down its failure path. The user it returns is ignored, because only what that path logs
        // matters here.
        Galvor.Storage.GalvorStorage.defaultStorage.Write(AuthStorage.userAuthSaveFile, stored[..^4]);
        _ = service.GetLoggedInUser();

        AssertLogIsClean();
    }
}
