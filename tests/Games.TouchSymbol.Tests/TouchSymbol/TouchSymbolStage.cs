using EduTumbli.EduGames.TouchSymbol;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.TouchSymbol;

/// <summary>The find-the-letter scene played through the kit: taps on the scene's own cards.</summary>
public sealed class TouchSymbolStage(GameSession session)
{
    public GameSession Session { get; } = session;

    public TouchSymbolScenario Scenario { get; private set; } = null!;

    public void Attach()
    {
        Session.StepUntil(() => Session.Host.FindObjectOfType<TouchSymbolScenario>() is { IsInjected: true, SymbolLiterals.Count: 4 }, "the round's letters to be chosen");
        Scenario = Session.Host.FindObjectOfType<TouchSymbolScenario>()!;
    }

    /// <summary>Waits through the walk and the deal until the cards' taps are judged.</summary>
    public void WaitForTheCards() => Session.StepUntil(() => Scenario.SymbolManager.IsListening, "the cards to take taps", 900);

    public void Tap(Symbol card)
    {
        Session.StepUntil(() => Session.IsInFront(card.SceneObject), $"{card.Literal} to be in front");
        Session.Tap(card.SceneObject);
    }
}
