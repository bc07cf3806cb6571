/*
 * Runs GalvorAuthFacade against an engine host, with a dialog and fader built from templates and
 * two providers whose answers are fixed. RunAuth starts the sign-in, one step lets the dialog
 * appear, a button is clicked directly, and further steps carry the run to its end before its
 * promise is read. The constructor wires the config into the facade and collects the change
 * events. Outcomes are also checked from outside through a new AuthStorage, which reads the same
 * stored user as the facade.
 */
using Galvor.Auth;
using Galvor.Bootstrap;
using Galvor.Core.Asyncs;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Auth;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters because the stored user is
/// reached through shared state and not through an object each test owns.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class GalvorAuthFacadeTests : IDisposable
{
    private readonly StorageWorld _storage = new();
    private readonly List<string> _journal = [];
    private readonly GalvorAuthFacade _facade = new();
    private readonly GalvorAuthConfig _config = new();
    private readonly List<UserAuthInfo> _changes = [];
    private readonly BackKey _backKey = new();

    private static readonly UserAuthInfo s_parent = new("YandexId", "y-5", "tok", "papa@example.com");

    public GalvorAuthFacadeTests()
    {
        var host = _storage.World.Host;
        // Three rows for the two providers added below, so that one row is left over and must be
        // hidden.
        _config.SetDialogAndFader(GalvorAuthTemplates.BuildDialog(host, rows: 3), GalvorAuthTemplates.BuildFader(host));
        _config.AddProvider(new TestProviderConfig("First", new FakeProvider { Answer = FakeProvider.Succeeded(s_parent) }));
        // A FakeProvider without an Answer set keeps its default, a Failed response with no
        // message, which the failure test relies on.
        _config.AddProvider(new TestProviderConfig("Second", new FakeProvider()));
        _facade.SetGalvorAuthConfig(_config);
        _facade.SetUserAuthInfoConfig(new UserAuthInfoConfig());
        _facade.UserAuthChanged += _changes.Add;
    }

    public void Dispose() => _storage.Dispose();

    private EngineHost Host => _storage.World.Host;

    private void Step(int frames = 1) => _storage.World.Steps(frames);

    private GalvorAuthDialog OpenDialog() => Host.FindObjectOfType<GalvorAuthDialog>() ?? throw new InvalidOperationException("no dialog");

    /// <summary>
    /// Does not step the world: the promise must already be completed, so the number of frames
    /// stepped beforehand is part of what a test asserts.
    /// </summary>
    private static T Result<T>(Promise<T> promise)
    {
        Assert.True(promise.GetAwaiter().IsCompleted);
        return promise.GetAwaiter().GetResult();
    }

    [Fact]
    public void A_chosen_provider_signs_in_stores_the_user_runs_the_hooks_and_reports_the_change()
    {
        _facade.AddLoginPostProcess(new RecordingHook("hook", _journal));
        var run = _facade.RunAuth();
        Step();
        var dialog = OpenDialog();

        var rows = dialog.ProviderButtons;
        Assert.Equal(3, rows.Count);
        // Rows are filled in the order the providers were added: "First", "Second", then an
        // inactive spare.
        Assert.Equal([true, true, false], rows.Select(r => r.SceneObject.ActiveSelf));
        Assert.Equal("First", GalvorAuthTemplates.LabelOf(rows[0])!.Text);
        rows[0].GetComponent<Galvor.Bootstrap.Dialogs.Common.DialogButton>()!.InvokeClick();
        Step(30);

        var result = Result(run);
        Assert.True(result.Success);
        Assert.Equal(["hook:login:papa@example.com"], _journal);
        Assert.Same(s_parent, Assert.Single(_changes));
        Assert.Equal("papa@example.com", new AuthStorage().Load().Email);
        // The result is available before the dialog and fader have to be gone, so their removal
        // gets 40 more frames before it is checked.
        Step(40);
        Assert.Null(Host.FindObjectOfType<GalvorAuthDialog>());
        Assert.Null(Host.FindObjectOfType<GalvorAuthFader>());
    }

    [Theory]
    [InlineData("back")]
    [InlineData("close")]
    [InlineData("fader")]
    public void The_back_key_the_close_button_and_the_fader_area_cancel_the_sign_in(string how)
    {
        var run = _facade.RunAuth();
        Step();
        var dialog = OpenDialog();
        // Replaces the listener's key source with the fake, so that the test decides when the back
        // key goes down.
        dialog.SceneObject.GetComponentInChildren<BackButtonListener>()!.BackKey = _backKey;

        switch (how)
        {
            case "back":
                // The fake reports a press on each frame for as long as Down is set, so it is set
                // for exactly one step to act as a single press.
                _backKey.Down = true;
                Step();
                _backKey.Down = false;
                break;
            case "close":
                dialog.CloseButton!.InvokeClick();
                break;
            default:
                dialog.CloseFaderButton!.InvokeClick();
                break;
        }

        Step(30);
        Assert.Equal((AuthResultStatus.UserCanceled, "UserCanceled"), (Result(run).Status, Result(run).ErrorMessage));
        Assert.Empty(_changes);
        Assert.False(new AuthStorage().Load().IsAuthorized);
        Assert.Null(Host.FindObjectOfType<GalvorAuthFader>());
    }

    [Fact]
    public void A_failing_provider_is_failed_with_the_fallback_message_and_reports_no_change()
    {
        var run = _facade.RunAuth();
        Step();
        OpenDialog().ProviderButtons[1].GetComponent<Galvor.Bootstrap.Dialogs.Common.DialogButton>()!.InvokeClick();
        Step(30);

        // The provider gave no text of its own, so the facade's fallback message is expected.
        Assert.Equal((AuthResultStatus.Failed, "Auth failed with unknown error"), (Result(run).Status, Result(run).ErrorMessage));
        Assert.Empty(_changes);
    }

    [Fact]
    public void Logout_hands_the_hooks_an_empty_user_and_reports_the_empty_user()
    {
        // The user is seeded through a separate config object, not by signing in, so the single
        // change checked below can only come from the logout.
        new UserAuthInfoConfig().SetInfo(s_parent);
        Assert.True(_facade.TryGetAuthInfo(out _));
        var hook = new RecordingHook("out", _journal);
        _facade.AddLogoutPostProcess(hook);

        var run = _facade.LogOut();
        Step(30);

        Assert.True(run.GetAwaiter().IsCompleted);
        var user = Assert.Single(hook.Users);
        Assert.Equal(("", "", "", ""), (user.Provider, user.Id, user.OathToken, user.Email));
        Assert.Equal("", Assert.Single(_changes).Email);
        Assert.False(_facade.TryGetAuthInfo(out _));
        Assert.False(new AuthStorage().Load().IsAuthorized);
    }

    [Fact]
    public void Without_the_fader_setting_no_fader_is_made()
    {
        _config.UseFader = false;
        var run = _facade.RunAuth();
        Step();
        OpenDialog().ProviderButtons[0].GetComponent<Galvor.Bootstrap.Dialogs.Common.DialogButton>()!.InvokeClick();
        // Checked straight after the click, while the sign-in is still under way, and again at the
        // end; the later check alone would miss a fader that had come and gone.
        Assert.Null(Host.FindObjectOfType<GalvorAuthFader>());
        Step(30);

        Assert.True(Result(run).Success);
        Assert.Null(Host.FindObjectOfType<GalvorAuthFader>());
    }

    private sealed class TestProviderConfig : GalvorAuthProviderConfig
    {
        private readonly IAuthProvider _provider;

        public TestProviderConfig(string title, IAuthProvider provider)
        {
            Title = title;
            _provider = provider;
        }

        /// <summary>
        /// Name and Title are the same text, which lets the test find "First" on the label of the
        /// first row.
        /// </summary>
        public override string Name => Title;

        public override IAuthProvider OnGetProvider() => _provider;
    }

    private sealed class BackKey : IBackKeySource
    {
        public bool Down { get; set; }

        public bool WentDownThisFrame => Down;
    }
}
