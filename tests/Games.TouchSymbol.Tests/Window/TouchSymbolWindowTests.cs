using Tumbli.Engine.Tests.Window;
using Tumbli.Games.Tests.TouchSymbol;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Window;

/// <summary>
/// The summer and the winter game played in the program's window as a child plays them, with a
/// scripted mouse, one after the other from the letter screen of "К", each from its tile through its
/// three rounds to its end bubbles and back, at 16:9 and 4:3. The first round's deal, a wrong tap and
/// its end scene are shot under "touchsymbol-walk" in the test output folder for a person to look
/// at; only the shot frames are drawn.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TouchSymbolWindowTests(VirtualDisplay display) : IDisposable
{
    private const string Alphabet = "Russian";
    private const string Letter = "К";

    private readonly TempFolder _folder = new();
    private MenuWalk _walk = null!;

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_child_finds_the_letter_in_summer_and_in_winter_from_the_letter_screen_to_the_end_and_back(int width, int height)
    {
        display.Require();
        _walk = MenuWalk.StartWithRewards(_folder.Path, width, height, Path.Combine("touchsymbol-walk", $"{width}x{height}"));
        using var session = _walk.Session;

        PlayFromLetterScreen("TouchSymbolSummer");
        PlayFromLetterScreen("TouchSymbolWinter");

        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries.Where(e => e.Level >= Tumbli.Engine.Core.LogLevel.Error)));
    }

    private void PlayFromLetterScreen(string id)
    {
        var session = _walk.Session;
        var game = _walk.StartLetterGame(id, Alphabet, Letter);
        for (var round = 0; round < game.Rounds.Count; round++)
        {
            game.WaitForRound(round);
            var stage = new TouchSymbolStage(session);
            stage.Attach();
            stage.WaitForTheCards();
            var cards = stage.Scenario.Intro.GetActiveSymbols();
            if (round == 0)
            {
                _walk.Seconds(0.5f);
                _walk.Shot($"{id}-1-start");
                NoTreeCutAtTheRightEdge(id);
                _walk.Tap(cards.First(c => !c.IsCorrect).SceneObject);
                _walk.Seconds(0.3f);
                _walk.Shot($"{id}-2-wrong");
            }

            _walk.Tap(cards.Single(c => c.IsCorrect).SceneObject);
            if (round == 0)
            {
                _walk.Seconds(0.9f);
                _walk.Shot($"{id}-3-flight");
                _walk.RunUntil(() => stage.Scenario.End.Played, "the end scene to play");
                _walk.Shot($"{id}-4-end");
            }
        }

        _walk.FinishLetterGame(game, Alphabet, Letter);
    }

    /// <summary>
    /// On the 4:3 screen a tree of the landscape shows whole or not at all: nothing of a tree's dark
    /// outline in the screen's right-most columns between the sun and the hills. (At 16:9 the trees
    /// stand at the screen's edges by design.)
    /// </summary>
    private void NoTreeCutAtTheRightEdge(string id)
    {
        var shot = _walk.Session.Shot(Path.Combine(_walk.Folder, $"{id}-1-edge.png"));
        if (shot.Width * 3 != shot.Height * 4)
        {
            return;
        }

        var (top, bottom) = ((int)(shot.Height * 0.3f), (int)(shot.Height * 0.7f));
        var outline = WindowShots.Share(shot, (shot.Width - 12, top, 12, bottom - top), (r, g, b) => r < 0.3f && g < 0.3f && b < 0.3f);
        Assert.True(outline == 0d, $"{id}: {outline:P1} of the right-most strip is a tree's outline");
    }
}
