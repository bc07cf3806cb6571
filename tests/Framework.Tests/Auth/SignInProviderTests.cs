/*
 * Checks how the Google and Yandex providers turn platform callbacks into one authentication
 * answer. Except for the desktop case, each test installs the fake bridge before calling
 * Authenticate; the bridge then passes the listener to OnSignIn or keeps it in Listeners to be
 * answered later. An answer from a callback reaches the promise only with a world step, so tests
 * step before they read it. Ended asks whether a promise is over, and Result reads its value.
 */
using Galvor.Auth;
using Galvor.Auth.GoogleId;
using Galvor.Auth.GoogleId.Android;
using Galvor.Auth.Platform;
using Galvor.Auth.YandexId;
using YandexListener = Galvor.Auth.YandexId.Android.SignInListener;
using Galvor.Core.Asyncs;
using Galvor.Framework.Tests.Core;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Auth;

public sealed class SignInProviderTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly FakePlatformBridge _bridge = new();

    public void Dispose() => _world.Dispose();

    private void UseFakeBridge() => PlatformBridge.Install(_world.Host, _bridge);

    /// <summary>
    /// Asks the awaiter without taking the result, so it can be used on a promise that is still
    /// pending.
    /// </summary>
    private static bool Ended<T>(Promise<T> promise) => promise.GetAwaiter().IsCompleted;

    /// <summary>
    /// Asserts the end first, so a pending promise shows as a failed assertion here. If the promise
    /// ended with an exception, GetResult throws it.
    /// </summary>
    private static T Result<T>(Promise<T> promise)
    {
        Assert.True(Ended(promise));
        return promise.GetAwaiter().GetResult();
    }

    [Fact]
    public void On_the_desktop_both_providers_fail_at_once_with_not_available()
    {
        var google = new GoogleIdAuthProvider().Authenticate();
        var yandex = new YandexIdAuthProvider(3, true).Authenticate();
        _world.Step();

        foreach (var answer in new[] { Result(google), Result(yandex) })
        {
            Assert.Equal((AuthStatus.Failed, DesktopPlatformBridge.NotAvailableError), (answer.status, answer.errorMessage));
            // Checks for the shared empty instance itself, not for a user with equal fields.
            Assert.Same(UserAuthInfo.Empty, answer.authInfo);
        }
    }

    [Fact]
    public void The_bridge_sets_a_new_listener_signs_in_with_the_activity_and_releases_both_classes()
    {
        UseFakeBridge();
        _bridge.OnSignIn = listener => ((GoogleSignInListener)listener!).SignInSuccess("{\"id\":\"g1\",\"email\":\"p@example.com\",\"token\":\"tk\"}");

        var answer = new GoogleIdAuthProvider().Authenticate();
        _world.Step();

        // The order matters as much as the calls: the listener has to be set before SignIn, or an
        // early callback would find nobody, and the two classes are released in the reverse order
        // of opening.
        Assert.Equal(
            ["open " + AndroidConstants.GoogleIdAuth, "open " + PlayerConstants.PlayerClass, AndroidConstants.GoogleIdAuth + ".SetListener", AndroidConstants.GoogleIdAuth + ".SignIn",
             "release " + PlayerConstants.PlayerClass, "release " + AndroidConstants.GoogleIdAuth],
            _bridge.Calls);
        Assert.Equal(AndroidConstants.GoogleSignInListener, ((PlatformProxy)_bridge.Listeners[0]!).InterfaceName);
        var user = Result(answer).authInfo;
        Assert.Equal(("Google", "g1", "tk", "p@example.com"), (user.Provider, user.Id, user.OathToken, user.Email));
    }

    [Fact]
    public void The_three_value_success_keeps_no_token_and_an_empty_error_is_still_a_failure()
    {
        UseFakeBridge();
        _bridge.OnSignIn = listener => ((GoogleSignInListener)listener!).SignInSuccess("g2", "q@example.com", new object());
        var success = new GoogleIdAuthProvider().Authenticate();
        _world.Step();
        // An empty message must not turn the failure into a success: the status decides here,
        // unlike AuthResult.Success, which goes by the message.
        _bridge.OnSignIn = listener => ((GoogleSignInListener)listener!).SignInError("");
        var failure = new GoogleIdAuthProvider().Authenticate();
        _world.Step();

        Assert.Equal(("g2", ""), (Result(success).authInfo.Id, Result(success).authInfo.OathToken));
        Assert.Equal((AuthStatus.Failed, ""), (Result(failure).status, Result(failure).errorMessage));
    }

    [Fact]
    public void Callbacks_from_a_platform_thread_finish_the_sign_in_on_the_main_thread()
    {
        UseFakeBridge();
        var callbackThread = 0;
        _bridge.OnSignIn = listener =>
        {
            var thread = new Thread(() =>
            {
                callbackThread = Environment.CurrentManagedThreadId;
                ((YandexListener)listener!).SignInError("refused");
            });
            thread.Start();
            // Join holds the sign-in call until the callback has run, so the answer is already
            // there when Authenticate returns. The promise is still pending before the step, which
            // shows that the world's loop completes it and not the callback's thread.
            thread.Join();
        };

        var run = AuthenticateAndReportThread(new YandexIdAuthProvider(3, true));
        Assert.False(Ended(run));
        _world.Step();

        var (answer, resumedOn) = Result(run);
        Assert.Equal("refused", answer.errorMessage);
        Assert.NotEqual(Environment.CurrentManagedThreadId, callbackThread);
        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
    }

    [Fact]
    public void A_plugin_that_never_answers_ends_in_a_time_out_and_a_late_answer_is_dropped()
    {
        UseFakeBridge();
        var answer = new GoogleIdAuthProvider(signInTimeout: 120f).Authenticate();

        // 119 steps of one second stay below the limit of 120; the two that follow bring the total
        // to 121 and end the wait.
        _world.Steps(119, 1f);
        Assert.False(Ended(answer));
        _world.Steps(2, 1f);

        Assert.Equal((AuthStatus.Failed, SignInWait<GoogleIdAuthResult>.TimeoutError), (Result(answer).status, Result(answer).errorMessage));
        ((GoogleSignInListener)_bridge.Listeners[0]!).SignInSuccess("late", "late@example.com", null);
        // The wait behind this listener is over by now. A second attempt to complete it would have
        // to pass unnoticed, so the log is searched for exceptions after one more step.
        _world.Step();
        Assert.Empty(_world.Logged(LogLevel.Exception));
    }

    [Fact]
    public void The_time_out_counts_unscaled_time_so_a_paused_game_still_ends_it()
    {
        UseFakeBridge();
        // With a time scale of zero, scaled time stands still and a limit counted in it would
        // never be reached. Twelve unscaled seconds pass the limit of ten.
        _world.Time.TimeScale = 0f;
        var answer = new YandexIdAuthProvider(3, true, signInTimeout: 10f).Authenticate();

        _world.Steps(12, 1f);

        Assert.Equal(SignInWait<YandexIdAuthResult>.TimeoutError, Result(answer).errorMessage);
    }

    [Fact]
    public void Two_sign_ins_in_a_row_are_completed_only_by_their_own_callbacks()
    {
        UseFakeBridge();
        var first = new GoogleIdAuthProvider().Authenticate();
        // Both sign-ins wait at the same time and the second is answered first, so a wait or
        // listener shared between them would end the wrong promise.
        var second = new GoogleIdAuthProvider().Authenticate();

        ((GoogleSignInListener)_bridge.Listeners[1]!).SignInSuccess("two", "two@example.com", null);
        _world.Step();
        Assert.False(Ended(first));
        Assert.Equal("two", Result(second).authInfo.Id);

        ((GoogleSignInListener)_bridge.Listeners[0]!).SignInError("first refused");
        _world.Step();
        Assert.Equal("first refused", Result(first).errorMessage);
    }

    [Fact]
    public void A_missing_plugin_class_fails_the_sign_in_and_releases_nothing_it_did_not_open()
    {
        UseFakeBridge();
        _bridge.MissingClasses.Add(AndroidConstants.GoogleIdAuth);

        var answer = new GoogleIdAuthProvider().Authenticate();

        // No step is needed, because opening the class fails before there is anything to wait for.
        // Authenticate still returns normally; the exception is held by the promise and comes out
        // of GetResult.
        Assert.True(Ended(answer));
        Assert.Throws<PlatformBridgeException>(() => answer.GetAwaiter().GetResult());
        Assert.Equal(0, _bridge.OpenClasses);
    }

    [Fact]
    public void A_success_text_that_is_not_json_ends_the_sign_in_as_a_failure()
    {
        UseFakeBridge();
        // Unlike a missing class, which throws, unreadable text from the plugin has to come back
        // as an ordinary failed answer.
        _bridge.OnSignIn = listener => ((GoogleSignInListener)listener!).SignInSuccess("<html>");

        var answer = new GoogleIdAuthProvider().Authenticate();
        _world.Step();

        Assert.Equal(AuthStatus.Failed, Result(answer).status);
    }

    /// <summary>
    /// Reports the thread that runs the code after the await, which is the thread the promise
    /// resumed its caller on.
    /// </summary>
    private static async Promise<(AuthenticationResponse, int)> AuthenticateAndReportThread(IAuthProvider provider)
    {
        var answer = await provider.Authenticate();
        return (answer, Environment.CurrentManagedThreadId);
    }
}
