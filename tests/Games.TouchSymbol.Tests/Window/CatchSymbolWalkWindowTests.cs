using EduTumbli.EduGames.CatchSymbol;
using EduTumbli.MetaGame.MainMenu.MiniGames;
using Tumbli.Engine.Tests.Window;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Window;

/// <summary>
/// The car ride watched in the program's window from its tile on the single games screen: the walk
/// to the car, the seat, the ride and back. Its moments are shot under "catchsymbol-walk" in the test
/// output folder for a person to look at; only the shot frames are drawn.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CatchSymbolWalkWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_child_watches_the_ride_from_the_tile_to_the_end_and_back(int width, int height)
    {
        display.Require();
        var walk = MenuWalk.StartWithRewards(_folder.Path, width, height, Path.Combine("catchsymbol-walk", $"{width}x{height}"));
        using var session = walk.Session;
        var singles = walk.OpenSingleGames();
        var game = session.PlaySingleGame(CatchSymbolScene.Name, start: () => walk.TapTile(singles.GetMiniGameView(CatchSymbolScene.Name)!, "0-tile"));

        game.WaitForRound(0);
        var scenario = walk.WaitFor<CatchSymbolScenario>();
        walk.RunUntil(() => scenario.Intro.Running, "the walk to the car");
        walk.Seconds(scenario.Intro.Duration / 2f);
        walk.Shot("1-walk");
        walk.RunUntil(() => scenario.Riding, "the ride");
        walk.Seconds(2.5f);
        walk.Shot("2-ride");
        walk.LeaveThroughBubbles("9");

        Assert.True(game.WaitForResult().Completed);
        Assert.Equal(1, session.PassedCount(CatchSymbolScene.Name));
        Assert.NotNull(session.Host.FindObjectOfType<SingleMiniGamesScreen>());
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries.Where(e => e.Level >= Tumbli.Engine.Core.LogLevel.Error)));
    }
}
