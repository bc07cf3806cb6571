/*
 * Runs one round of the feedback form, from filling the fields to a single result. Setup has to
 * hand over the parts before OnCreated runs, because the click handlers are attached there and
 * null parts are skipped. Entered writes the payload texts into the fields, and WaitResult waits
 * on the shared answer object. Both buttons and Cancel end in Complete, which settles that answer.
 */
using Galvor.Bootstrap.Dialogs.Common;
using Galvor.Bootstrap.Dialogs.Views;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Bootstrap.Dialogs.Feeback;

/// <summary>
/// The feedback form: an e-mail field and a message field. Send answers <see cref="DialogResult.Ok"/>
/// with the two texts; close and a dismissal answer <see cref="DialogResult.Cancel"/> with the texts
/// typed so far. The form checks nothing: the flow that opened it does.
/// </summary>
public sealed class FeedbackDialog : Behaviour, IDialogEntered<FeedbackPayload>, IDialogResult<FeedbackResult>
{
    private DialogInputField? _email;
    private DialogInputField? _message;
    private DialogButton? _closeButton;
    private DialogButton? _okButton;
    private DialogAnswer<FeedbackResult>? _answer;

    public DialogInputField? Email => _email;

    public DialogInputField? Message => _message;

    public DialogButton? CloseButton => _closeButton;

    public DialogButton? OkButton => _okButton;

    public void Setup(DialogInputField email, DialogInputField message, DialogButton closeButton, DialogButton okButton)
    {
        _email = email;
        _message = message;
        _closeButton = closeButton;
        _okButton = okButton;
    }

    public void Entered(FeedbackPayload payload)
    {
        ArgumentNullException.ThrowIfNull(payload);
        if (_email is not null)
        {
            _email.Text = payload.Email;
        }

        if (_message is not null)
        {
            _message.Text = payload.Message;
        }
    }

    public async Promise<FeedbackResult> WaitResult() => await Answer.Promise;

    public void Cancel() => Complete(DialogResult.Cancel);

    protected override void OnCreated()
    {
        _answer = new DialogAnswer<FeedbackResult>();
        if (_closeButton is not null)
        {
            _closeButton.Click += Cancel;
        }

        if (_okButton is not null)
        {
            _okButton.Click += OnOk;
        }
    }

    protected override void OnDestroyed()
    {
        if (_closeButton is not null)
        {
            _closeButton.Click -= Cancel;
        }

        if (_okButton is not null)
        {
            _okButton.Click -= OnOk;
        }
    }

    /// <summary>
    /// Created on demand, so WaitResult and Complete have an answer to work with even when
    /// OnCreated has not set one.
    /// </summary>
    private DialogAnswer<FeedbackResult> Answer => _answer ??= new DialogAnswer<FeedbackResult>();

    private void OnOk() => Complete(DialogResult.Ok);

    private void Complete(DialogResult result)
    {
        // The first ending wins: a Cancel that follows Ok returns here and leaves the Ok result
        // and its texts unchanged.
        if (Answer.IsGiven)
        {
            return;
        }

        // Both fields give up focus before their texts are read into the result; a field that was
        // not set up counts as an empty text.
        _email?.Blur();
        _message?.Blur();
        Answer.Give(new FeedbackResult(result, _email?.Text ?? "", _message?.Text ?? ""));
    }
}
