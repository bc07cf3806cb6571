using EduTumbli.EduGames.Core;
using EduTumbli.MetaGame.Args;
using EduTumbli.MetaGame.MainMenu;
using Galvor.Scenarios;
using Galvor.Scenarios.Base;
using Tumbli.Engine.Core;
using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.TestKit;

/// <summary>
/// A mini-game run by the game's own mini-game runner, as a tap on its tile starts it, and followed
/// as a test follows it: which round runs, what the runner gave it, how the rounds ended, and the
/// return to the main menu with what was completed.
/// </summary>
/// <remarks>
/// <see cref="Rounds"/> are what the shipped sheets say the runner should hand each round; when a
/// round comes up, <see cref="WaitForRound"/> checks that its scene was given exactly that. The
/// kit reads the run from what the game shows: every switch to a game scene starts a round (the
/// runner only goes on after a completed one), the switch back to "MainMenu" ends the run, the
/// player's record tells whether the game counted as completed, and the shell's round progress,
/// which counts only rounds that ran their end-of-round step, tells a debug skip from a round
/// played to its end.
/// </remarks>
public sealed class GameRun
{
    /// <summary>
    /// Thirty seconds of frames: what a wait for a round or for the result allows unless the test says
    /// otherwise, since it covers the end of the round before, its end-of-round step (and, at the end,
    /// the end-of-game celebration) and the switch.
    /// </summary>
    public const int RoundFrameLimit = 1800;

    private readonly GameSession _session;
    private readonly IScenesSwitcher _switcher;
    private readonly Func<int> _passedCount;
    private readonly int _passedBefore;
    private readonly List<EduGameResult> _results = [];
    private readonly Scene _menuBefore;
    private int _switched;
    private int _logAtRoundStart;
    private EduGameResult? _result;
    private MainMenuArgs? _return;

    internal GameRun(GameSession session, string id, IReadOnlyList<GameRound> rounds, Func<int> passedCount, Action start)
    {
        _session = session;
        Id = id;
        Rounds = rounds;
        _passedCount = passedCount;
        _passedBefore = passedCount();
        _menuBefore = session.Scene;
        _switcher = session.Resolve<IScenesSwitcher>();
        _switcher.BeforeSwitchScene += OnSwitch;
        start();
    }

    public string Id { get; }

    /// <summary>The rounds the runner should play, each with what its scene should be given.</summary>
    public IReadOnlyList<GameRound> Rounds { get; }

    /// <summary>The round whose scene was switched to last, from 0.</summary>
    public int Round { get; private set; }

    /// <summary>How each round that ended so far ended; the last round's entry comes with the end of the run.</summary>
    public IReadOnlyList<EduGameResult> Results => _results;

    /// <summary>The run has ended and the switch back to the main menu has been asked for.</summary>
    public bool IsDone => _result is not null;

    /// <summary>What the main menu was started with when the run returned to it: the reward record of what was completed.</summary>
    /// <exception cref="InvalidOperationException">The run has not returned yet (<see cref="WaitForResult"/> first).</exception>
    public MainMenuArgs Return => _return ?? throw new InvalidOperationException($"{Id} has not returned to the main menu yet; wait for its result first.");

    /// <summary>
    /// Steps until round <paramref name="index"/> has been switched to and its scene is up, and checks
    /// that the scene was given the round's task and counters.
    /// </summary>
    /// <exception cref="SessionStepException">The run ended before that round, or the round was given something else.</exception>
    public GameRound WaitForRound(int index, int frameLimit = RoundFrameLimit)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Rounds.Count);
        var round = Rounds[index];
        _session.StepUntil(() => IsDone || (_switched > index && Round == index && _session.IsSceneUp(round.Scene)), $"round {index + 1} of {Id} ('{round.Scene}') to be up", frameLimit);
        if (_switched <= index || Round != index)
        {
            var ended = _results.Count == 0 ? "before its first round" : "after rounds that ended " + string.Join(", ", _results.Select(r => $"{r.Result} (completed {r.Completed})"));
            throw new SessionStepException($"{Id} ended before round {index + 1}: {ended}; {_session.Describe()}");
        }

        if (_session.Host.FindObjectOfType<EduGamesScenario>() is { } scenario && !SameArgs(scenario.Args, round.Args))
        {
            throw new SessionStepException($"round {index + 1} of {Id} ('{round.Scene}') was given {scenario.Args}, but the sheets say {round.Args}");
        }

        return round;
    }

    /// <summary>Steps until the run has ended and the main menu it returned to is up, and hands back how the game ended.</summary>
    public EduGameResult WaitForResult(int frameLimit = RoundFrameLimit)
    {
        _session.StepUntil(() => IsDone, $"{Id} to end (round {Round + 1} of {Rounds.Count}, '{Rounds[Math.Min(Round, Rounds.Count - 1)].Scene}')", frameLimit);
        _session.StepUntil(() => _session.Scene != _menuBefore && _session.IsSceneUp(MetaGameNames.MainMenu), $"{Id} to be back on the main menu", frameLimit);
        _return ??= _session.Find<MainMenuScenario>().Args;
        return _result!;
    }

    private void OnSwitch(string? scene)
    {
        if (_result is not null)
        {
            return;
        }

        if (scene == MetaGameNames.MainMenu)
        {
            End();
            return;
        }

        if (_switched > 0)
        {
            _results.Add(new EduGameResult(completed: true) { Result = ScenarioFinishResult.Finished });
        }

        Round = _switched++;
        _logAtRoundStart = _session.Host.Log.Entries.Count;
    }

    private void End()
    {
        _switcher.BeforeSwitchScene -= OnSwitch;
        var completed = _passedCount() > _passedBefore;
        if (_switched == 0)
        {
            // The runner refused the game before its first scene: nothing was played.
            _result = new EduGameResult { Result = ScenarioFinishResult.Failed };
            return;
        }

        var last = new EduGameResult(completed) { Result = ScenarioFinishResult.Finished };
        if (completed)
        {
            var progress = (RoundProgressBase)_session.Resolve<IRoundProgress>();
            var reported = (int)MathF.Round(progress.ProgressNextValue * progress.ProgressMax);
            last.DebugCompleteGame = reported < _switched;
        }
        else
        {
            var failed = _session.Host.Log.Entries.Skip(_logAtRoundStart).Any(e => e.Level >= LogLevel.Error);
            last.Result = failed ? ScenarioFinishResult.Failed : ScenarioFinishResult.Cancelled;
        }

        _results.Add(last);
        _result = new EduGameResult(completed) { Result = last.Result, DebugCompleteGame = last.DebugCompleteGame };
    }

    private static bool SameArgs(EduGameArgs given, EduGameArgs expected) =>
        (given.Content, given.Task, given.Type, given.Database, given.GameRunIndex, given.TaskIndex, given.TasksCount, given.RunTutorial)
        == (expected.Content, expected.Task, expected.Type, expected.Database, expected.GameRunIndex, expected.TaskIndex, expected.TasksCount, expected.RunTutorial);
}
