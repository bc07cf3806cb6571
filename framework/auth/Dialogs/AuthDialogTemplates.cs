/*
 * Builds each sign-in dialog as a tree of scene objects and returns its root. Register gives the
 * catalogue one factory per dialog, so a tree is built only when its factory is called, and
 * References lists the same dialogs by name and address. Each builder lays out its parts at fixed
 * positions, then adds the dialog component and hands it its controls. The provider buttons are
 * not handed to AuthDialog, which finds them among its children.
 */
using System.Numerics;
using Galvor.Bootstrap.Dialogs.Views;
using Galvor.Content;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Text;

namespace Galvor.Bootstrap.Dialogs.Auth;

/// <summary>
/// The sign-in dialog templates, built in code: the provider choice (Google, Yandex ID and the
/// maker's own account) and the login form. <see cref="Register"/> puts them into a template
/// catalogue under "Dialogs/{name}", next to the shell's own dialogs.
/// </summary>
public static class AuthDialogTemplates
{
    /// <summary>
    /// References is derived from this list but Register is not: a name added here also needs a
    /// factory there, or its reference points to an address with no template.
    /// </summary>
    public static readonly string[] DialogNames = [nameof(AuthProviderDialog), nameof(AuthDialog)];

    /// <summary>
    /// The Google button's face is white, so its label is drawn in Ink, while the other providers'
    /// labels are white.
    /// </summary>
    private static readonly Color s_googleColor = new(1f, 1f, 1f, 1f);
    private static readonly Color s_yandexColor = new(0.99f, 0.25f, 0.13f, 1f);
    private static readonly Color s_zelvaneColor = DialogSkin.ButtonDefault;
    /// <summary>
    /// The text colour of the two link buttons, whose white face makes them look like links.
    /// </summary>
    private static readonly Color s_linkColor = DialogSkin.ButtonDefault;

    /// <summary>
    /// Returns the catalogue it was given, so calls can be chained. The factories capture the host,
    /// which must still be usable when a dialog is built.
    /// </summary>
    public static TemplateCatalogue Register(TemplateCatalogue catalogue, EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        ArgumentNullException.ThrowIfNull(host);
        catalogue.Register(DialogTemplates.Address(nameof(AuthProviderDialog)), () => BuildAuthProviderDialog(host));
        catalogue.Register(DialogTemplates.Address(nameof(AuthDialog)), () => BuildAuthDialog(host));
        return catalogue;
    }

    public static DialogsAssetReference[] References() =>
        [.. DialogNames.Select(name => new DialogsAssetReference(name, DialogTemplates.Address(name)))];

    /// <summary>The provider choice: a title and one wide button per provider, and a close button.</summary>
    public static SceneObject BuildAuthProviderDialog(EngineHost host)
    {
        var root = DialogParts.DialogRoot(host, nameof(AuthProviderDialog));
        var size = new Vector2(11f, 8.2f);
        DialogParts.Panel(root, size);
        var title = DialogParts.Label(root, "Title", "", 0.7f, DialogSkin.Ink, new Vector2(9f, 1.1f), TextAlignment.MiddleCenter);
        title.Transform.LocalPosition = new Vector3(0f, 2.95f, 0f);
        DialogParts.Localize(title, "AuthProviderDialog/Title", "Вход для родителей");

        // The buttons step down by 1.5 (1.35, -0.15, -1.65), so the button height must stay below
        // that to leave a gap.
        ProviderButton(root, "Google", AuthProvider.Google, new Vector3(0f, 1.35f, 0f), s_googleColor, DialogSkin.Ink, "AuthDialog/Google", "Войти через Google");
        ProviderButton(root, "Yandex", AuthProvider.Yandex, new Vector3(0f, -0.15f, 0f), s_yandexColor, Color.White, "AuthDialog/Yandex", "Войти с Яндекс ID");
        ProviderButton(root, "Zelvane", AuthProvider.Zelvane, new Vector3(0f, -1.65f, 0f), s_zelvaneColor, Color.White, "AuthDialog/Zelvane", "Аккаунт Zelvane");

        var close = DialogParts.CloseButton(root, size);
        root.AddComponent<AuthProviderDialog>().CloseButton = close;
        return root;
    }

