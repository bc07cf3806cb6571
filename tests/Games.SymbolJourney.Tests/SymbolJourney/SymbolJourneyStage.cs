using EduTumbli.EduGames.SymbolJourney;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.SymbolJourney;

/// <summary>The journey scene played through the kit: the player is steered by taps on the scene's own lanes.</summary>
public sealed class SymbolJourneyStage(GameSession session)
{
    /// <summary>More frames than any journey takes: intro, ten catches with the pictures' showcases, and the outro.</summary>
    public const int JourneyFrames = 60 * 150;

    public GameSession Session { get; } = session;

    public SymbolJourneyScenario Scenario { get; private set; } = null!;

    public SymbolFactory Factory => Scenario.SymbolFactory;

    public SymbolJourneyPlayerController Player => Scenario.Player;

    /// <summary>Wrong letters caught on purpose, when asked for.</summary>
    public int WrongCatches { get; private set; }

    /// <summary>Waits for the journey's set-up; with <paramref name="previous"/>, for a journey other than that one, whose scene is being left.</summary>
    public void Attach(SymbolJourneyScenario? previous = null)
    {
        var found = new List<SymbolJourneyScenario>();
        SymbolJourneyScenario? Up()
        {
            Session.Host.FindObjectsOfType(found);
            return found.Find(s => s is { IsInjected: true, Level: not null, IsDestroyed: false } && !ReferenceEquals(s, previous));
        }

        Session.StepUntil(() => Up() is not null, "the journey to be set up");
        Scenario = Up()!;
    }

    /// <summary>Waits through the intro; from then on every wrong letter caught is counted.</summary>
    public void WaitForPlay()
    {
        Session.StepUntil(() => Player.Interactive, "the intro to end", 600);
        Player.Vehicle!.OnIncorrectSymbolCollected += () => WrongCatches++;
    }

    /// <summary>The lane a symbol floats in: the one whose height is nearest its own.</summary>
    public int LaneOf(Symbol symbol)
    {
        var y = symbol.Transform.Position.Y;
        var lanes = Player.Lines;
        var best = 0;
        for (var i = 1; i < lanes.Count; i++)
        {
            if (MathF.Abs(lanes[i].Position.Y - y) < MathF.Abs(lanes[best].Position.Y - y))
            {
                best = i;
            }
        }

        return best;
    }

    public void TapLane(int lane) => Session.Tap(Player.Lines[lane].SceneObject);

    /// <summary>
    /// Steers into the nearest right letter or picture ahead until the last right letter is caught;
    /// first, when asked, into <paramref name="wrongFirst"/> wrong letters.
    /// </summary>
    public void SteerToTheEnd(int wrongFirst = 0)
    {
        SteerUntil(() => Factory.HasEnded, wrongFirst);
        Assert.True(Factory.HasEnded, $"the journey did not end: {Factory.CorrectSymbolsCollected} of {Factory.SymbolsToCollect} right letters caught");
    }

    /// <summary>Steers as <see cref="SteerToTheEnd"/> does until <paramref name="done"/> (or the journey's end).</summary>
    public void SteerUntil(Func<bool> done, int wrongFirst = 0)
    {
        for (var frame = 0; frame < JourneyFrames && !done() && !Factory.HasEnded; frame += 2)
        {
            if (Player.Interactive && !Player.IsMoving && Target(WrongCatches < wrongFirst) is { } target)
            {
                var lane = LaneOf(target);
                if (lane != Player.CurrentLine)
                {
                    TapLane(lane);
                }
            }

            Session.Step(2);
        }
    }

    public void WaitForTheEnd() => Session.StepUntil(() => Scenario.IsOver, "the outro to end", 60 * 20);

    /// <summary>The nearest symbol ahead of the vehicle that can still be caught: a wrong letter, or a right letter or a picture.</summary>
    private Symbol? Target(bool wrong)
    {
        Symbol? best = null;
        var x = Player.Transform.Position.X;
        foreach (var symbol in Factory.ActiveSymbols)
        {
            var wanted = wrong ? !symbol.IsCorrect && !symbol.IsImage : symbol.IsCorrect || symbol.IsImage;
            var position = symbol.Transform.Position.X;
            if (!wanted || symbol.WasTouched || symbol.SymbolController is not { Passed: false } || position < x + 1.5f)
            {
                continue;
            }

            if (best is null || position < best.Transform.Position.X)
            {
                best = symbol;
            }
        }

        return best;
    }
}
