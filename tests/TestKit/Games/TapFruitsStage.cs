using EduTumbli.EduGames.LearnLetter;
using Tumbli.Tutorials;

namespace Tumbli.TestKit.Games;

/// <summary>The tap-the-fruits scene played through the kit: taps on the scene's own flying fruits.</summary>
public sealed class TapFruitsStage(GameSession session)
{
    /// <summary>Above the screen's bottom edge with room for the finger.</summary>
    public const float InView = -3.5f;

    public GameSession Session { get; } = session;

    public TapObjectsScenario Scenario { get; private set; } = null!;

    public TutorialController Tutorial => Session.Host.FindObjectOfType<TutorialController>()!;

    public void Attach()
    {
        Session.StepUntil(() => Session.Host.FindObjectOfType<TapObjectsScenario>() is { MaskedLetter.Bands: not null }, "the letter to be set up");
        Scenario = Session.Host.FindObjectOfType<TapObjectsScenario>()!;
    }

    /// <summary>Waits for a fruit well in view and taps it.</summary>
    public Fruit TapAFruit()
    {
        Fruit? target = null;
        Session.StepUntil(() => (target = Flying().FirstOrDefault(f => f.Transform.Position.Y > InView)) is not null, "a fruit to fly into view");
        Session.Tap(target!.SceneObject);
        return target;
    }

    public IEnumerable<Fruit> Flying() => Session.FindAll<Fruit>().Where(f => f.IsFlying);
}
