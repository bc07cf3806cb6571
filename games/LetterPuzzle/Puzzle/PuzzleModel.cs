using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>
/// The parts of one letter puzzle in hierarchy order, and the count of correct placements: the
/// puzzle is complete on as many correct answers as it has parts. Wrong answers are reported and
/// change nothing.
/// </summary>
public sealed class PuzzleModel
{
    private int _completeProgress;

    public event Action? OnPuzzleComplete;

    public event Action<bool>? OnPartAnswer;

    public PuzzlePartView[] PuzzleParts { get; private set; } = [];

    public int CompleteProgress => _completeProgress;

    /// <summary>Takes every part on the parent and its active descendants, in hierarchy order, and listens to their answers.</summary>
    public void SetPuzzleParts(Transform partsParent)
    {
        ArgumentNullException.ThrowIfNull(partsParent);
        var parts = new List<PuzzlePartView>();
        partsParent.SceneObject.GetComponentsInChildren(parts);
        PuzzleParts = [.. parts];
        foreach (var part in PuzzleParts)
        {
            part.OnAnswer += AnswerHandler;
        }
    }

    public void AnswerHandler(bool correct)
    {
        OnPartAnswer?.Invoke(correct);
        if (correct)
        {
            AddCompletePart();
        }
    }

    public void AddCompletePart()
    {
        _completeProgress++;
        if (_completeProgress >= PuzzleParts.Length)
        {
            OnPuzzleComplete?.Invoke();
        }
    }

    /// <summary>The part whose piece lies nearest to <paramref name="centerX"/> along x; the first one wins a tie; none without parts.</summary>
    public PuzzlePartView? GetClosestToCenter(float centerX)
    {
        PuzzlePartView? best = null;
        var bestDistance = float.MaxValue;
        foreach (var part in PuzzleParts)
        {
            var d = MathF.Abs(part.CorrectReceiverTransform.Position.X - centerX);
            if (d < bestDistance)
            {
                (best, bestDistance) = (part, d);
            }
        }

        return best;
    }
}
