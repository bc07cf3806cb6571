using EduTumbli.EduGames.Shadows;
using EduTumbli.MetaGame.MainMenu.MiniGames;
using Tumbli.Engine.Tests.Window;
using Tumbli.Games.Tests.Shadows;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Window;

/// <summary>
/// The shadows game played in the program's window from its tile on the single games screen, its
/// three rounds to the end bubbles and back. Its moments are shot under "shadows-walk" in the test
/// output folder for a person to look at; only the shot frames are drawn.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ShadowsWalkWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_child_matches_every_animal_with_its_shadow_from_the_tile_to_the_end_and_back(int width, int height)
    {
        display.Require();
        var walk = MenuWalk.StartWithRewards(_folder.Path, width, height, Path.Combine("shadows-walk", $"{width}x{height}"));
        using var session = walk.Session;
        var singles = walk.OpenSingleGames();
        var game = session.PlaySingleGame(ShadowsGame.Id, start: () => walk.TapTile(singles.GetMiniGameView(ShadowsGame.Id)!, "0-tile"));

        for (var round = 0; round < 3; round++)
        {
            game.WaitForRound(round);
            var at = round + 1;
            ShadowsPlayer.PlayRound(session, shot: moment => walk.Shot($"{at}-{moment}"));
        }

        walk.LeaveThroughBubbles("9");

        Assert.True(game.WaitForResult().Completed);
        Assert.Equal(1, session.PassedCount(ShadowsGame.Id));
        Assert.NotNull(session.Host.FindObjectOfType<SingleMiniGamesScreen>());
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries.Where(e => e.Level >= Tumbli.Engine.Core.LogLevel.Error)));
    }
}
