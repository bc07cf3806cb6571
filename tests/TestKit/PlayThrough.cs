using EduTumbli.EduGames.Core;
using Tumbli.Engine.Core;

namespace Tumbli.TestKit;

/// <summary>
/// A whole mini-game played to its end as a child plays it, with what every play-through checks
/// when it is over: each round solved by the test's own moves, the run completed with every
/// round's end-of-round step, the main menu back with the reward record of this game, the progress
/// counted once (and, for a letter game, the group's next task one further), a log with nothing at
/// warning or above from the start to the return (but the missing sound card, <see cref="IsClean"/>),
/// and the progress read back by a second start on the same data folder.
/// </summary>
/// <remarks>
/// The test hands a round player: it is called once a round's scene is up (the round's arguments
/// checked against the sheets), and solves it through the scene's own objects with scripted taps
/// and drags; it never completes a round by calling the game. <c>addScenes</c> puts scenes of the
/// test's own in the catalogue, as <see cref="GameSession.Start"/> takes them. A failed check throws a
/// <see cref="SessionStepException"/> that says what the run had instead.
/// </remarks>
public static class PlayThrough
{
    /// <summary>Plays a letter game of <paramref name="alphabet"/>'s <paramref name="letter"/> from its tile to the main menu.</summary>
    /// <returns>The run, ended, for checks of the test's own.</returns>
    public static GameRun LetterGame(string dataFolder, string id, string alphabet, string letter, Action<RoundPlay> playRound, int order = 0, Action<SceneCatalogue>? addScenes = null)
    {
        var group = GameRounds.GroupOf(id, alphabet, letter);
        GameRun game;
        int passed;
        using (var session = GameSession.Start(dataFolder, addScenes))
        {
            passed = session.PassedCount(alphabet, letter, id);
            var task = order == 0 ? session.NextTaskIndex(alphabet, letter, group) : order;
            game = session.PlayLetterGame(id, alphabet, letter, order);
            PlayRounds(session, game, playRound);
            var ended = new[]
            {
                Check(game.Return.ScenarioRewardData is { SingleGame: false } reward && (reward.Id, reward.Language, reward.Letter) == (id, alphabet, letter),
                    $"the main menu was given the reward record of {id} for {alphabet} {letter}, not {Describe(game)}"),
                Check(session.PassedCount(alphabet, letter, id) == passed + 1, $"{id} counted once for {letter}: {passed} before, {session.PassedCount(alphabet, letter, id)} after"),
                Check(session.NextTaskIndex(alphabet, letter, group) == task + 1, $"the next task of the group one further than {task}: {session.NextTaskIndex(alphabet, letter, group)}"),
            };
            Throw(ended);
        }

        using var again = GameSession.Start(dataFolder, addScenes);
        Throw([Check(again.PassedCount(alphabet, letter, id) == passed + 1, $"the next start reads {id} counted for {letter}: {again.PassedCount(alphabet, letter, id)}")]);
        return game;
    }

    /// <summary>Plays a single game from its tile to the main menu.</summary>
    /// <returns>The run, ended, for checks of the test's own.</returns>
    public static GameRun SingleGame(string dataFolder, string id, Action<RoundPlay> playRound, int order = 0, Action<SceneCatalogue>? addScenes = null)
    {
        GameRun game;
        int passed;
        using (var session = GameSession.Start(dataFolder, addScenes))
        {
            // A run of a given order brings the record there first, so the count is read after it.
            game = session.PlaySingleGame(id, order);
            passed = session.PassedCount(id);
            PlayRounds(session, game, playRound);
            Throw([
                Check(game.Return.ScenarioRewardData is { SingleGame: true } reward && reward.Id == id, $"the main menu was given the reward record of {id}, not {Describe(game)}"),
                Check(session.PassedCount(id) == passed + 1, $"{id} counted once: {passed} before, {session.PassedCount(id)} after"),
            ]);
        }

        using var again = GameSession.Start(dataFolder, addScenes);
        Throw([Check(again.PassedCount(id) == passed + 1, $"the next start reads {id} counted: {again.PassedCount(id)}")]);
        return game;
    }

    private static void PlayRounds(GameSession session, GameRun game, Action<RoundPlay> playRound)
    {
        for (var index = 0; index < game.Rounds.Count; index++)
        {
            var round = game.WaitForRound(index);
            playRound(new RoundPlay(session, game, round, index));
        }

        var result = game.WaitForResult();
        var complaints = Complaints(session.Host.Log.Entries, game.Id);
        Throw([
            Check(result.Completed, $"{game.Id} completed: it ended {result.Result}"),
            Check(!result.DebugCompleteGame, $"every round of {game.Id} ran its end-of-round step"),
            Check(game.Results.Count == game.Rounds.Count && game.Results.All(r => r.Completed),
                $"all {game.Rounds.Count} rounds of {game.Id} completed: " + string.Join(", ", game.Results.Select(r => $"{r.Result} (completed {r.Completed})"))),
            Check(session.Scene.Name == Tumbli.MetaGame.Configs.MiniGame.MetaGameNames.MainMenu, $"back on the main menu, not on '{session.Scene.Name}'"),
            Check(complaints.Count == 0, "a log with nothing at warning or above from the start to the return: " + string.Join(" | ", complaints)),
        ]);
    }

    /// <summary>
    /// What a clean log may hold at warning or above: only the line that says no sound card opened,
    /// which a machine without one logs once at the start and which the child does not meet.
    /// </summary>
    public static bool IsClean(LogEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        return entry.Level < LogLevel.Warning || entry.Message.StartsWith("No audio device", StringComparison.Ordinal);
    }

    /// <summary>The lines at warning or above of a play of <paramref name="id"/> that neither <see cref="IsClean"/> nor an open fault of <see cref="KnownFaults"/> excuses.</summary>
    public static List<string> Complaints(IEnumerable<LogEntry> entries, string id) =>
        [.. entries.Where(e => !IsClean(e) && KnownFaults.Excusing(KnownFaults.PlayLog, id, e.Message) is null).Select(e => $"{e.Level}: {e.Message}")];

    private static string? Check(bool holds, string what) => holds ? null : what;

    private static void Throw(IEnumerable<string?> failed)
    {
        var messages = failed.OfType<string>().ToList();
        if (messages.Count > 0)
        {
            throw new SessionStepException("the play-through did not end as a child's game ends: " + string.Join("; ", messages));
        }
    }

    private static string Describe(GameRun game) =>
        game.Return.ScenarioRewardData is { } r ? $"{r.Id} {r.Language} {r.Letter} (single {r.SingleGame})" : "none";
}

/// <summary>One round of a play-through: its scene is up and given what the sheets say.</summary>
public sealed record RoundPlay(GameSession Session, GameRun Game, GameRound Round, int Index)
{
    /// <summary>The round's task line, as the runner gave it.</summary>
    public string Task => Round.Args.Task;

    /// <summary>The round's scenario, once its scene has made it.</summary>
    public T Scenario<T>()
        where T : EduGamesScenario => Session.WaitFor<T>();
}
