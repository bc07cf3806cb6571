/*
 * Carries a game from the tap to the switch back to the menu. A public call hands a lambda to
 * Start, which refuses it while _runningId is set and otherwise gives it to Guard without making
 * the caller wait. The run looks up its row, task and counters, passes RequirePlayable, calls
 * BeginGame, awaits RunGameImplementation and takes the quit action off; for a completed game it
 * writes progress before it reports the end and switches scene. An exception on that path ends in
 * Guard, which cleans up and frees _runningId.
 */
using EduTumbli.GameCore.ExitGame;
using EduTumbli.GameCore.Speech;
using EduTumbli.MetaGame.Args;
using EduTumbli.PlayerData;
using EduTumbli.PlayerData.GroupGamesData;
using EduTumbli.PlayerData.RewardData;
using Galvor.Analytics;
using Galvor.Core.Asyncs;
using Galvor.Scenarios;
using Galvor.Scenarios.ExitMenu;
using Tumbli.Engine.Core;
using Tumbli.MetaGame.Configs.MiniGame;

namespace EduTumbli.MetaGame.Runner;

/// <summary>
/// Turns a tap on a game tile into a whole mini-game: its row of "MinigamesAll", the task of this
/// run from its task database, its scenes round after round with the end-of-round and end-of-game
/// steps, the progress of a completed game, the analytics, and the switch back to "MainMenu" with
/// what was completed. It also starts the reward scenes and returns to "RewardMenu".
/// </summary>
/// <remarks>
/// A whole-run service: a run outlives the scene switches it makes. One run at a time: a second tap
/// while a run goes on is refused, so a double tap on a tile cannot play the game twice over. A game
/// that cannot start (its row, database or task is missing or bad) is logged in one line and the
/// child goes back to the menu with nothing recorded; so does a run that fails on its way.
/// </remarks>
public sealed partial class MiniGameRunnerService : IMiniGameRunner, ITheatreSceneRunner, IAudiobookSceneRunner, IStickerBookSceneRunner
{
    private readonly IScenesSwitcher _scenesSwitcher;
    private readonly IMiniGameConfigDataProvider _miniGameConfigDataProvider;
    private readonly IAudiobookConfigDataProvider _audiobookConfigDataProvider;
    private readonly ITheatreConfigDataProvider _theatreConfigDataProvider;
    private readonly IStickerBooksConfigDataProvider _stickerBooksConfigDataProvider;
    private readonly ILetterMiniGamePassedResolver _passedGamesResolver;
    private readonly IGroupIndexResolver _groupIndexResolver;
    private readonly IDatabaseTaskArgumentsProvider _databaseTaskArgumentsProvider;
    private readonly ISingleGamePassedResolver _singleGamePassedResolver;
    private readonly ITheatreWatchedResolver _theatreWatchedResolver;
    private readonly IExitMenuProvider _exitMenuProvider;
    private readonly IRoundProgress _roundProgress;
    private readonly IFinishRoundScenario _finishRound;
    private readonly IFinishScenario _finishGame;
    private readonly IApplicationQuitListener _applicationQuitListener;
    private readonly CommonSettingsConfigData _mainMenuData;
    private readonly ITaskSpeaker _taskSpeaker;
    private readonly ITutorialPassedResolver _tutorialPassedResolver;
    private readonly IAnalyticsFacade _analytics;
    private readonly EngineHost _host;
    private readonly Action _gameQuitReport;
    private readonly Action _theatreQuitReport;
    private readonly Action _audiobookQuitReport;
    private string _currentGameId = string.Empty;
    private string _currentGameCategory = string.Empty;
    /// <summary>
    /// While true, a game whose rounds have ended writes no progress, reports no end and switches
    /// no scene, and Guard leaves the scene alone after a fault.
    /// </summary>
    private bool _applicationQuitEventSent;
    /// <summary>
    /// Null when no run is going on. Start sets it and Guard's finally clears it, after success and
    /// failure alike, so a failed run cannot block the next one.
    /// </summary>
    private string? _runningId;
    private bool _refusalSaid;

