/*
 * Signs in through the Yandex provider against a local HTTP server and checks what each kind of
 * identity answer turns into. The constructor installs a bridge that hands over the token at once,
 * which leaves the HTTP request as the part under test. SignIn pumps the world until the promise
 * ends, while the time-out test steps the world itself. A refusal or time-out gives a failed
 * answer with the response code as its message; a correct status with an unreadable body throws
 * instead.
 */
using Galvor.Auth;
using Galvor.Auth.Platform;
using Galvor.Auth.YandexId;
using Galvor.Auth.YandexId.Api;
using Galvor.Framework.Tests.Core;
using Galvor.Framework.Tests.Support;
using YandexListener = Galvor.Auth.YandexId.Android.SignInListener;

namespace Galvor.Framework.Tests.Auth;

/// <summary>The Yandex provider against an identity service on 127.0.0.1.</summary>
public sealed class YandexIdentityTests : IDisposable
{
    /// <summary>
    /// Holds &amp;, = and #, which have a meaning of their own in a query: sent unescaped, they
    /// would split the token or cut it off.
    /// </summary>
    private const string Token = "y0_tok&en=1#x";

    private readonly TestWorld _world = new();
    private readonly FakePlatformBridge _bridge = new();

    public YandexIdentityTests()
    {
        PlatformBridge.Install(_world.Host, _bridge);
        _bridge.OnSignIn = listener => ((YandexListener)listener!).SignInSuccess(Token);
    }

    public void Dispose() => _world.Dispose();

    private AuthenticationResponse SignIn(LocalHttpServer server, int timeout = 5) =>
        WebPump.Await(_world, new YandexIdAuthProvider(timeout, true, server.Url("info?oauth_token={0}")).Authenticate());

    [Fact]
    public void The_identity_answer_names_the_user_and_the_token_goes_escaped_in_the_query()
    {
        using var server = new LocalHttpServer(Reply.Json("{\"id\":\"1130000\",\"login\":\"mama\",\"default_email\":\"mama@example.ru\",\"emails\":[\"mama@example.ru\"]}"));

        var answer = SignIn(server);

        Assert.Equal(AuthStatus.Succeeded, answer.status);
        Assert.Equal(("YandexId", "1130000", Token, "mama@example.ru"), (answer.authInfo.Provider, answer.authInfo.Id, answer.authInfo.OathToken, answer.authInfo.Email));
        var request = Assert.Single(server.Requests);
        Assert.Equal("GET", request.Method);
        // The expected target ends in y0_tok%26en%3D1%23x, so the whole token travels as one
        // parameter value.
        Assert.Equal("/info?oauth_token=" + Uri.EscapeDataString(Token), request.Target);
    }

    [Theory]
    [InlineData(401, "{\"error\":\"invalid token\"}", "401")]
    [InlineData(500, "<html><body>Server error</body></html>", "500")]
    [InlineData(403, "", "403")]
    public void A_refused_identity_request_is_failed_with_the_response_code_whatever_its_body(int status, string body, string expected)
    {
        using var server = new LocalHttpServer(new Reply(status, body));

        var answer = SignIn(server);

        // JSON, HTML and empty bodies all lead to the bare code, so the message never depends on
        // what the server wrote.
        Assert.Equal((AuthStatus.Failed, expected), (answer.status, answer.errorMessage));
        Assert.Same(UserAuthInfo.Empty, answer.authInfo);
    }

    [Fact]
    public void An_answer_without_a_default_email_gives_a_user_who_is_not_signed_in()
    {
        using var server = new LocalHttpServer(Reply.Json("{\"id\":\"7\"}"));

        var answer = SignIn(server);

        Assert.Equal(AuthStatus.Succeeded, answer.status);
        // The sign-in itself succeeds with id 7 but no address, so a caller has to check
        // IsAuthorized as well as the status.
        Assert.False(answer.authInfo.IsAuthorized);
    }

    [Fact]
    public void An_identity_request_that_times_out_is_failed_with_the_code_it_reports()
    {
        using var server = new LocalHttpServer(Reply.Hang);
        var answer = new YandexIdAuthProvider(2, true, server.Url("info?oauth_token={0}")).Authenticate();

        _world.Step();
        // The step before lets the request begin; these steps have to carry the world past the
        // two-second limit while the server stays silent.
        _world.Steps(130);

        Assert.True(answer.GetAwaiter().IsCompleted);
        // No response arrived, so the code reported as text is 0.
        Assert.Equal((AuthStatus.Failed, "0"), (answer.GetAwaiter().GetResult().status, answer.GetAwaiter().GetResult().errorMessage));
    }

    [Fact]
    public void A_correct_answer_that_is_not_json_ends_the_sign_in_with_an_error_that_does_not_quote_the_body()
    {
        using var server = new LocalHttpServer(new Reply(200, "mama@example.ru is not json"));

        var failure = Assert.Throws<YandexIdApiException>(() => SignIn(server));

        // The text of an exception takes in its inner exceptions, so a parser error that quotes
        // the body would be found too.
        Assert.DoesNotContain("mama", failure.ToString(), StringComparison.Ordinal);
    }
}
