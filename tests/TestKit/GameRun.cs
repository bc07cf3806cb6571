using EduTumbli.EduGames.Core;
using EduTumbli.MetaGame.Args;
using Galvor.Core.Asyncs;
using Galvor.Scenarios;
using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.TestKit;

/// <summary>
/// A mini-game played round after round, as a test follows it: which round runs, what it was given,
/// how the rounds ended, and the return to the main menu.
/// </summary>
/// <remarks>
/// Until the game has its mini-game runner, this plays the rounds the way the runner will: each
/// round's scene through the scenes switcher with its arguments and the game's music, the run
/// ending at the first round that is not completed, or at once when the whole game was won from the
/// debug menu; then back to "MainMenu". It records no progress and plays no end-of-round steps:
/// those are the runner's.
/// </remarks>
public sealed class GameRun
{
    private readonly GameSession _session;
    private readonly List<EduGameResult> _results = [];
    private readonly Promise<EduGameResult> _run;

    internal GameRun(GameSession session, string id, IReadOnlyList<GameRound> rounds, string music)
    {
        _session = session;
        Id = id;
        Rounds = rounds;
        _run = Play(music);
    }

    public string Id { get; }

    public IReadOnlyList<GameRound> Rounds { get; }

    /// <summary>The round whose scene was switched to last, from 0.</summary>
    public int Round { get; private set; }

    /// <summary>How each round that ended so far ended.</summary>
    public IReadOnlyList<EduGameResult> Results => _results;

    /// <summary>The run has ended and the switch back to the main menu has been asked for.</summary>
    public bool IsDone => _run.GetAwaiter().IsCompleted;

    /// <summary>Steps until round <paramref name="index"/> has been switched to and its scene is up.</summary>
    public GameRound WaitForRound(int index, int frameLimit = GameSession.DefaultFrameLimit)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Rounds.Count);
        var round = Rounds[index];
        _session.StepUntil(() => IsDone || (Round == index && _session.IsSceneUp(round.Scene)), $"round {index + 1} of {Id} ('{round.Scene}') to be up", frameLimit);
        if (Round != index)
        {
            throw new SessionStepException($"{Id} ended before round {index + 1}: the rounds ended {string.Join(", ", _results.Select(r => $"{r.Result} (completed {r.Completed})"))}");
        }

        return round;
    }

    /// <summary>Steps until the run has ended and the main menu is up again, and hands back how the game ended.</summary>
    public EduGameResult WaitForResult(int frameLimit = GameSession.DefaultFrameLimit)
    {
        _session.StepUntil(() => IsDone, $"{Id} to end (round {Round + 1} of {Rounds.Count}, '{Rounds[Round].Scene}')", frameLimit);
        _session.WaitForScene(MetaGameNames.MainMenu, frameLimit);
        return _run.GetAwaiter().GetResult();
    }

    private async Promise<EduGameResult> Play(string music)
    {
        var switcher = _session.Resolve<IScenesSwitcher>();
        var result = new EduGameResult(completed: true);
        for (var i = 0; i < Rounds.Count; i++)
        {
            Round = i;
            var round = Rounds[i];
            var ended = await switcher.RunSceneScenarioAsync<EduGameResult, EduGamesScenario, EduGameArgs>(
                new RunSceneArgs<EduGameArgs>(round.Scene, round.Transition, music, null, round.Args));
            _results.Add(ended);
            if (ended.DebugCompleteGame || ended.Result == ScenarioFinishResult.Cancelled || !ended.Completed)
            {
                result = ended;
                break;
            }
        }

        var menuMusic = _session.Resolve<ICommonSettingsConfigDataProvider>().GetMainMenuData().Music;
        switcher.RunScene(new RunSceneArgs<MainMenuArgs>(MetaGameNames.MainMenu, MetaGameNames.TransitionRR, menuMusic, null, new MainMenuArgs()));
        return result;
    }
}
