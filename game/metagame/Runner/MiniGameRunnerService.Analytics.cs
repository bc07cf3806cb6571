/*
 * Holds the event and parameter names for analytics and sends the reports of how a run ended.
 * ReportGameEnd covers a game that came back with a result, while the quit reports cover a run cut
 * short by leaving the app. The quit reports take no arguments: they read the id from
 * _currentGameId, which must still name the running item, and set _applicationQuitEventSent so
 * that code resuming later can tell that the leave was already sent.
 */
using EduTumbli.EduGames.Core;

namespace EduTumbli.MetaGame.Runner;

/// <summary>The analytics of games and plays, and the reports of a game, play or book left by quitting the app.</summary>
public sealed partial class MiniGameRunnerService
{
    private const string SingleCategory = "Single";
    private const string MiniGameStartEvent = "MiniGameStart";
    private const string MiniGameCompleteEvent = "MiniGameComplete";
    private const string MiniGameLeaveEvent = "MiniGameLeave";
    private const string TheatreStartEvent = "TheatreStart";
    private const string TheatreCompleteEvent = "TheatreComplete";
    private const string TheatreLeaveEvent = "TheatreLeave";
    private const string AudiobookLeaveEvent = "AudiobookLeave";
    private const string IdParam = "Id";
    private const string CategoryParam = "Category";
    private const string DebugCompleteParam = "DebugComplete";
    private const string ReasonParam = "Reason";
    private const string TimesWatchedParam = "TimesWatched";
    private const string LeaveMiniGameReason = "LeaveMiniGame";
    private const string LeaveTheatreReason = "LeaveTheatre";
    private const string LeaveApplicationReason = "LeaveApplication";

    /// <summary>
    /// Completed alone picks the event. Any other result, cancelled or failed, is sent as a leave
    /// with the same reason, and only a completed game carries the debug flag.
    /// </summary>
    private void ReportGameEnd(string id, string category, EduGameResult result)
    {
        if (result.Completed)
        {
            _analytics.Report(MiniGameCompleteEvent).AddParam(IdParam, id).AddParam(CategoryParam, category).AddParam(DebugCompleteParam, result.DebugCompleteGame);
        }
        else
        {
            _analytics.Report(MiniGameLeaveEvent).AddParam(IdParam, id).AddParam(CategoryParam, category).AddParam(ReasonParam, LeaveMiniGameReason);
        }
    }

    /// <summary>Once the app has been left, runs that end afterwards record nothing and switch nowhere.</summary>
    private void ReportGameQuit()
    {
        _applicationQuitEventSent = true;
        _analytics.Report(MiniGameLeaveEvent).AddParam(IdParam, _currentGameId).AddParam(CategoryParam, _currentGameCategory).AddParam(ReasonParam, LeaveApplicationReason);
    }

    /// <summary>
    /// Sends the same event as a play closed from inside, which RunTheatreAsync reports; only the
    /// reason tells the two apart, LeaveApplication here and LeaveTheatre there.
    /// </summary>
    private void ReportTheatreQuit()
    {
        _applicationQuitEventSent = true;
        _analytics.Report(TheatreLeaveEvent).AddParam(IdParam, _currentGameId).AddParam(ReasonParam, LeaveApplicationReason);
    }

    private void ReportAudiobookQuit()
    {
        _applicationQuitEventSent = true;
        _analytics.Report(AudiobookLeaveEvent).AddParam(IdParam, _currentGameId).AddParam(ReasonParam, LeaveApplicationReason);
    }
}
