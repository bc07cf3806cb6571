using EduTumbli.EduGames.FindDifference;
using EduTumbli.MetaGame.MainMenu.MiniGames;
using Tumbli.Engine.Tests.Window;
using Tumbli.Games.Tests.FindDifference;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Window;

/// <summary>
/// Find-the-difference played in the program's window with a scripted mouse, from its tile on the
/// single games screen through the tutorial's find, the other finds and the finale to the end
/// bubbles and back. Its moments are shot under "finddifference-walk" in the test output folder;
/// only the shot frames are drawn.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FindDifferenceWalkWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_child_finds_every_difference_from_the_tile_to_the_end_and_back(int width, int height)
    {
        display.Require();
        var walk = MenuWalk.StartWithRewards(_folder.Path, width, height, Path.Combine("finddifference-walk", $"{width}x{height}"));
        using var session = walk.Session;
        var singles = walk.OpenSingleGames();
        var game = session.PlaySingleGame(FindDifferenceGame.Id, start: () => walk.TapTile(singles.GetMiniGameView(FindDifferenceGame.Id)!, "0-tile"));

        game.WaitForRound(0);
        DifferencePlayer.PlayAll(session, shot: walk.Shot);
        walk.Shot("4-end");
        walk.LeaveThroughBubbles("9");

        Assert.True(game.WaitForResult().Completed);
        Assert.Equal(1, session.PassedCount(FindDifferenceGame.Id));
        Assert.NotNull(session.Host.FindObjectOfType<SingleMiniGamesScreen>());
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries.Where(e => e.Level >= Tumbli.Engine.Core.LogLevel.Error)));

        // The next level, for a child who has not found a difference yet: the hand on the first one.
        session.RunGameScene(FindDifferenceScene.Name, new EduTumbli.EduGames.Core.EduGameArgs("", "", "", "", 4, 0, 1, true));
        var scenario = DifferencePlayer.WaitForPlay(session);
        session.StepSeconds(1f);
        walk.Shot("5-tutorial");
        Assert.True(scenario.TutorialRunning);
    }
}
