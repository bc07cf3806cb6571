using EduTumbli.GameCore.DebugMenu;
using EduTumbli.GameCore.Services;
using EduTumbli.MetaGame.Args;
using Galvor.Bootstrap;
using Galvor.Bootstrap.Dialogs.Views;
using Galvor.Controls.Layout;
using Galvor.Core.Asyncs;
using Galvor.Navigation;
using Tumbli.Engine.Injection;

namespace EduTumbli.MetaGame.Settings;

/// <summary>
/// The feedback form of the main menu: an e-mail field, a message field and a send button. A
/// checked form hands over to the app services' feedback flow and reports how it went; a form that
/// does not pass the check keeps what the parent typed and says so. Typing the debug access code
/// into the e-mail field turns the debug menu on, in a debug build only: a release build treats the
/// code as any other text. What the parent types is never written to the log.
/// </summary>
public class FeedbackPopup : ScreenWithoutPayload
{
    public const string ThanksText = "Спасибо за обратную связь!";
    public const string ErrorText = "Ошибка при отправке обратной связи.\nПопробуйте позже";
    public const string InvalidText = "Неверно введеные данные";

    private LayoutRectInputField? _emailField;
    private LayoutRectInputField? _messageField;
    private LayoutRectPointerEvents? _sendButton;
    private IDebugMenuController? _debugMenuController;
    private IGameServices? _gameServices;
    private string _unlockDebugString = "";
    private bool _unlockDebugEnabled;
    private bool _sending;

    public LayoutRectInputField? EmailField { get => _emailField; set => _emailField = value; }

    public LayoutRectInputField? MessageField { get => _messageField; set => _messageField = value; }

    public LayoutRectPointerEvents? SendButton { get => _sendButton; set => _sendButton = value; }

    /// <summary>The debug access code, the app services' setting; empty turns the check off.</summary>
    public string UnlockDebugString => _unlockDebugString;

    [Inject]
    public void Construct(
        IDebugMenuController debugMenuController,
        IGameServices gameServices,
        [Inject(Optional = true)] AppServicesSettings? appServicesSettings)
    {
        _debugMenuController = debugMenuController ?? throw new ArgumentNullException(nameof(debugMenuController));
        _gameServices = gameServices ?? throw new ArgumentNullException(nameof(gameServices));
        _unlockDebugString = appServicesSettings?.UnlockDebugString ?? "";
        _unlockDebugEnabled = appServicesSettings?.UnlockDebugEnabled ?? false;
    }

    /// <summary>True when the e-mail field holds the access code exactly, where the build lets it count (a debug build).</summary>
    public bool CheckForUnlockDebug() =>
        _unlockDebugEnabled && _unlockDebugString.Length > 0 && string.Equals(_emailField?.Text, _unlockDebugString, StringComparison.Ordinal);

    public bool Validate() => AppServices.ValidateFeedback(_emailField?.Text, _messageField?.Text);

    public static bool ValidateMail(string? value) => AppServices.ValidateMail(value);

    /// <summary>Taps while a send runs are dropped: one tap sequence sends once.</summary>
    public void SendButtonOnClick(LayoutPointerEventArgs args)
    {
        if (_sending)
        {
            return;
        }

        _sending = true;
        SendAsync().Forget();
    }

    protected override void InitScreenAnimator()
    {
        ScreenAnimator = new BoolScreenAnimator();
        ScreenAnimator.Init(new ScreenAnimatorArgs(this));
    }

    protected override void OnEntering()
    {
        if (_sendButton is not null)
        {
            _sendButton.Click += SendButtonOnClick;
        }

        if (_gameServices is { } services && services.TryGetAuthInfo(out var info) && _emailField is not null)
        {
            _emailField.Text = info.Email;
        }
    }

    protected override void OnDestroying()
    {
        base.OnDestroying();
        if (_sendButton is not null)
        {
            _sendButton.Click -= SendButtonOnClick;
        }
    }

    // Not bound to the popup's object: the popup is popped halfway and the result message follows it.
    private async Promise SendAsync()
    {
        try
        {
            if (CheckForUnlockDebug())
            {
                _debugMenuController?.SetFeatureState(true);
                return;
            }

            var navigation = NavigationManager;
            if (navigation is null || _gameServices is null)
            {
                return;
            }

            if (!Validate())
            {
                await navigation.PushScreenAsync<InfoPopup, InfoPayload>(Message("Feedback/Invalid", InvalidText), true);
                return;
            }

            var status = await _gameServices.Feedback();
            navigation.PopScreen(true);
            var result = status == FeedbackStatus.Success ? Message("Feedback/Thanks", ThanksText) : ErrorMessage();
            var popup = await navigation.PushScreenAsync<InfoPopup, InfoPayload>(result, true);
            await popup.WaitForClose();
            Close(false);
        }
        finally
        {
            _sending = false;
        }
    }

    // The table holds one line a term, so the two lines of the error are two terms.
    private InfoPayload ErrorMessage()
    {
        var lines = ErrorText.Split('\n');
        var message = Message("Feedback/Error", lines[0]);
        message.InfoText += "\n" + DialogText.Translate(Host, "Feedback/ErrorLater", lines[1]);
        return message;
    }

    private InfoPayload Message(string term, string text) =>
        new() { InfoText = DialogText.Translate(Host, term, text), OkText = DialogText.Translate(Host, "Feedback/Ok", InfoPopupExtension.OkText) };
}
