using EduTumbli.EduGames.LoftMemory;
using EduTumbli.MetaGame.MainMenu.MiniGames;
using Tumbli.Engine.Tests.Window;
using Tumbli.Games.Tests.LoftMemory;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Window;

/// <summary>
/// The loft memory game played in the program's window with a scripted mouse, from its tile on the
/// single games screen through its three rounds to the end bubbles and back. Its moments are shot
/// under "loftmemory-walk" in the test output folder; only the shot frames are drawn.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LoftMemoryWalkWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_child_finds_the_new_objects_from_the_tile_to_the_end_and_back(int width, int height)
    {
        display.Require();
        var walk = MenuWalk.StartWithRewards(_folder.Path, width, height, Path.Combine("loftmemory-walk", $"{width}x{height}"));
        using var session = walk.Session;
        var singles = walk.OpenSingleGames();
        var game = session.PlaySingleGame(LoftMemoryGame.Id, start: () => walk.TapTile(singles.GetMiniGameView(LoftMemoryGame.Id)!, "0-tile"));

        for (var round = 0; round < game.Rounds.Count; round++)
        {
            game.WaitForRound(round);
            var prefix = $"{round + 1}-";
            LoftPlayer.PlayRound(session, shot: round is 0 or 2 ? name => walk.Shot(prefix + name) : null);
        }

        walk.LeaveThroughBubbles("9");

        Assert.True(game.WaitForResult().Completed);
        Assert.Equal(1, session.PassedCount(LoftMemoryGame.Id));
        Assert.NotNull(session.Host.FindObjectOfType<SingleMiniGamesScreen>());
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries.Where(e => e.Level >= Tumbli.Engine.Core.LogLevel.Error)));
    }
}
