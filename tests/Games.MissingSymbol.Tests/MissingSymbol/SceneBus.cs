using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.MissingSymbol;
using Galvor.Patterns.EventBus;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Injection;
using Tumbli.TestKit;
using Tumbli.Tutorials;

namespace Tumbli.Games.Tests.MissingSymbol;

/// <summary>One scene of the game run on its own, with a count of what its bus carried.</summary>
internal sealed class SceneBus
{
    private readonly Dictionary<Type, int> _counts = [];

    private SceneBus(GameSession session, SceneRun<EduGameResult> run)
    {
        Session = session;
        Run = run;
        var container = session.Host.FindObjectOfType<SceneContext>()!.Container;
        Bus = container.Resolve<IEventBus>();
        Config = container.Resolve<AnimalConfig>();
        Count<RightEvent>();
        Count<WrongEvent>();
        Count<ReturnEvent>();
        Count<CompleteEvent>();
        Count<EnableCompleteButtonEvent>();
    }

    public GameSession Session { get; }

    public SceneRun<EduGameResult> Run { get; }

    public IEventBus Bus { get; }

    /// <summary>The choice the game's scenes share.</summary>
    public AnimalConfig Config { get; }

    /// <summary>Round <paramref name="round"/> of the game for the letter, at play <paramref name="play"/>.</summary>
    public static SceneBus Start(GameSession session, string alphabet, string letter, int round, int play = 1)
    {
        var shipped = GameRounds.OfLetterGame(MissingSymbolGame.Id, alphabet, letter)[round];
        var a = shipped.Args;
        var run = session.RunGameScene(shipped.Scene, new EduGameArgs(a.Content, a.Task, a.Type, a.Database, play, a.TaskIndex, a.TasksCount, a.RunTutorial));
        session.WaitFor<EduGamesScenario>();
        return new SceneBus(session, run);
    }

    public int Sent<T>() => _counts.GetValueOrDefault(typeof(T));

    public static bool IsIn(Animator animator, string state) =>
        animator.GetCurrentAnimatorStateInfo(0).IsName(state) || animator.GetNextAnimatorStateInfo(0).IsName(state);

    /// <summary>The hands of that kind the scene shows now (made and not stopped).</summary>
    public static int Hands<T>(GameSession session)
        where T : TutorialHandBase
    {
        ArgumentNullException.ThrowIfNull(session);
        var hands = new List<T>();
        session.Host.FindObjectsOfType(hands);
        return hands.Count(h => h.SceneObject.ActiveInHierarchy && !h.IsStopped);
    }

    private void Count<T>() => Bus.Subscribe<T>(_ => _counts[typeof(T)] = Sent<T>() + 1);
}
