namespace Tumbli.Game.Tests.Content;

/// <summary>
/// Every task the runner can hand a game from the shipped document, cut into scene runs the way
/// the runner cuts it, reads the way each of the game's scenes reads it.
/// </summary>
public sealed class TaskLineTests
{
    private readonly ContentData _data = ContentData.Shared;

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
    public void Every_scene_the_document_names_has_a_known_way_of_reading_its_task()
    {
        var unknown = _data.Games.SelectMany(g => g.Scenes).Distinct().Where(s => !SceneTaskReaders.Readers.ContainsKey(s));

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
            if (SceneTaskReaders.Readers.TryGetValue(run.Scene, out var reader))
            {
                reader.Read(_data, run, problems);
            }
        }

        Assert.NotEmpty(runs);
        Assert.True(problems.Count == 0, string.Join('\n', problems.Take(40)));
    }
}
