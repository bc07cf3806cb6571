/*
 * Exercises the provider choice and login form dialogs through AuthDialogService in a simulated
 * dialog world, by tapping buttons and advancing time. A test opens a dialog, lets half a second
 * pass, taps something on the top dialog, and then Finish steps the world until the promise has
 * ended and reads the answer. xUnit creates a new instance per test, so the world, the opener and
 * the service are not carried over between tests. One test goes wider and resolves the whole
 * sign-in service from the container, so that the dialogs, the platform bridge and the overlay are
 * run together.
 */
using Galvor.Auth;
using Galvor.Auth.Platform;
using Galvor.Bootstrap;
using Galvor.Bootstrap.Dialogs.Auth;
using Galvor.Bootstrap.Dialogs.Common;
using Galvor.Core.Asyncs;
using Galvor.Core.Config;
using Galvor.Framework.Tests.Bootstrap.Dialogs;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Auth;

public sealed class AuthDialogsTests : IDisposable
{
    /// <summary>
    /// The two auth templates are appended to the installer's list rather than replacing it, so the
    /// prefabs already there stay available next to them.
    /// </summary>
    private readonly DialogWorld _world = new(configure: (installer, host) =>
    {
        installer.DialogsPrefabs = [.. installer.DialogsPrefabs, AuthDialogTemplates.BuildAuthProviderDialog(host), AuthDialogTemplates.BuildAuthDialog(host)];
    });

    private readonly RecordingOpener _opener = new();
    private readonly AuthDialogService _dialogs;

