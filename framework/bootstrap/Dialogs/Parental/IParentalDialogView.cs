using Galvor.Bootstrap.Dialogs.Parental.Data;

namespace Galvor.Bootstrap.Dialogs.Parental;

/// <summary>What the parental gate shows and hears: the question, its answers, the close button, and the fail and success animations.</summary>
public interface IParentalDialogView
{
    event Action CloseClick;

    event Action<ParentalAnswer> AnswerClick;

    void SetQuestion(ParentalQuestion question);

    void RunFailAnimation();

    void RunCorrectAnimation();
}
