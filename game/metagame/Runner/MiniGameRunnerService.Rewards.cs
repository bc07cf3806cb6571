/*
 * Runs the three kinds of reward scene. Each public method hands Start two delegates, the run
 * itself and a return to the reward menu. A run finds its sheet row, checks the row's scene, plays
 * it through RunRewardScene and then goes back with the caller's arguments. Plays and audio books
 * also share _currentGameId and register a quit report for the time their scene is up; only plays
 * record analytics and a watched count at the end.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.ExitGame;
using EduTumbli.MetaGame.Args;
using EduTumbli.PlayerData.RewardData;
using Galvor.Core.Asyncs;
using Galvor.Scenarios;
using Tumbli.MetaGame.Configs.MiniGame;

namespace EduTumbli.MetaGame.Runner;

/// <summary>The reward scenes: a theatre play, an audio book, a sticker book, each back to "RewardMenu".</summary>
public sealed partial class MiniGameRunnerService
{
    public void RunTheatre(string id, RewardMenuArgs returnArgs) =>
        Start(id, "Theatre", () => RunTheatreAsync(id, returnArgs), () => ReturnToRewardMenu(returnArgs));

    public void RunAudiobook(string id, RewardMenuArgs returnArgs, bool tutorialLaunch) =>
        Start(id, "Audiobook", () => RunAudiobookAsync(id, returnArgs, tutorialLaunch), () => ReturnToRewardMenu(returnArgs));

    public void RunStickerBook(string id, string stickerId, RewardMenuArgs returnArgs, bool tutorialLaunch) =>
        Start(id, "Stickerbook", () => RunStickerBookAsync(id, stickerId, returnArgs, tutorialLaunch), () => ReturnToRewardMenu(returnArgs));

    /// <summary>A play that failed was not watched to its end: it is reported as left, like a play the child closed.</summary>
    private async Promise RunTheatreAsync(string id, RewardMenuArgs returnArgs)
    {
        _taskSpeaker.Mute();
        // The row is looked up before the start event, so an unknown id throws with no start
        // reported and no quit report registered.
        var row = Row(_theatreConfigDataProvider.GetData(id), MetaGameRewardNames.Theatre, id);
        RequireScene(row.Scene);
        _analytics.Report(TheatreStartEvent).AddParam(IdParam, id);
        // Set before the quit action is registered, because the quit reports read the id from this
        // field.
        _currentGameId = id;
        _applicationQuitListener.AddOnQuitAction(_theatreQuitReport);
        var result = await RunRewardScene(row.Scene, row.Music, new TheatreArgs());
        // Removed as soon as the scene is over, so that quitting the app from here on does not
        // report this play as left in addition to the report below.
        _applicationQuitListener.RemoveOnQuitAction(_theatreQuitReport);
        // The quit report has already sent the leave event, so the play gets no second event, no
        // watched count and no switch to the menu.
        if (_applicationQuitEventSent)
        {
            return;
        }

        // Any result other than these two counts as watched. A terminated switch, for example,
        // comes back from RunRewardScene as Cancelled and so sends TheatreLeave without touching
        // the watched count.
        if (result is ScenarioFinishResult.Cancelled or ScenarioFinishResult.Failed)
        {
            _analytics.Report(TheatreLeaveEvent).AddParam(IdParam, id).AddParam(ReasonParam, LeaveTheatreReason);
        }
        else
        {
            // The resolver records the viewing and returns the number that goes out as
            // TimesWatched, so this call must come before the report.
            var timesWatched = _theatreWatchedResolver.AddWatchedTheatre(id);
            _analytics.Report(TheatreCompleteEvent).AddParam(IdParam, id).AddParam(TimesWatchedParam, timesWatched);
        }

        _currentGameId = string.Empty;
        ReturnToRewardMenu(returnArgs);
    }

    private async Promise RunAudiobookAsync(string id, RewardMenuArgs returnArgs, bool tutorialLaunch)
    {
        _taskSpeaker.Mute();
        var row = Row(_audiobookConfigDataProvider.GetData(id), MetaGameRewardNames.Audiobooks, id);
        RequireScene(row.Scene);
        _currentGameId = id;
        _applicationQuitListener.AddOnQuitAction(_audiobookQuitReport);
        // The result is not used: a book that finished, was cancelled or failed leads to the same
        // return. The id travels in the arguments, whereas TheatreArgs carries none and a play is
        // chosen by its scene alone.
        await RunRewardScene(row.Scene, row.Music, new AudiobookArgs(id, tutorialLaunch));
        _currentGameId = string.Empty;
        _applicationQuitListener.RemoveOnQuitAction(_audiobookQuitReport);
        ReturnToRewardMenu(returnArgs);
    }

    /// <summary>
    /// Sends no analytics and registers no quit report, so it leaves _currentGameId alone; it does
    /// not mute the task speaker either.
    /// </summary>
    private async Promise RunStickerBookAsync(string id, string stickerId, RewardMenuArgs returnArgs, bool tutorialLaunch)
    {
        var row = Row(_stickerBooksConfigDataProvider.GetData(id), MetaGameRewardNames.StickerBook, id);
        RequireScene(row.Scene);
        await RunRewardScene(row.Scene, row.Music, new StickerBookArgs(row.Id, stickerId, tutorialLaunch));
        ReturnToRewardMenu(returnArgs);
    }

    /// <summary>How the scene ended; a switch that is terminated gives no result and counts as cancelled.</summary>
    private async Promise<ScenarioFinishResult> RunRewardScene<TArgs>(string scene, string music, TArgs args)
    {
        // TArgs also fixes the scenario type asked for below, so the scene must hold a scenario
        // that runs with exactly this argument type.
        var run = new RunSceneArgs<TArgs>(scene, MetaGameNames.TransitionRR, music, _exitMenuProvider.GetExitMenu(ExitMenuTypes.InstantExitMenu), args);
        var result = await _scenesSwitcher.RunSceneScenarioAsync<BaseScenarioResult, IScenarioRun<BaseScenarioResult, TArgs>, TArgs>(run);
        return result?.Result ?? ScenarioFinishResult.Cancelled;
    }

    /// <exception cref="KeyNotFoundException">The reward sheet has no row of that id.</exception>
    private static T Row<T>(T? row, string sheet, string id)
        where T : class =>
        row ?? throw new KeyNotFoundException($"the sheet \"{sheet}\" has no row \"{id}\"");
}
