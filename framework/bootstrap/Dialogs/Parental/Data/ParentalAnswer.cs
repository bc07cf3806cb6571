/*
 * Pairs an answer's text, empty when null is passed, with the mark that decides whether tapping it
 * passes the gate.
 */
namespace Galvor.Bootstrap.Dialogs.Parental.Data;

/// <summary>One answer button of a parental question.</summary>
[Serializable]
public sealed class ParentalAnswer
{
    private readonly string _answer;
    private readonly bool _isCorrect;

    public ParentalAnswer(string answer, bool isCorrect)
    {
        _answer = answer ?? "";
        _isCorrect = isCorrect;
    }

    public string Answer => _answer;

    public bool IsCorrect => _isCorrect;
}
