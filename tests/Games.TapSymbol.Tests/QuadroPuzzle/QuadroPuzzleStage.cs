using EduTumbli.EduGames.TapSymbolQuadroPuzzle.QuadroPuzzle;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.QuadroPuzzle;

/// <summary>The quarter scene played through the kit: taps on the scene's own cloud parts and quarters.</summary>
public sealed class QuadroPuzzleStage(GameSession session)
{
    public GameSession Session { get; } = session;

    public QuadroPuzzleScenario Scenario { get; private set; } = null!;

    public QuadroPuzzleManager Manager => Scenario.Manager;

    public void Attach()
    {
        Session.StepUntil(() => Session.Host.FindObjectOfType<QuadroPuzzleScenario>() is { IsInjected: true } s && s.Manager.Pieces.Count == 4, "the quarters to be made");
        Scenario = Session.Host.FindObjectOfType<QuadroPuzzleScenario>()!;
    }

    public void ClearTheCloud()
    {
        var cloud = Session.Find<QuadroPuzzleCloud>();
        foreach (var part in cloud.Parts.Where(p => !p.IsCleared))
        {
            Session.StepUntil(() => Session.IsInFront(part.SceneObject), $"{part.Name} to take taps");
            Session.Tap(part.SceneObject);
        }
    }

    /// <summary>Waits until the quarter takes taps and is at rest, then taps it.</summary>
    public void Turn(QuadroPuzzlePiece piece)
    {
        Session.StepUntil(() => piece.IsInteractive && !piece.IsRotating && Session.IsInFront(piece.SceneObject), $"{piece.Name} to take a tap");
        Session.Tap(piece.SceneObject);
        Session.StepUntil(() => !piece.IsRotating, $"{piece.Name} to end its turn", 120);
    }

    /// <summary>Turns every quarter upright, the first quarter first (the hand points at it).</summary>
    public void SolveThePuzzle()
    {
        foreach (var piece in Manager.Pieces)
        {
            while (!piece.HasCorrectAngle)
            {
                Turn(piece);
            }
        }
    }
}
