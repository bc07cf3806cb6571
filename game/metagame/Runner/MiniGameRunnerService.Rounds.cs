/*
 * Plays a game as a series of rounds and gives back one result for the whole.
 * RunGameImplementation picks the form: a single scene goes to RunSingleScene and is replayed for
 * each handed line, while several scenes are played one after another with a line each. Both forms
 * use RunRound for the switch, await the round's finish before reporting progress, and await the
 * game's finish after the last round. An early stop returns the round's own result and skips the
 * remaining steps.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.ExitGame;
using Galvor.Core.Asyncs;
using Galvor.Scenarios;
using Tumbli.MetaGame.Configs.MiniGame;

namespace EduTumbli.MetaGame.Runner;

/// <summary>The rounds of a game: one scene played once per task line, or one scene per round.</summary>
public sealed partial class MiniGameRunnerService
{
    private async Promise<EduGameResult> RunGameImplementation(string content, IReadOnlyList<string> scenes, string task, int gameRunIndex, MiniGameConfigData miniGameData)
    {
        _taskSpeaker.Mute();
        if (scenes.Count == 1)
        {
            var scene = scenes[0];
            // Asked once before the first round and saved only after a completed game, so leaving
            // halfway does not mark the tutorial as passed.
            var needTutorial = _tutorialPassedResolver.NeedTutorial(scene);
            var played = await RunSingleScene(content, task, scene, gameRunIndex, miniGameData, needTutorial);
            if (played.Completed)
            {
                _tutorialPassedResolver.SavePassedTutorial(scene);
            }

            return played;
        }

        var linesCount = TaskLines.Count(task);
        // Indexed by scene below, so it must hold at least one entry for each scene. The count
        // above is taken from the task itself and goes to the scene as a separate number.
        var lines = TaskLines.Handed(scenes, task);
        _roundProgress.InitProgress(scenes.Count);
        for (var i = 0; i < scenes.Count; i++)
        {
            var scene = scenes[i];
            var runTutorial = _tutorialPassedResolver.NeedTutorial(scene);
            var args = new EduGameArgs(content, lines[i], miniGameData.Type, miniGameData.DB, gameRunIndex, i, linesCount, runTutorial);
            var result = await RunRound(scene, i, miniGameData, args);
            // Tested before the other outcomes: a debug completion ends the whole game at once,
            // without playing the scenes that remain or the finish steps.
            if (result.DebugCompleteGame)
            {
                return result;
            }

            if (result.Result == ScenarioFinishResult.Cancelled || !result.Completed)
            {
                // A game left early keeps none of its tutorials: with three scenes, leaving the
                // second also drops the pass cached after the first.
                _tutorialPassedResolver.ClearCachedTutorials();
                return result;
            }

            await _finishRound.Finish();
            // Rounds are numbered from zero but progress counts finished ones, so after round 0 of
            // three it reports 1.
            _roundProgress.ReportProgress(i + 1);
            // Only cached here; the passes are saved together once all the scenes have been
            // completed.
            _tutorialPassedResolver.CachePassedTutorial(scene);
        }

        await _finishGame.Finish();
        _tutorialPassedResolver.SaveCachedTutorialsCompletion();
        return new EduGameResult(completed: true);
    }

    /// <summary>Only the first round may show the tutorial: the scene is loaded afresh each round.</summary>
    private async Promise<EduGameResult> RunSingleScene(string content, string task, string scene, int gameRunIndex, MiniGameConfigData miniGameData, bool needTutorial)
    {
        var lines = TaskLines.Handed([scene], task);
        // The handed lines set the number of rounds: three lines play the same scene three times,
        // as rounds 0, 1 and 2.
        _roundProgress.InitProgress(lines.Count);
        for (var i = 0; i < lines.Count; i++)
        {
            var args = new EduGameArgs(content, lines[i], miniGameData.Type, miniGameData.DB, gameRunIndex, i, lines.Count, needTutorial && i == 0);
            var result = await RunRound(scene, i, miniGameData, args);
            // Stops the game on any of the three outcomes and leaves the tutorial to the caller,
            // which saves it only when the returned result is completed.
            if (result.DebugCompleteGame || result.Result == ScenarioFinishResult.Cancelled || !result.Completed)
            {
                return result;
            }

            await _finishRound.Finish();
            _roundProgress.ReportProgress(i + 1);
        }

        await _finishGame.Finish();
        return new EduGameResult(completed: true);
    }

    /// <summary>
    /// The first round is entered through the shared transition, every later one through the
    /// game's own. A switch that is terminated gives no result: that round counts as left.
    /// </summary>
    private async Promise<EduGameResult> RunRound(string scene, int round, MiniGameConfigData game, EduGameArgs args)
    {
        var transition = round == 0 ? MetaGameNames.TransitionRR : game.Transition;
        var run = new RunSceneArgs<EduGameArgs>(scene, transition, game.Music, _exitMenuProvider.GetExitMenu(ExitMenuTypes.MiniGameExitMenu), args);
        var result = await _scenesSwitcher.RunSceneScenarioAsync<EduGameResult, IScenarioRun<EduGameResult, EduGameArgs>, EduGameArgs>(run);
        // Cancelled is set explicitly because both round loops test for it; they then stop and
        // pass this result up.
        return result ?? new EduGameResult { Result = ScenarioFinishResult.Cancelled };
    }
}
