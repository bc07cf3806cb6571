/*
 * Shows a message or a question and keeps the tapped answer for the code that awaits the close.
 * OnEntering turns the payload into button states, labels and click handlers, and OnDestroying
 * takes the handlers off. The button handlers set _result before they call Close, because
 * ShowInfoPopup reads Result once WaitForClose is over. _reversed is settled in OnEntering and
 * used by both the labels and the handlers, so a label and its answer stay together.
 */
using EduTumbli.MetaGame.Args;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Galvor.Navigation;
using Tumbli.Engine.Text;

namespace EduTumbli.MetaGame.Settings;

/// <summary>
/// The main menu's message or question: one button when the payload has an "OK" label (an empty
/// label counts), yes and no otherwise, their places swapped when the payload is reversed. The
/// close button and the single button close without an answer.
/// </summary>
public class InfoPopup : ScreenWithPayload<InfoPayload>
{
    private TextRenderer? _yesText;
    private TextRenderer? _noText;
    private TextRenderer? _singleButtonText;
    private TextRenderer? _infoText;
    private LayoutRectPointerEvents? _noButton;
    private LayoutRectPointerEvents? _yesButton;
    private LayoutRectPointerEvents? _singleButton;
    private LayoutRectPointerEvents? _closeButton;
    /// <summary>
    /// Starts as None, the enum's zero value, so a popup closed without a button tap reads as no
    /// answer.
    /// </summary>
    private InfoPopupResult _result;
    private bool _reversed;

    public TextRenderer? YesText { get => _yesText; set => _yesText = value; }

    public TextRenderer? NoText { get => _noText; set => _noText = value; }

    public TextRenderer? SingleButtonText { get => _singleButtonText; set => _singleButtonText = value; }

    public TextRenderer? InfoText { get => _infoText; set => _infoText = value; }

    public LayoutRectPointerEvents? NoButton { get => _noButton; set => _noButton = value; }

    public LayoutRectPointerEvents? YesButton { get => _yesButton; set => _yesButton = value; }

    public LayoutRectPointerEvents? SingleButton { get => _singleButton; set => _singleButton = value; }

    public LayoutRectPointerEvents? CloseButton { get => _closeButton; set => _closeButton = value; }

    /// <summary>The last answer tapped before the popup went.</summary>
    public InfoPopupResult Result => _result;

    public void OnYesButtonClick(LayoutPointerEventArgs args)
    {
        // The buttons keep their places and swap meanings: with YesText "Delete", NoText "Keep"
        // and Reversed set, this button reads "Keep" and has to answer No.
        if (_reversed)
        {
            AnswerNo();
        }
        else
        {
            AnswerYes();
        }
    }

    public void OnNoButtonClick(LayoutPointerEventArgs args)
    {
        if (_reversed)
        {
            AnswerYes();
        }
        else
        {
            AnswerNo();
        }
    }

    public void OnCloseButtonClick(LayoutPointerEventArgs args)
    {
        _result = InfoPopupResult.None;
        Close(true);
    }

    protected override void InitScreenAnimator()
    {
        ScreenAnimator = new BoolScreenAnimator();
        ScreenAnimator.Init(new ScreenAnimatorArgs(this));
    }

    protected override void OnEntering()
    {
        var payload = Payload ?? new InfoPayload();
        SetText(_infoText, payload.InfoText);
        var single = payload.OkText is not null;
        // One button has nothing to swap, so Reversed is ignored when OkText is given.
        _reversed = !single && payload.Reversed;
        Show(_yesButton, !single);
        Show(_noButton, !single);
        Show(_singleButton, single);
        if (single)
        {
            SetText(_singleButtonText, payload.OkText);
        }
        else
        {
            SetText(_yesText, _reversed ? payload.NoText : payload.YesText);
            SetText(_noText, _reversed ? payload.YesText : payload.NoText);
        }

        // A button left unset is skipped, here and in OnDestroying.
        _yesButton?.Click += OnYesButtonClick;
        _noButton?.Click += OnNoButtonClick;
        _closeButton?.Click += OnCloseButtonClick;
        _singleButton?.Click += OnCloseButtonClick;
    }

    protected override void OnDestroying()
    {
        base.OnDestroying();
        _yesButton?.Click -= OnYesButtonClick;
        _noButton?.Click -= OnNoButtonClick;
        _closeButton?.Click -= OnCloseButtonClick;
        _singleButton?.Click -= OnCloseButtonClick;
    }

    private void AnswerYes()
    {
        // The payload's action runs while the popup is still up; the result and the close follow
        // only once it has returned. A No answer has no such action.
        Payload?.YesAction?.Invoke();
        _result = InfoPopupResult.Yes;
        Close(true);
    }

    private void AnswerNo()
    {
        _result = InfoPopupResult.No;
        Close(true);
    }

    private static void SetText(TextRenderer? renderer, string? text)
    {
        if (renderer is not null)
        {
            // Null becomes empty text, so a label the payload leaves out does not keep what the
            // renderer held before.
            renderer.Text = text ?? "";
        }
    }

    private static void Show(LayoutRectPointerEvents? button, bool value)
    {
        if (button is null)
        {
            return;
        }

        button.IsInteractive = value;
        // Without a Control component only the taps are switched; the button's visibility stays as
        // it was.
        if (button.TryGetComponent<Control>(out var control))
        {
            control.Visible = value;
            control.Interactive = value;
        }
    }
}
