using EduTumbli.EduGames.FindOddWardrobe;
using EduTumbli.MetaGame.MainMenu.MiniGames;
using Tumbli.Engine.Tests.Window;
using Tumbli.Games.Tests.FindOddWardrobe;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Window;

/// <summary>
/// The wardrobe game played in the program's window with a scripted mouse, from its tile on the
/// single games screen through the three cards, the dressing and the walk to the end bubbles and
/// back. Its moments are shot under "findoddwardrobe-walk" in the test output folder; only the shot frames are drawn.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FindOddWardrobeWalkWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_child_dresses_the_friend_from_the_tile_to_the_end_and_back(int width, int height)
    {
        display.Require();
        var walk = MenuWalk.StartWithRewards(_folder.Path, width, height, Path.Combine("findoddwardrobe-walk", $"{width}x{height}"));
        using var session = walk.Session;
        var singles = walk.OpenSingleGames();
        var game = session.PlaySingleGame(FindOddWardrobeGame.Id, start: () => walk.TapTile(singles.GetMiniGameView(FindOddWardrobeGame.Id)!, "0-tile"));

        game.WaitForRound(0);
        WardrobePlayer.PlayFindExtra(session, shot: walk.Shot);
        game.WaitForRound(1);
        WardrobePlayer.PlayWardrobe(session, shot: walk.Shot);
        game.WaitForRound(2);
        WardrobePlayer.PlaySeasonWalk(session, shot: walk.Shot);
        walk.LeaveThroughBubbles("9");

        Assert.True(game.WaitForResult().Completed);
        Assert.Equal(1, session.PassedCount(FindOddWardrobeGame.Id));
        Assert.NotNull(session.Host.FindObjectOfType<SingleMiniGamesScreen>());
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries.Where(e => e.Level >= Tumbli.Engine.Core.LogLevel.Error)));
    }
}