    public MiniGameRunnerService(
        IScenesSwitcher scenesSwitcher,
        IMiniGameConfigDataProvider miniGameConfigDataProvider,
        IAudiobookConfigDataProvider audiobookConfigDataProvider,
        ITheatreConfigDataProvider theatreConfigDataProvider,
        IStickerBooksConfigDataProvider stickerBooksConfigDataProvider,
        ILetterMiniGamePassedResolver passedGamesResolver,
        IGroupIndexResolver groupIndexResolver,
        IDatabaseTaskArgumentsProvider databaseTaskArgumentsProvider,
        ISingleGamePassedResolver singleGamePassedResolver,
        ITheatreWatchedResolver theatreWatchedResolver,
        IExitMenuProvider exitMenuProvider,
        IRoundProgress roundProgress,
        IFinishRoundScenario finishRound,
        IFinishScenario finishGame,
        IApplicationQuitListener applicationQuitListener,
        ICommonSettingsConfigDataProvider commonSettingsConfigDataProvider,
        ITaskSpeaker taskSpeaker,
        ITutorialPassedResolver tutorialPassedResolver,
        IAnalyticsFacade analytics,
        EngineHost host)
    {
        // Checked apart because the provider is not kept, only its main menu settings; the call
        // for them would otherwise fail on null without naming the argument.
        ArgumentNullException.ThrowIfNull(commonSettingsConfigDataProvider);
        _scenesSwitcher = scenesSwitcher ?? throw new ArgumentNullException(nameof(scenesSwitcher));
        _miniGameConfigDataProvider = miniGameConfigDataProvider ?? throw new ArgumentNullException(nameof(miniGameConfigDataProvider));
        _audiobookConfigDataProvider = audiobookConfigDataProvider ?? throw new ArgumentNullException(nameof(audiobookConfigDataProvider));
        _theatreConfigDataProvider = theatreConfigDataProvider ?? throw new ArgumentNullException(nameof(theatreConfigDataProvider));
        _stickerBooksConfigDataProvider = stickerBooksConfigDataProvider ?? throw new ArgumentNullException(nameof(stickerBooksConfigDataProvider));
        _passedGamesResolver = passedGamesResolver ?? throw new ArgumentNullException(nameof(passedGamesResolver));
        _groupIndexResolver = groupIndexResolver ?? throw new ArgumentNullException(nameof(groupIndexResolver));
        _databaseTaskArgumentsProvider = databaseTaskArgumentsProvider ?? throw new ArgumentNullException(nameof(databaseTaskArgumentsProvider));
        _singleGamePassedResolver = singleGamePassedResolver ?? throw new ArgumentNullException(nameof(singleGamePassedResolver));
        _theatreWatchedResolver = theatreWatchedResolver ?? throw new ArgumentNullException(nameof(theatreWatchedResolver));
        _exitMenuProvider = exitMenuProvider ?? throw new ArgumentNullException(nameof(exitMenuProvider));
        _roundProgress = roundProgress ?? throw new ArgumentNullException(nameof(roundProgress));
        _finishRound = finishRound ?? throw new ArgumentNullException(nameof(finishRound));
        _finishGame = finishGame ?? throw new ArgumentNullException(nameof(finishGame));
        _applicationQuitListener = applicationQuitListener ?? throw new ArgumentNullException(nameof(applicationQuitListener));
        _mainMenuData = commonSettingsConfigDataProvider.GetMainMenuData();
        _taskSpeaker = taskSpeaker ?? throw new ArgumentNullException(nameof(taskSpeaker));
        _tutorialPassedResolver = tutorialPassedResolver ?? throw new ArgumentNullException(nameof(tutorialPassedResolver));
        _analytics = analytics ?? throw new ArgumentNullException(nameof(analytics));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _gameQuitReport = ReportGameQuit;
        _theatreQuitReport = ReportTheatreQuit;
        _audiobookQuitReport = ReportAudiobookQuit;
    }

    /// <summary>A run is going on; a new one is refused until it has switched back to a menu.</summary>
    public bool IsRunning => _runningId is not null;

    public void RunAlphabetGame(string id, string language, string letter, int group)
    {
        // Names the run in the log and the analytics: language "en" and letter "A" give "en-A".
        var category = $"{language}-{letter}";
        // The lookups sit inside the lambda, so they run under Guard's try: one that throws
        // becomes a log line and a return to the menu, not an exception at the caller. A refused
        // start never calls the lambda.
        Start(id, category, () => RunAlphabetGameAsync(id, language, letter, group, category), ReturnToMainMenu);
    }

    public void RunSingleGame(string id) => Start(id, SingleCategory, () => RunSingleGameAsync(id), ReturnToMainMenu);

