using EduTumbli.EduGames.Birthday;
using EduTumbli.MetaGame.MainMenu.MiniGames;
using Tumbli.Engine.Tests.Window;
using Tumbli.Games.Tests.Birthday;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Window;

/// <summary>
/// The birthday game played in the program's window as a child plays it, with a scripted mouse, from
/// its tile on the single games screen: the balloons, the cocktail and the party to the end bubbles
/// and back. Its moments are shot under "birthday-walk" in the test output folder for a person to
/// look at; only the shot frames are drawn.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class BirthdayWalkWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_child_plays_the_birthday_from_its_tile_to_the_end_and_back(int width, int height)
    {
        display.Require();
        var walk = MenuWalk.StartWithRewards(_folder.Path, width, height, Path.Combine("birthday-walk", $"{width}x{height}"));
        using var session = walk.Session;
        var singles = walk.OpenSingleGames();
        var game = session.PlaySingleGame(BirthdayGame.Id, start: () => walk.TapTile(singles.GetMiniGameView(BirthdayGame.Id)!, "0-tile"));

        game.WaitForRound(0);
        BalloonsPlayer.PlayAll(session, wrongFirst: true, shot: walk.Shot);
        game.WaitForRound(1);
        CocktailPlayer.PlayAll(session, shot: walk.Shot);
        game.WaitForRound(2);
        CelebratePlayer.PlayAll(session, shot: walk.Shot);
        walk.LeaveThroughBubbles("9");

        Assert.True(game.WaitForResult().Completed);
        Assert.Equal(1, session.PassedCount(BirthdayGame.Id));
        Assert.NotNull(session.Host.FindObjectOfType<SingleMiniGamesScreen>());
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries.Where(e => e.Level >= Tumbli.Engine.Core.LogLevel.Error)));
    }
}
