using Galvor.Bootstrap.Dialogs.Parental.Data;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Bootstrap.Dialogs.Parental;

/// <summary>
/// The parental gate: an arithmetic question with tappable answers. A right answer plays the success
/// animation and ends the gate with <see cref="ParentalResult.Success"/> a moment later; a wrong one
/// plays the fail animation and asks the next question; the close button and a dismissal end it with
/// <see cref="ParentalResult.Close"/>. The first result is the answer; later taps change nothing.
/// All waiting is in unscaled time.
/// </summary>
public sealed class ParentalDialog : Behaviour, IDialogResult<ParentalResult>, IDialogEntered<ParentalMode>, IDisposable
{
    private float _finishDelay = 0.1f;

    private IParentalQuestionProvider? _parentalQuestionProvider;

    private IParentalDialogView? _view;
    private DialogAnswer<ParentalResult>? _answer;

    public float FinishDelay
    {
        get => _finishDelay;
        set => _finishDelay = value;
    }

    [Inject]
    public void Construct(IParentalQuestionProvider parentalQuestionProvider) => _parentalQuestionProvider = parentalQuestionProvider;

    public void Entered(ParentalMode payload) => ShowNextQuestion();

    public async Promise<ParentalResult> WaitResult() => await Answer.Promise;

    public void Cancel() => Complete(ParentalResult.Close);

    public void Dispose()
    {
        if (_view is not null)
        {
            _view.CloseClick -= OnCloseClick;
            _view.AnswerClick -= OnAnswerClick;
        }
    }

    protected override void OnCreated()
    {
        _answer = new DialogAnswer<ParentalResult>();
        _view = GetComponent<IParentalDialogView>()
            ?? throw new InvalidOperationException($"The parental dialog '{Name}' has no {nameof(IParentalDialogView)}.");
        _view.CloseClick += OnCloseClick;
        _view.AnswerClick += OnAnswerClick;
    }

    private DialogAnswer<ParentalResult> Answer => _answer ??= new DialogAnswer<ParentalResult>();

    private void ShowNextQuestion()
    {
        if (_parentalQuestionProvider?.GetParentalQuestion() is { } question)
        {
            _view?.SetQuestion(question);
        }
    }

    private void OnCloseClick() => Complete(ParentalResult.Close);

    private void OnAnswerClick(ParentalAnswer answer)
    {
        if (answer.IsCorrect)
        {
            _view?.RunCorrectAnimation();
            SceneObject.Promise(FinishWithSuccess);
        }
        else
        {
            _view?.RunFailAnimation();
            ShowNextQuestion();
        }
    }

    private async Promise FinishWithSuccess()
    {
        await Timeline.Delay(_finishDelay, true);
        Complete(ParentalResult.Success);
    }

    private void Complete(ParentalResult result) => Answer.Give(result);
}
