namespace Galvor.Bootstrap.Dialogs.Parental.Data;

/// <summary>A question of the parental gate and its answers, one of them marked correct.</summary>
[Serializable]
public sealed class ParentalQuestion
{
    private readonly string _question;
    private readonly ParentalAnswer[] _answers;

    public ParentalQuestion(string question, ParentalAnswer[] answers)
    {
        _question = question ?? "";
        _answers = answers ?? [];
    }

    public string Question => _question;

    public ParentalAnswer[] Answers => _answers;

    /// <summary>The mark of the first answer whose text is exactly <paramref name="answer"/>; false for an empty text or one that is no answer.</summary>
    public bool IsCorrect(string? answer)
    {
        if (string.IsNullOrEmpty(answer))
        {
            return false;
        }

        foreach (var candidate in _answers)
        {
            if (string.Equals(candidate.Answer, answer, StringComparison.Ordinal))
            {
                return candidate.IsCorrect;
            }
        }

        return false;
    }
}
