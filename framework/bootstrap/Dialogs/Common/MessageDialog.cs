/*
 * Fills its views from the payload and turns presses into one answer. Setup must come before
 * Entered, because Entered skips a view that is still null. DialogContainer calls Entered, then
 * awaits WaitResult; button presses, the close button and Cancel all go through the same
 * DialogAnswer, whose promise completes that wait. Hiding and destroying are left to the
 * container.
 */
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Text;

namespace Galvor.Bootstrap.Dialogs.Common;

/// <summary>
/// A title, a message and a row of buttons made from the payload; the pressed button's result is
/// the answer, the close button and a dismissal answer <see cref="DialogResult.Cancel"/>. The first
/// answer counts.
/// </summary>
public sealed class MessageDialog : Behaviour, IDialogEntered<MessageDialogPayload>, IDialogResult<DialogResult>
{
    private TextRenderer? _title;
    private TextRenderer? _message;
    private MessageDialogButtonFactory? _buttonsFactory;
    private DialogButton? _closeButton;
    private DialogAnswer<DialogResult>? _answer;

    public TextRenderer? Title => _title;

    public TextRenderer? Message => _message;

    public MessageDialogButtonFactory? ButtonsFactory => _buttonsFactory;

    public DialogButton? CloseButton => _closeButton;

    public void Setup(TextRenderer title, TextRenderer message, MessageDialogButtonFactory buttonsFactory, DialogButton closeButton)
    {
        _title = title;
        _message = message;
        _buttonsFactory = buttonsFactory;
        _closeButton = closeButton;
    }

    public void Entered(MessageDialogPayload payload)
    {
        ArgumentNullException.ThrowIfNull(payload);
        if (_title is not null)
        {
            _title.Text = payload.Title;
        }

        if (_message is not null)
        {
            _message.Text = payload.Message;
        }

        if (_buttonsFactory is not null)
        {
            foreach (var buttonPayload in payload.Buttons)
            {
                // Create lays the row out again after each button, so payload order becomes
                // display order.
                _buttonsFactory.Create(buttonPayload).Click += OnButtonClick;
            }
        }

        if (_closeButton is not null)
        {
            _closeButton.Click += Cancel;
        }
    }

    /// <summary>
    /// An answer given before this call is kept by the promise, so the wait then completes with it.
    /// </summary>
    public async Promise<DialogResult> WaitResult() => await Answer.Promise;

    public void Cancel() => Answer.Give(DialogResult.Cancel);

    /// <summary>
    /// Each created dialog gets its own answer here, so an instance does not share its template's.
    /// </summary>
    protected override void OnCreated() => _answer = new DialogAnswer<DialogResult>();

    protected override void OnDestroyed()
    {
        if (_closeButton is not null)
        {
            _closeButton.Click -= Cancel;
        }
    }

    /// <summary>
    /// Makes the answer on demand when something asks for it before OnCreated has run.
    /// </summary>
    private DialogAnswer<DialogResult> Answer => _answer ??= new DialogAnswer<DialogResult>();

    private void OnButtonClick(DialogResult result) => Answer.Give(result);
}
