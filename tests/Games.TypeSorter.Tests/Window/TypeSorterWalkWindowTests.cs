using EduTumbli.EduGames.TypeSorter;
using EduTumbli.MetaGame.MainMenu.MiniGames;
using Tumbli.Engine.Tests.Window;
using Tumbli.Games.Tests.TypeSorter;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Window;

/// <summary>
/// The sorting game played in the program's window from its tile on the single games screen, to the
/// end bubbles and back. Its moments are shot under "typesorter-walk" in the test output folder for
/// a person to look at; only the shot frames are drawn.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TypeSorterWalkWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_child_sorts_the_pictures_from_the_tile_to_the_end_and_back(int width, int height)
    {
        display.Require();
        var walk = MenuWalk.StartWithRewards(_folder.Path, width, height, Path.Combine("typesorter-walk", $"{width}x{height}"));
        using var session = walk.Session;
        var singles = walk.OpenSingleGames();
        var game = session.PlaySingleGame(TypeSorterGame.Id, start: () => walk.TapTile(singles.GetMiniGameView(TypeSorterGame.Id)!, "0-tile"));

        game.WaitForRound(0);
        TypeSorterPlayer.PlayAll(session, shot: walk.Shot);
        walk.LeaveThroughBubbles("9");

        Assert.True(game.WaitForResult().Completed);
        Assert.Equal(1, session.PassedCount(TypeSorterGame.Id));
        Assert.NotNull(session.Host.FindObjectOfType<SingleMiniGamesScreen>());
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries.Where(e => e.Level >= Tumbli.Engine.Core.LogLevel.Error)));
    }
}
