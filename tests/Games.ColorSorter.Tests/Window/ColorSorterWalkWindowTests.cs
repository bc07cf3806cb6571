using EduTumbli.EduGames.ColorSorter;
using EduTumbli.MetaGame.MainMenu.MiniGames;
using Tumbli.Engine.Tests.Window;
using Tumbli.Games.Tests.ColorSorter;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Window;

/// <summary>
/// The colour sorter played in the program's window with a scripted mouse, from its tile on the
/// single games screen through its three stages and celebration to the end bubbles and back. Its
/// moments are shot under "colorsorter-walk" in the test output folder; only the shot frames are drawn.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ColorSorterWalkWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_child_sorts_from_the_tile_to_the_end_and_back(int width, int height)
    {
        display.Require();
        var walk = MenuWalk.StartWithRewards(_folder.Path, width, height, Path.Combine("colorsorter-walk", $"{width}x{height}"));
        using var session = walk.Session;
        var singles = walk.OpenSingleGames();
        var game = session.PlaySingleGame(ColorSorterGame.Id, start: () => walk.TapTile(singles.GetMiniGameView(ColorSorterGame.Id)!, "0-tile"));

        game.WaitForRound(0);
        var scenario = SorterPlayer.PlayAll(session, shot: walk.Shot);
        session.StepUntil(() => scenario.Controller.IsFinished, "the celebration", 600);
        walk.Shot("4-celebration");
        walk.LeaveThroughBubbles("9");

        Assert.True(game.WaitForResult().Completed);
        Assert.Equal(1, session.PassedCount(ColorSorterGame.Id));
        Assert.NotNull(session.Host.FindObjectOfType<SingleMiniGamesScreen>());
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries.Where(e => e.Level >= Tumbli.Engine.Core.LogLevel.Error)));
    }
}
