using EduTumbli.EduGames.LetterPuzzle;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Puzzle.LetterPuzzle;

/// <summary>The letter puzzle played through the kit: its pieces dragged by the finger to places.</summary>
internal sealed class LetterPuzzleStage(GameSession session)
{
    public GameSession Session { get; } = session;

    public LetterPuzzleScenario Scenario { get; private set; } = null!;

    public IntroCutsceneChapter Intro => Scenario.IntroCutsceneChapter!;

    public PuzzlePresenter Puzzle => Scenario.LetterPuzzleChapter!.CurrentPuzzle;

    public PuzzlePartView[] Parts => Puzzle.model.PuzzleParts;

    /// <summary>Waits until the round is set up.</summary>
    public void WaitForScenario()
    {
        Session.StepUntil(() => Session.Host.FindObjectOfType<LetterPuzzleScenario>() is { IntroCutsceneChapter.Background: not null }, "the letter puzzle");
        Scenario = Session.Host.FindObjectOfType<LetterPuzzleScenario>()!;
    }

    /// <summary>Waits until the pieces have flown out and may be dragged.</summary>
    public void WaitForPieces()
    {
        WaitForScenario();
        Session.StepUntil(() => Intro.Exploded && Parts.All(p => p.DragDrop.IsDragEnabled), "the pieces to fly out");

        // The pieces ease to their resting scale after landing.
        Session.StepSeconds(0.5f);
    }

    /// <summary>Drags the part's piece onto the home place of <paramref name="onto"/> and lets it settle.</summary>
    public void Drop(PuzzlePartView part, PuzzlePartView onto)
    {
        Session.Drag(part.CorrectReceiverTransform.SceneObject, onto.Transform.Position);
        Session.StepSeconds(0.4f);
    }

    public void DropHome(PuzzlePartView part) => Drop(part, part);
}