    public AuthDialogsTests()
    {
        _dialogs = new AuthDialogService(_world.Dialogs);
        // Bound before a dialog is opened, so that a link tapped in a test ends up in the recorded
        // list and not in a browser.
        _world.Container.BindInstance<IUrlOpener>(_opener);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The defaults give an empty form without an error. The two addresses differ so that a test
    /// can tell which link was opened.
    /// </summary>
    private static AuthDialogPayload Payload(string user = "", string password = "", string error = "") =>
        new(new ZelvaneUserAuthData(user, password), new CoreConfigData.AuthData { registrationUrl = "https://example.com/register", resetPasswordUrl = "https://example.com/reset" }, error);

    /// <summary>
    /// Asserting on StepUntil first turns a dialog that never answers into a failed test, instead
    /// of asking a pending promise for its result.
    /// </summary>
    private AuthDialogResult Finish(Promise<AuthDialogResult> open)
    {
        Assert.True(_world.StepUntil(() => DialogWorld.Ended(open)));
        return open.GetAwaiter().GetResult();
    }

    /// <summary>
    /// The search takes in inactive children as well, and First throws when no button has the name,
    /// so a renamed button fails the test at this point.
    /// </summary>
    private static DialogButton ButtonNamed(Component dialog, string name) =>
        dialog.SceneObject.GetComponentsInChildrenList<DialogButton>().First(b => b.Name == name);

    /// <summary>
    /// The last row ties None to cancellation: "Google" must give IsCanceled false, "Close" must
    /// give true. UserAuthData is null in all four rows, because this dialog only picks a provider
    /// and collects no credentials.
    /// </summary>
    [Theory]
    [InlineData("Google", AuthProvider.Google)]
    [InlineData("Yandex", AuthProvider.Yandex)]
    [InlineData("Zelvane", AuthProvider.Zelvane)]
    [InlineData("Close", AuthProvider.None)]
    public void A_provider_button_answers_its_provider_and_the_close_button_none(string button, AuthProvider expected)
    {
        var open = _dialogs.ShowAuthProviderDialog(Payload());
        _world.Seconds(0.5f);

        _world.Tap(ButtonNamed(_world.Top<AuthProviderDialog>(), button).SceneObject);
        var result = Finish(open);

        Assert.Equal(expected, result.AuthProvider);
        Assert.Null(result.UserAuthData);
        Assert.Equal(expected == AuthProvider.None, result.IsCanceled);
    }

    /// <summary>
    /// The first dialog is finished before the second is opened, so each tap beside can only
    /// concern the dialog under test.
    /// </summary>
    [Fact]
    public void A_tap_beside_either_dialog_cancels_it()
    {
        var provider = _dialogs.ShowAuthProviderDialog(Payload());
        _world.Seconds(0.5f);
        _world.TapBeside();
        Assert.True(Finish(provider).IsCanceled);

        var login = _dialogs.ShowAuthDialog(Payload());
        _world.Seconds(0.5f);
        _world.TapBeside();
        Assert.True(Finish(login).IsCanceled);
    }

    [Fact]
    public void The_form_is_prefilled_shows_the_error_unchanged_and_logs_in_with_what_it_holds()
    {
        var open = _dialogs.ShowAuthDialog(Payload("mama", "12345", "Неверный пароль"));
        _world.Seconds(0.5f);
        var dialog = _world.Top<AuthDialog>();

        Assert.Equal(("mama", "12345"), (dialog.LoginInput!.Text, dialog.PasswordInput!.Text));
        Assert.Equal("Неверный пароль", dialog.ErrorText!.Text);
        // Emptying both fields after the prefill check separates the two sources: an answer of
        // "mama" and "12345" would mean the payload was echoed, while two empty strings show that
        // the inputs are read at the tap and that an empty form is still accepted.
        dialog.LoginInput.Text = "";
        dialog.PasswordInput.Text = "";
        _world.Tap(dialog.LoginButton!.SceneObject);

        var result = Finish(open);
        Assert.Equal(AuthProvider.Zelvane, result.AuthProvider);
        Assert.Equal(("", ""), (result.UserAuthData!.UserName, result.UserAuthData.Password));
    }

    [Fact]
    public void The_eye_toggles_the_password_mask_and_twice_returns_to_the_first_look()
    {
        var open = _dialogs.ShowAuthDialog(Payload(password: "secret"));
        _world.Seconds(0.5f);
        var dialog = _world.Top<AuthDialog>();
        var toggle = (AuthPasswordVisibleUIToggle)dialog.PasswordVisibleToggle!;
        // Mask state and sprite are kept as a pair, so the final comparison fails if either one
        // does not come back. The expected run is masked, then unmasked with another sprite, then
        // masked with the first sprite again.
        var first = (dialog.PasswordInput!.IsPassword, toggle.Image!.Sprite);

        _world.Tap(toggle.SceneObject);
        Assert.False(dialog.PasswordInput.IsPassword);
        Assert.NotSame(first.Sprite, toggle.Image.Sprite);
        _world.Tap(toggle.SceneObject);

        Assert.Equal(first, (dialog.PasswordInput.IsPassword, toggle.Image.Sprite));
        Assert.True(first.IsPassword);
        Assert.False(DialogWorld.Ended(open));
    }

    [Fact]
    public void The_links_open_in_the_browser_and_the_form_stays()
    {
        var open = _dialogs.ShowAuthDialog(Payload());
        _world.Seconds(0.5f);
        var dialog = _world.Top<AuthDialog>();

        _world.Tap(dialog.RegisterPasswordButton!.SceneObject);
        _world.Tap(dialog.ResetPasswordButton!.SceneObject);

        // The list is compared in tap order, so swapped links would fail as well. The promise must
        // still be pending here; only the close button below ends it, as a cancellation.
        Assert.Equal(["https://example.com/register", "https://example.com/reset"], _opener.Opened);
        Assert.False(DialogWorld.Ended(open));
        _world.Tap(dialog.CloseButton!.SceneObject);
        Assert.True(Finish(open).IsCanceled);
    }

    [Fact]
    public void The_bound_sign_in_on_the_desktop_shows_the_choice_then_fails_clearly_and_the_overlay_goes()
    {
        // The config service is bound before the installer's services are resolved, so that the
        // login can be built from the container.
        _world.Container.BindInstance<ICoreConfigService>(new FakeCoreConfig());
        _world.Container.Install(new AuthServicesInstaller());
        var service = _world.Container.Resolve<IInternalAuthService>();
        Assert.Equal("", _world.Container.Resolve<ISignedInParent>().Email);

        var login = service.Login();
        _world.Seconds(0.5f);
        _world.Tap(ButtonNamed(_world.Top<AuthProviderDialog>(), "Google").SceneObject);
        Assert.True(_world.StepUntil(() => DialogWorld.Ended(login)));

        var result = login.GetAwaiter().GetResult();
        // Choosing Google gets past the dialog and fails at the desktop bridge, whose error text
        // must reach the caller unchanged.
        Assert.Equal((AuthResultStatus.Failed, DesktopPlatformBridge.NotAvailableError), (result.Status, result.ErrorMessage));
        // The login ends before its visuals are checked; after one more second no layer, dialog or
        // overlay, may be left.
        _world.Seconds(1f);
        Assert.Empty(_world.Layers);
    }

    [Fact]
    public void Every_opening_gets_its_own_answer()
    {
        var first = _dialogs.ShowAuthProviderDialog(Payload());
        _world.Seconds(0.5f);
        _world.Tap(ButtonNamed(_world.Top<AuthProviderDialog>(), "Google").SceneObject);
        Assert.Equal(AuthProvider.Google, Finish(first).AuthProvider);
        _world.Seconds(0.5f);

        var second = _dialogs.ShowAuthProviderDialog(Payload());
        _world.Seconds(0.5f);
        // Guards against a reused answer: the second promise must still be pending after half a
        // second, although the first showing was already answered with Google.
        Assert.False(DialogWorld.Ended(second));
        _world.Tap(ButtonNamed(_world.Top<AuthProviderDialog>(), "Yandex").SceneObject);
        Assert.Equal(AuthProvider.Yandex, Finish(second).AuthProvider);
    }
}

public sealed class RecordingOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    /// <summary>
    /// OriginalString keeps the text exactly as it was given, without the normalising Uri does
    /// elsewhere, so tests can compare it with plain literals.
    /// </summary>
    public void Open(Uri address) => Opened.Add(address.OriginalString);
}

public static class ComponentListExtension
{
    /// <summary>
    /// Returns the filled list so that LINQ can follow the call directly. Inactive objects are
    /// included, so hidden buttons are found too.
    /// </summary>
    public static List<T> GetComponentsInChildrenList<T>(this SceneObject root)
        where T : class
    {
        var list = new List<T>();
        root.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }
}
