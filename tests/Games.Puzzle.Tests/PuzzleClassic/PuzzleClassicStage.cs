/*
 * Drives a running classic puzzle for the tests, turning finger moves and waits into single calls.
 * WaitForGift must come first, because it finds the scenario that the gift, the board and the
 * pairs are read from. After the gift's taps, WaitForOfferedPart yields a pair to hand to Drop.
 */
using EduTumbli.EduGames.PuzzleClassic;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Puzzle.PuzzleClassic;

/// <summary>The classic puzzle played through the kit: the gift tapped open, the parts dragged from the panel onto places.</summary>
internal sealed class PuzzleClassicStage(GameSession session)
{
    public GameSession Session { get; } = session;

    public PuzzleScenario Scenario { get; private set; } = null!;

    public GiftObjectAnimation Gift => (GiftObjectAnimation)Scenario.ObjectAnimationRunner!.PuzzleObjectAnimator!;

    public LayoutController Board => Scenario.PuzzleRunner!.LayoutController!;

    public SolvePuzzleController Solver => Scenario.PuzzleRunner!.SolvePuzzleController;

    public void WaitForGift()
    {
        Session.StepUntil(() => Session.Host.FindObjectOfType<PuzzleScenario>() is { ObjectAnimationRunner.PuzzleObjectAnimator: not null }, "the classic puzzle");
        Scenario = Session.Host.FindObjectOfType<PuzzleScenario>()!;
        Session.StepUntil(() => Gift.State == "Idle", "the gift to come in");
    }

    public void TapGift() => Session.Tap(Gift.SceneObject);

    /// <summary>Waits until a part lies in the panel, shown and free to be taken, and returns its pair.</summary>
    public DragDropPair WaitForOfferedPart()
    {
        // Set anew at each check, so after the wait it holds the part that met the condition. The
        // parent's parent test holds only for a part lying in a slot of the panel.
        DragDropPair? offered = null;
        Session.StepUntil(() => (offered = Pairs().FirstOrDefault(p => p.DragController.IsPlaced && !p.Paired && !p.DragController.Locked && p.DragController.Transform.Parent?.Parent == Board.PartsContainer)) is not null
            && Session.Host.Time.DeltaTime > 0f, "a part in the panel");
        Session.StepSeconds(0.4f);
        return offered!;
    }

    public IEnumerable<DragDropPair> Pairs()
    {
        // Goes row by row from the top left, so searches for the first match prefer upper rows.
        var map = Board.Pairs;
        for (var y = 0; y < map.Height; y++)
        {
            for (var x = 0; x < map.Width; x++)
            {
                yield return map[x, y]!;
            }
        }
    }

    public void Drop(DragDropPair part, DragDropPair onto)
    {
        Session.Drag(part.DragController.SceneObject, onto.DropController.Transform.Position);
        // Longer than the glide back of a wrong part, which is then unlocked again on return.
        Session.StepSeconds(0.7f);
    }
}