    /// <summary>The login form: user name, password with its eye, error line, login, the two links and the provider buttons.</summary>
    public static SceneObject BuildAuthDialog(EngineHost host)
    {
        var skin = DialogSkin.Of(host);
        var root = DialogParts.DialogRoot(host, nameof(AuthDialog));
        var size = new Vector2(13f, 10f);
        DialogParts.Panel(root, size);
        var title = DialogParts.Label(root, "Title", "", 0.7f, DialogSkin.Ink, new Vector2(10f, 1f), TextAlignment.MiddleCenter);
        title.Transform.LocalPosition = new Vector3(0f, 4.0f, 0f);
        DialogParts.Localize(title, "AuthDialog/Title", "Вход в аккаунт Zelvane");

        var login = DialogParts.InputField(root, "Login", new Vector2(10.5f, 1.25f), new Vector3(0f, 2.65f, 0f), "AuthDialog/Login", "Логин или e-mail");
        login.MaxLength = 254;
        // Narrower than the login field and moved left to make room for the eye. Measured from
        // centres, it spans -5.25 to 3.75, starting level with the login field, and the eye spans
        // 3.975 to 5.225, ending almost level with it.
        var password = DialogParts.InputField(root, "Password", new Vector2(9f, 1.25f), new Vector3(-0.75f, 1.15f, 0f), "AuthDialog/Password", "Пароль");
        password.MaxLength = 128;
        // Masked in the template; in a created dialog the toggle's value then decides.
        password.IsPassword = true;

        var eye = DialogParts.Button(root, "PasswordVisible", new Vector2(1.25f, 1.25f), DialogSkin.Muted, out var eyeLabel);
        eye.Transform.LocalPosition = new Vector3(4.6f, 1.15f, 0f);
        // The button comes with a label, which is emptied because the pupil sprite is shown in its
        // place.
        eyeLabel.Text = "";
        var pupil = DialogParts.SpriteChild(eye.SceneObject, "Pupil", skin.Dot, new Vector2(0.5f, 0.5f), Color.White, DialogParts.LabelOrder, sliced: false);
        var toggle = eye.SceneObject.AddComponent<AuthPasswordVisibleUIToggle>();
        toggle.Image = pupil.GetComponent<Tumbli.Engine.Rendering.SpriteRenderer>();
        // Both states use the one pupil image: the dot stands for a visible password, the pixel
        // for a hidden one.
        toggle.VisibleSprite = skin.Dot;
        toggle.HiddenSprite = skin.Pixel;

        // Starts empty and is filled by AuthDialog.Entered from the payload's error.
        var error = DialogParts.Label(root, "Error", "", 0.42f, DialogSkin.ButtonRed, new Vector2(10.5f, 0.7f), TextAlignment.MiddleCenter);
        error.Transform.LocalPosition = new Vector3(0f, 0.15f, 0f);

        var loginButton = DialogParts.Button(root, "LoginButton", new Vector2(4.2f, DialogParts.ButtonHeight), DialogSkin.ButtonGreen, out var loginLabel);
        loginButton.Transform.LocalPosition = new Vector3(0f, -0.95f, 0f);
        DialogParts.Localize(loginLabel, "AuthDialog/LoginButton", "Войти");

        // The two links mirror each other: 4.6 wide at -2.6 and 2.6, they leave a gap of 0.6
        // between -0.3 and 0.3.
        var register = DialogParts.Button(root, "Register", new Vector2(4.6f, 0.9f), Color.White, out var registerLabel, s_linkColor);
        register.Transform.LocalPosition = new Vector3(-2.6f, -2.25f, 0f);
        DialogParts.Localize(registerLabel, "AuthDialog/Register", "Регистрация");
        var reset = DialogParts.Button(root, "ResetPassword", new Vector2(4.6f, 0.9f), Color.White, out var resetLabel, s_linkColor);
        reset.Transform.LocalPosition = new Vector3(2.6f, -2.25f, 0f);
        DialogParts.Localize(resetLabel, "AuthDialog/ResetPassword", "Забыли пароль?");

        // There is no Zelvane button here, because the login button itself answers with that
        // provider. At 5.2 wide and centred on -2.9 and 2.9, the pair keeps the same 0.6 gap as
        // the links above.
        ProviderButton(root, "Google", AuthProvider.Google, new Vector3(-2.9f, -3.65f, 0f), s_googleColor, DialogSkin.Ink, "AuthDialog/Google", "Google", width: 5.2f);
        // Has its own term, since the wording of the wide button in the provider choice is longer.
        ProviderButton(root, "Yandex", AuthProvider.Yandex, new Vector3(2.9f, -3.65f, 0f), s_yandexColor, Color.White, "AuthDialog/YandexShort", "Яндекс ID", width: 5.2f);

        var close = DialogParts.CloseButton(root, size);
        // A control not assigned below stays null, and the dialog skips it without an error, so a
        // forgotten line shows up only as a button that does nothing.
        var dialog = root.AddComponent<AuthDialog>();
        dialog.LoginInput = login;
        dialog.PasswordInput = password;
        dialog.PasswordVisibleToggle = toggle;
        dialog.CloseButton = close;
        dialog.LoginButton = loginButton;
        dialog.RegisterPasswordButton = register;
        dialog.ResetPasswordButton = reset;
        dialog.ErrorText = error;
        return root;
    }

    /// <summary>
    /// The default width suits the provider choice, and the login form passes a smaller one to fit
    /// two in a row. The AuthProviderButton added here carries the provider that AuthDialog puts
    /// into its answer.
    /// </summary>
    private static void ProviderButton(SceneObject root, string name, AuthProvider provider, Vector3 position, Color color, Color textColor, string term, string text, float width = 8.5f)
    {
        var button = DialogParts.Button(root, name, new Vector2(width, DialogParts.ButtonHeight), color, out var label, textColor);
        button.Transform.LocalPosition = position;
        label.FontSize = 0.55f;
        DialogParts.Localize(label, term, text);
        var providerButton = button.SceneObject.AddComponent<AuthProviderButton>();
        providerButton.AuthProvider = provider;
        providerButton.DialogButton = button;
    }
}
