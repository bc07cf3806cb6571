using EduTumbli.MetaGame.MainMenu.MiniGames;
using Tumbli.Engine.Tests.Window;
using Tumbli.Games.Tests.CopyBook;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Window;

/// <summary>
/// CopyBook and CopyArt played in the program's window as a child plays them, with a scripted
/// mouse, from the single games screen: each from its tile through every round traced to its end
/// bubbles and back. Each game's rounds, its traced end and the screen it returns to are shot
/// under "tracing-walk" in the test output folder for a person to look at; only the shot frames
/// are drawn.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CopyBookWalkWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly TempFolder _folder = new();
    private MenuWalk _walk = null!;

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_child_traces_CopyBook_and_CopyArt_from_the_single_games_screen_to_the_end_and_back(int width, int height)
    {
        display.Require();
        using var session = Start(width, height, "single");

        foreach (var id in new[] { "CopyBook", "CopyArt" })
        {
            var singles = _walk.OpenSingleGames();
            var game = session.PlaySingleGame(id, start: () => _walk.TapTile(singles.GetMiniGameView(id)!, $"{id}-0-tile"));
            var tracer = new StrokeTracer(session.Host, () => session.Step());
            for (var round = 0; round < game.Rounds.Count; round++)
            {
                game.WaitForRound(round);
                _walk.Seconds(1.5f);
                _walk.Shot($"{id}-{round + 1}-round");
                CopyBookPlayTests.PlayRound(session, tracer, game, round, wrongFirst: round == 0);
            }

            _walk.Shot($"{id}-{game.Rounds.Count}-traced");
            _walk.LeaveThroughBubbles($"{id}-9");
            Assert.True(game.WaitForResult().Completed);
            Assert.Equal(1, session.PassedCount(id));
            Assert.NotNull(session.Host.FindObjectOfType<SingleMiniGamesScreen>());
            BackToMainScreen();
        }

        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries.Where(e => e.Level >= Tumbli.Engine.Core.LogLevel.Error)));
    }

    private GameSession Start(int width, int height, string walk)
    {
        _walk = MenuWalk.StartWithRewards(_folder.Path, width, height, Path.Combine("tracing-walk", $"{walk}-{width}x{height}"));
        return _walk.Session;
    }

    /// <summary>From the single games back to the main screen for the next game's tile.</summary>
    private void BackToMainScreen()
    {
        _walk.Tap(_walk.Session.Find<EduTumbli.MetaGame.MainMenu.MainMenuNavigationBar>().Back!.SceneObject);
        _walk.RunUntil(() => _walk.Session.Host.FindObjectOfType<SingleMiniGamesScreen>() is null, "the single games to close");
        _walk.Seconds(1f);
    }
}
