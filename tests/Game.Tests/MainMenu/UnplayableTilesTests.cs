using EduTumbli.MetaGame.MainMenu.Letters;
using EduTumbli.MetaGame.MainMenu.MiniGames;
using Tumbli.Engine.Core;

namespace Tumbli.Game.Tests.MainMenu;

/// <summary>
/// A game whose scene the start-up check did not find is said once then, and its tile is left off
/// the letter screen and the single games: the child never taps a tile that only bounces back.
/// </summary>
public sealed class UnplayableTilesTests : IDisposable
{
    private readonly MenuScreensStage _stage = new(sceneBuilt: scene => scene is not "SceneB" and not "S4");

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_tiles_of_games_whose_scenes_are_missing_are_not_offered_and_each_was_said_once_at_start_up()
    {
        var letter = _stage.Push<MiniGameScreen, MiniGameScreenPayload>(new MiniGameScreenPayload { Letter = "А", Language = "Russian", SolvedGames = [0, 4] });
        Assert.Equal(["a", "c"], letter.MiniGames.Select(g => g.GameId));

        var singles = _stage.Push<SingleMiniGamesScreen, EduTumbli.MetaGame.MainMenu.VoidPayload>(new EduTumbli.MetaGame.MainMenu.VoidPayload());
        Assert.Equal(["s3", "s1", "s2"], singles.MiniGames.Select(g => g.GameId));

        // The stage's content has no pictures, which is said too; only the sheets are the subject here.
        var said = _stage.World.Host.Log.Entries.Where(e => e.Level >= LogLevel.Warning && e.Message.StartsWith("Sheet ", StringComparison.Ordinal)).Select(e => e.Message).ToList();
        Assert.Equal(2, said.Count);
        Assert.StartsWith("Sheet \"MinigamesAll\", row 2, column \"Scenes\": the game \"b\" names \"SceneB\"", said[0], StringComparison.Ordinal);
        Assert.StartsWith("Sheet \"MinigamesAll\", row 7, column \"Scenes\": the game \"s4\" names \"S4\"", said[1], StringComparison.Ordinal);
    }
}
