/*
 * Shows one question at a time and turns taps into the CloseClick and AnswerClick events.
 * SetQuestion writes the texts at once, then starts UpdateAnswers, which takes down the old answer
 * views, creates new ones and shows them. Two lists carry the state between swaps: views on
 * screen, and views on their way out but not yet destroyed. Setup has to come before OnCreated,
 * which attaches the close button's handler.
 */
using Galvor.Bootstrap.Dialogs.Common;
using Galvor.Bootstrap.Dialogs.Parental.Data;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Core.Collections;
using Tumbli.Engine.Core;
using Tumbli.Engine.Text;

namespace Galvor.Bootstrap.Dialogs.Parental;

/// <summary>
/// The gate's screen: the question, the question with its answer (shown by the success animation),
/// the close button and the answers. A new question swaps the answers: the old ones fade out, each
/// after its own short delay, and are destroyed; then the new ones, in a fresh random order, appear
/// one by one. A newer question cuts off a swap still running; the answers it had already taken
/// down are destroyed by the next swap, so none is left behind.
/// </summary>
public sealed class ParentalDialogView : Behaviour, IParentalDialogView
{
    private readonly List<ParentalDialogAnswerView> _answerViews = [];
    /// <summary>
    /// Views stay here from the start of their fade until just before they are destroyed, so a swap
    /// that is cut off while waiting leaves them for the next one to find.
    /// </summary>
    private readonly List<ParentalDialogAnswerView> _leavingViews = [];
    private TextRenderer? _questionText;
    private TextRenderer? _fullAnswerText;
    private DialogButton? _closeButton;
    private TriggerAnimator? _failAnimator;
    private TriggerAnimator? _successAnimator;
    private ParentalDialogAnswerViewFactory? _answerViewFactory;
    private RangeFloat _answersDelay = new(0f, 0.3f);
    /// <summary>
    /// Counted from the start of the swap, not from each fade. By default the last fade starts by
    /// 0.3 s and destruction comes at 0.5 s; a value below the largest answer delay would destroy
    /// views before they begin to fade.
    /// </summary>
    private float _destroyAnswersDelay = 0.5f;
    private ParentalQuestion? _question;

    public event Action? CloseClick;

    public event Action<ParentalAnswer>? AnswerClick;

    public RangeFloat AnswersDelay
    {
        get => _answersDelay;
        set => _answersDelay = value;
    }

    public float DestroyAnswersDelay
    {
        get => _destroyAnswersDelay;
        set => _destroyAnswersDelay = value;
    }

    /// <summary>The answers on screen, in their order there.</summary>
    public IReadOnlyList<ParentalDialogAnswerView> AnswerViews => _answerViews;

    public ParentalQuestion? Question => _question;

    public TextRenderer? QuestionText => _questionText;

    public TextRenderer? FullAnswerText => _fullAnswerText;

    public DialogButton? CloseButton => _closeButton;

    public void Setup(
        TextRenderer questionText,
        TextRenderer fullAnswerText,
        DialogButton closeButton,
        TriggerAnimator failAnimator,
        TriggerAnimator successAnimator,
        ParentalDialogAnswerViewFactory answerViewFactory)
    {
        _questionText = questionText;
        _fullAnswerText = fullAnswerText;
        _closeButton = closeButton;
        _failAnimator = failAnimator;
        _successAnimator = successAnimator;
        _answerViewFactory = answerViewFactory;
    }

    public void SetQuestion(ParentalQuestion question)
    {
        ArgumentNullException.ThrowIfNull(question);
        _question = question;
        if (_questionText is not null)
        {
            _questionText.Text = question.Question;
        }

        if (_fullAnswerText is not null)
        {
            // Joins the question and its first correct answer, so "2 x 3 = " with 6 gives "2 x 3 =
            // 6"; with no correct answer the question stands alone.
            _fullAnswerText.Text = question.Question + (question.Answers.FirstOrDefault(a => a.IsCorrect)?.Answer ?? "");
        }

        SceneObject.Promise(UpdateAnswers, question.Answers);
    }

    public void RunFailAnimation() => _failAnimator?.Run();

    public void RunCorrectAnimation() => _successAnimator?.Run();

    protected override void OnCreated()
    {
        if (_closeButton is not null)
        {
            _closeButton.Click += OnCloseClick;
        }
    }

    protected override void OnDestroyed()
    {
        if (_closeButton is not null)
        {
            _closeButton.Click -= OnCloseClick;
        }
    }

    private async Promise UpdateAnswers(ParentalAnswer[] answers)
    {
        await HideAndDestroyAnswers();
        CreateAnswers(answers);
        ShowAnswers();
    }

    private async Promise HideAndDestroyAnswers()
    {
        // With nothing to take down, as for the first question, the wait is skipped and the new
        // answers are created straight away.
        if (_answerViews.Count == 0 && _leavingViews.Count == 0)
        {
            return;
        }

        _leavingViews.AddRange(_answerViews);
        _answerViews.Clear();
        // A copy is looped over because the second loop removes entries from the list. If a third
        // question arrives 0.2 s into the second one's swap, the four old views are still listed,
        // so they are hidden again and the full wait restarts.
        var leaving = _leavingViews.ToArray();
        foreach (var view in leaving)
        {
            // A view may have been destroyed elsewhere in the meantime, so it is checked here and
            // again after the wait.
            if (EngineObject.IsAlive(view))
            {
                view.SetVisible(_answersDelay.Random(), false);
            }
        }

        await Timeline.Delay(_destroyAnswersDelay, true);
        foreach (var view in leaving)
        {
            _leavingViews.Remove(view);
            if (EngineObject.IsAlive(view))
            {
                view.SceneObject.Destroy();
            }
        }
    }

    private void CreateAnswers(ParentalAnswer[] answers)
    {
        if (_answerViewFactory is null)
        {
            return;
        }

        // Shuffles a copy, because the array belongs to the question and would otherwise be
        // reordered with it.
        var shuffled = answers.ToList();
        shuffled.Shuffle();
        foreach (var answer in shuffled)
        {
            var view = _answerViewFactory.Instantiate();
            _answerViews.Add(view);
            view.SetAnswer(answer);
            view.AnswerClick += OnAnswerClick;
        }

        // Runs after the loop because each position depends on the final count: four views at
        // spacing 1.9 land at -2.85, -0.95, 0.95 and 2.85.
        _answerViewFactory.Layout(_answerViews);
    }

    private void ShowAnswers()
    {
        foreach (var view in _answerViews)
        {
            // Each view draws its own delay, so the order of appearance need not follow the order
            // in the row.
            view.SetVisible(_answersDelay.Random(), true);
        }
    }

    private void OnAnswerClick(ParentalDialogAnswerView view)
    {
        if (view.ParentalAnswer is { } answer)
        {
            AnswerClick?.Invoke(answer);
        }
    }

    private void OnCloseClick() => CloseClick?.Invoke();
}
