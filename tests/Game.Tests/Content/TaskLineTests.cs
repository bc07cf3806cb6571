using EduTumbli.EduGames.Core;
using Tumbli.App.Scenes;

namespace Tumbli.Game.Tests.Content;

/// <summary>
/// Every task the runner can hand a game from the shipped document, cut into scene runs the way
/// the runner cuts it, reads the way each of the game's scenes reads it: by the game's own reader
/// (its descriptor's), so the test keeps no second copy of a game's rules.
/// </summary>
public sealed class TaskLineTests
{
    private readonly ContentData _data = ContentData.Shared;

    /// <summary>The listed game of each built scene.</summary>
    private static readonly Dictionary<string, MiniGameDescriptor> s_builtScenes =
        AppScenes.MiniGames.SelectMany(g => g.Scenes.Select(s => (Scene: s, Game: g))).ToDictionary(e => e.Scene, e => e.Game, StringComparer.Ordinal);

    public static TheoryData<string> GameIds()
    {
        var ids = new TheoryData<string>();
        foreach (var game in ContentData.Shared.Games)
        {
            ids.Add(game.Id);
        }

        return ids;
    }

    [Fact]
    public void Every_scene_the_document_names_is_a_listed_games()
    {
        var unknown = _data.Games.SelectMany(g => g.Scenes).Distinct().Where(s => !s_builtScenes.ContainsKey(s));

        Assert.Empty(unknown);
    }

    [Theory]
    [MemberData(nameof(GameIds))]
    public void Every_task_of_a_game_reads_the_way_its_scenes_read_it(string gameId)
    {
        var game = _data.GameById[gameId];
        var runs = TaskRuns.For(_data, game).ToList();
        var problems = new SortedSet<string>(StringComparer.Ordinal);

        foreach (var run in runs)
        {
            var found = new List<string>();
            var args = new EduGameArgs(run.Content, run.Task, run.Game.Type, run.Game.DB, run.GameRunIndex, run.TaskIndex, run.TasksCount, false);
            s_builtScenes[run.Scene].ReadTask(new MiniGameTask(run.Scene, args, (run.Language ?? ContentLanguage.Of(run.Content))?.Code), _data, found);
            problems.UnionWith(found.Select(p => $"{run.Where}: {p}"));
        }

        Assert.NotEmpty(runs);
        Assert.True(problems.Count == 0, string.Join('\n', problems.Take(40)));
    }
}