    private async Promise RunAlphabetGameAsync(string id, string language, string letter, int group, string category)
    {
        var miniGameData = _miniGameConfigDataProvider.GetData(id);
        var scenes = miniGameData.Scenes;
        // The task index is kept by language, letter and group, not by game id, so games that
        // share all three draw on the same counter. It chooses the task row; gameRunIndex below
        // counts the passes of this one game.
        var taskIndex = _groupIndexResolver.GetNextIndex(language, letter, group);
        // Trimmed before its lines are counted: "\nA\nB\n" becomes "A\nB", two lines. Untrimmed it
        // would split into four, and for a game with a database and one scene RequirePlayable
        // would reject the empty first and last.
        var task = TaskLines.Trim(_databaseTaskArgumentsProvider.GetLetterDatabaseArguments(miniGameData.DB, language, letter, taskIndex));
        // Read before AddPassedGame below, so the run being played is counted in: with two passes
        // recorded this is 3, and the reward carries the same 3.
        var gameRunIndex = _passedGamesResolver.GetGamePassedCount(language, letter, id) + 1;
        // Has to come before BeginGame: a row that cannot be played then throws with no start
        // event reported and no quit action registered.
        RequirePlayable(miniGameData, task, taskIndex, language, letter);

        BeginGame(id, category);
        var result = await RunGameImplementation(letter, scenes, task, gameRunIndex, miniGameData);
        // Taken off as soon as the rounds end, so that a quit from here on no longer calls the
        // report for this game.
        _applicationQuitListener.RemoveOnQuitAction(_gameQuitReport);
        if (_applicationQuitEventSent)
        {
            return;
        }

        var reward = ScenarioRewardData.Empty;
        // Only a completed game moves the group's index and the pass count; one left early returns
        // the empty reward and leaves both counters as they were for the next run.
        if (result.Completed)
        {
            _groupIndexResolver.IncrementIndex(language, letter, group);
            _passedGamesResolver.AddPassedGame(language, letter, id);
            reward = new ScenarioRewardData { Language = language, Letter = letter, Id = id, GameIndex = gameRunIndex };
        }

        ReportGameEnd(id, category, result);
        ReturnToMainMenu(reward);
    }

    private async Promise RunSingleGameAsync(string id)
    {
        var miniGameData = _miniGameConfigDataProvider.GetData(id);
        // One number does two jobs here: it picks the task row and it is the run's number in the
        // reward. With no passes recorded it is 1, and it grows only after a completed run.
        var runIndex = _singleGamePassedResolver.GetGamePassedCount(id) + 1;
        // Not trimmed here, unlike a letter task: for a game with a database and one scene, "A\n"
        // means two rounds, the second empty, and RequirePlayable refuses it.
        var task = _databaseTaskArgumentsProvider.GetSingleDatabaseArguments(miniGameData.DB, runIndex);
        RequirePlayable(miniGameData, task, runIndex);

        BeginGame(id, SingleCategory);
        var result = await RunGameImplementation(string.Empty, miniGameData.Scenes, task, runIndex, miniGameData);
        _applicationQuitListener.RemoveOnQuitAction(_gameQuitReport);
        (_currentGameId, _currentGameCategory) = (string.Empty, string.Empty);
        if (_applicationQuitEventSent)
        {
            return;
        }

        var reward = ScenarioRewardData.Empty;
        if (result.Completed)
        {
            _singleGamePassedResolver.AddPassedGame(id);
            reward = new ScenarioRewardData { Id = id, SingleGame = true, GameIndex = runIndex };
        }

        ReportGameEnd(id, SingleCategory, result);
        ReturnToMainMenu(reward);
    }

    /// <summary>
    /// Call it only after the checks have passed. The id and category are set before the quit
    /// action is added, so a quit from then on finds this game's pair. The caller removes the
    /// action when the rounds end; Guard does so after a fault.
    /// </summary>
    private void BeginGame(string id, string category)
    {
        _analytics.Report(MiniGameStartEvent).AddParam(IdParam, id).AddParam(CategoryParam, category);
        (_currentGameId, _currentGameCategory) = (id, category);
        _applicationQuitListener.AddOnQuitAction(_gameQuitReport);
    }

    private void ReturnToMainMenu(ScenarioRewardData reward) =>
        _scenesSwitcher.RunScene(new RunSceneArgs<MainMenuArgs>(MetaGameNames.MainMenu, MetaGameNames.TransitionRR, _mainMenuData.Music, null, new MainMenuArgs { ScenarioRewardData = reward }));

    /// <summary>
    /// The form that fits Start's Action parameter, for a run that failed: it has no reward to
    /// show.
    /// </summary>
    private void ReturnToMainMenu() => ReturnToMainMenu(ScenarioRewardData.Empty);

    private void ReturnToRewardMenu(RewardMenuArgs returnArgs) =>
        _scenesSwitcher.RunScene(new RunSceneArgs<RewardMenuArgs>(MetaGameNames.RewardMenu, MetaGameNames.TransitionRR, _mainMenuData.Music, null, returnArgs));
}
