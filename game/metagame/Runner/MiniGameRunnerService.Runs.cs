using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.MetaGame.Configs.MiniGame;

namespace EduTumbli.MetaGame.Runner;

/// <summary>One run at a time, and what happens when a run cannot start or fails on its way.</summary>
public sealed partial class MiniGameRunnerService
{
    /// <summary>
    /// Starts the run unless one is going on (the first start refused during a run says so in one line,
    /// later ones say nothing). A fault anywhere in the run ends it with one log line
    /// and the return to its menu, unless the app is quitting; the fault stops the run before the
    /// progress of a completed game is written, so nothing is recorded.
    /// </summary>
    private void Start(string id, string category, Func<Promise> run, Action returnToMenu)
    {
        if (_runningId is not null)
        {
            // Said once a run: a child's second and third taps on tiles would only repeat it.
            if (!_refusalSaid)
            {
                _refusalSaid = true;
                Log.Warning($"{nameof(MiniGameRunnerService)}: \"{_runningId}\" is still running; \"{id}\" is not started.");
            }

            return;
        }

        (_runningId, _refusalSaid) = (id, false);
        _ = Guard(id, category, run, returnToMenu);
    }

    private async Promise Guard(string id, string category, Func<Promise> run, Action returnToMenu)
    {
        try
        {
            await run();
        }
        catch (Exception e)
        {
            Log.Error($"{nameof(MiniGameRunnerService)}: the run of \"{id}\" ({category}) stopped, nothing recorded: {e.Message}");
            _applicationQuitListener.RemoveOnQuitAction(_gameQuitReport);
            _applicationQuitListener.RemoveOnQuitAction(_theatreQuitReport);
            _applicationQuitListener.RemoveOnQuitAction(_audiobookQuitReport);
            _tutorialPassedResolver.ClearCachedTutorials();
            (_currentGameId, _currentGameCategory) = (string.Empty, string.Empty);
            if (!_applicationQuitEventSent)
            {
                returnToMenu();
            }
        }
        finally
        {
            _runningId = null;
        }
    }

    /// <summary>
    /// A game needs scenes that are built, and a game with a task database needs a task for every
    /// round: without them it would count as played without being played, play a round that names
    /// nothing, or switch to a scene that is not there (the switch would run the menu's own scene
    /// as the game's).
    /// </summary>
    /// <exception cref="InvalidDataException">The row has no scene or names one that is not built, or its database has no task (or an empty task line) for this run; the message names the task sheet and its row.</exception>
    private void RequirePlayable(MiniGameConfigData game, string task, int order, string? language = null, string? letter = null)
    {
        if (game.Scenes.Count == 0)
        {
            throw new InvalidDataException($"its row of \"{MetaGameNames.MinigamesAll}\" names no scene");
        }

        foreach (var scene in game.Scenes)
        {
            RequireScene(scene);
        }

        if (game.DB.Length == 0)
        {
            return;
        }

        var sheet = _databaseTaskArgumentsProvider.SheetOf(game.DB, language);
        var row = letter is null ? $"the order {order}" : $"\"{letter}\" with the order {order}";
        if (task.Length == 0)
        {
            throw new InvalidDataException($"the sheet \"{sheet}\" of its database has no row of {row}");
        }

        if (TaskLines.Handed(game.Scenes, task).Any(string.IsNullOrWhiteSpace))
        {
            throw new InvalidDataException($"in the sheet \"{sheet}\", the task of the row of {row} has an empty line for a round");
        }
    }

    /// <exception cref="InvalidDataException">The scene catalogue has no scene of that name: the game is not built yet.</exception>
    private void RequireScene(string scene)
    {
        if (!_host.Scenes.Catalogue.Contains(scene))
        {
            throw new InvalidDataException($"its scene \"{scene}\" is not in the scene catalogue (not built yet)");
        }
    }
}
