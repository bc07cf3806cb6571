using EduTumbli.MetaGame.Runner;
using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.Game.Tests.Content;

/// <summary>
/// Every scene run the mini-game runner can make of a game from the shipped document: for each
/// letter a game is listed under (or for the single-games list), each task row of its database,
/// cut into scene runs by the runner's own <see cref="TaskLines"/>.
/// </summary>
public static class TaskRuns
{
    public static IEnumerable<SceneRun> For(ContentData data, MiniGameConfigData game)
    {
        foreach (var language in ContentLanguage.All)
        {
            foreach (var letter in data.LetterLists[language].Where(l => l.Games.Concat(l.MoreGames).Any(g => g.Id == game.Id)))
            {
                var sheet = game.DB + language.Suffix;
                var rows = data.HasSheet(sheet)
                    ? data.Rows<ContentOrderTaskData>(sheet).Where(r => r.Content == letter.Id).ToArray()
                    : [];
                if (rows.Length == 0)
                {
                    // The runner still runs the game, with the empty task.
                    foreach (var run in Cut(game, language, letter.Id, string.Empty, 1, $"{language} {letter.Id} (no task row)"))
                    {
                        yield return run;
                    }

                    continue;
                }

                foreach (var row in rows)
                {
                    // A letter game's task is trimmed before it is cut.
                    var task = TaskLines.Trim(row.Task);
                    foreach (var run in Cut(game, language, letter.Id, task, row.Order, $"{language} {letter.Id} order {row.Order}"))
                    {
                        yield return run;
                    }
                }
            }
        }

        if (data.SingleList.Any(s => s.Games.Concat(s.MoreGames).Any(g => g.Id == game.Id)))
        {
            if (game.DB.Length == 0 || !data.HasSheet(game.DB))
            {
                foreach (var run in Cut(game, null, string.Empty, string.Empty, 1, "single game"))
                {
                    yield return run;
                }

                yield break;
            }

            foreach (var row in data.Rows<IdTaskData>(game.DB))
            {
                // A single game's task is handed on as it stands.
                foreach (var run in Cut(game, null, string.Empty, row.Task, row.Order, $"single game order {row.Order}"))
                {
                    yield return run;
                }
            }
        }
    }

    private static IEnumerable<SceneRun> Cut(MiniGameConfigData game, ContentLanguage? language, string content, string task, int runIndex, string where)
    {
        var lines = TaskLines.Handed(game.Scenes, task);
        var count = TaskLines.Count(task);
        for (var i = 0; i < lines.Count; i++)
        {
            var scene = game.Scenes.Count == 1 ? game.Scenes[0] : game.Scenes[i];
            var round = game.Scenes.Count == 1 ? $"round {i}" : $"scene {i} ({scene})";
            yield return new SceneRun(game, language, content, scene, lines[i], i, count, runIndex, $"{game.Id} {where} {round}");
        }
    }
}
