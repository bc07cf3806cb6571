using Galvor.Bootstrap.Dialogs.Common;
using Galvor.Bootstrap.Dialogs.Parental.Data;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Text;

namespace Galvor.Bootstrap.Dialogs.Parental;

/// <summary>One tappable answer of the gate; it appears and fades through its bool animator after a delay of its own.</summary>
public sealed class ParentalDialogAnswerView : Behaviour
{
    private TextRenderer? _answerText;
    private DialogButton? _answerButton;
    private BoolAnimator? _animator;

    public event Action<ParentalDialogAnswerView>? AnswerClick;

    public ParentalAnswer? ParentalAnswer { get; private set; }

    public TextRenderer? AnswerText => _answerText;

    public DialogButton? AnswerButton => _answerButton;

    public void Setup(TextRenderer answerText, DialogButton answerButton, BoolAnimator animator)
    {
        _answerText = answerText;
        _answerButton = answerButton;
        _animator = animator;
    }

    public void SetAnswer(ParentalAnswer answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        ParentalAnswer = answer;
        if (_answerText is not null)
        {
            _answerText.Text = answer.Answer;
        }
    }

    /// <summary>After <paramref name="delay"/> seconds of unscaled time, shows or hides the answer; a newer call replaces a waiting one.</summary>
    public void SetVisible(float delay, bool value) => SceneObject.Promise(SetVisibleAfter, delay, value);

    protected override void OnCreated()
    {
        if (_answerButton is not null)
        {
            _answerButton.Click += OnClick;
        }
    }

    protected override void OnDestroyed()
    {
        if (_answerButton is not null)
        {
            _answerButton.Click -= OnClick;
        }
    }

    private async Promise SetVisibleAfter(float delay, bool value)
    {
        await Timeline.Delay(delay, true);
        _animator?.SetValue(value);
    }

    private void OnClick() => AnswerClick?.Invoke(this);
}
