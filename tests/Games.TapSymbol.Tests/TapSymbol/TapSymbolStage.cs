using EduTumbli.EduGames.TapSymbolQuadroPuzzle.TapSymbol;
using Tumbli.TestKit;
using Tumbli.Tutorials;

namespace Tumbli.Games.Tests.TapSymbol;

/// <summary>The candy scene played through the kit: taps on the scene's own falling candies and on the can's button.</summary>
public sealed class TapSymbolStage(GameSession session)
{
    public GameSession Session { get; } = session;

    public TapSymbolScenario Scenario { get; private set; } = null!;

    public TapSymbolManager Manager => Scenario.Manager;

    public TapSymbolCandyService Candies => Manager.CandyService;

    public TutorialController Tutorial => Session.Host.FindObjectOfType<TutorialController>()!;

    public void Attach()
    {
        Session.StepUntil(() => Session.Host.FindObjectOfType<TapSymbolScenario>() is { IsInjected: true } s && s.Manager.ProgressBar is not null, "the can to be set up");
        Scenario = Session.Host.FindObjectOfType<TapSymbolScenario>()!;

        // The same candies every run, so that a play-through never waits on luck.
        Candies.Random = new Random(Seed);
    }

    /// <summary>The seed of the candies' draws in a played round.</summary>
    public const int Seed = 41;

    /// <summary>Waits for a candy of the kind, in view and taking taps, and taps it.</summary>
    public Candy TapACandy(bool withLetter, int frameLimit = 2400)
    {
        Candy? target = null;
        Session.StepUntil(() => (target = Tappable(withLetter)) is not null, withLetter ? "a candy with the letter to tap" : "a candy without the letter to tap", frameLimit);
        Session.Tap(target!.SceneObject);
        return target;
    }

    /// <summary>Taps a candy with the letter and waits for it to land in the can.</summary>
    public Candy CollectACandy()
    {
        var before = Manager.CollectedItems;
        var candy = TapACandy(withLetter: true);
        Session.StepUntil(() => Manager.CollectedItems == before + 1, "the tapped candy to land in the can", 300);
        return candy;
    }

    public Candy? Tappable(bool withLetter) => Candies.ActiveCandies.FirstOrDefault(c =>
        c.HasLetter == withLetter && c.IsInteractive && !c.IsFlying && InView(c) && Session.IsInFront(c.SceneObject));

    private static bool InView(Candy candy) => candy.AlignPosition.Y is > 150f and < 900f;
}
