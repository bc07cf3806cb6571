using Galvor.Framework.Tests.Support;
using Tumbli.Game.Tests.TestKit;
using Tumbli.TestKit;

namespace Tumbli.Game.Tests.MetaGame.MainMenu;

/// <summary>
/// A tap goes to what is drawn in front: the letter screen's tiles scroll under its letter card, and
/// a tile the child brings into view beside the card takes the tap, as the child sees it.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class LetterScreenTapOrderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_tile_brought_into_view_beside_the_letter_card_takes_the_tap_and_starts_its_game()
    {
        const string id = "CirclePuzzle";
        using var session = GameSession.Start(_folder.Path, c =>
        {
            foreach (var scene in GameRounds.Game(id).Scenes)
            {
                c.Add(scene, KitTestScene.Build);
            }
        });
        session.Tap(session.WaitFor<EduTumbli.MetaGame.MainMenu.MainMenuScreen>().RusAlphabetButton!.SceneObject);
        var letters = session.WaitFor<EduTumbli.MetaGame.MainMenu.Alphabet.AlphabetScreen>();
        session.StepSeconds(1.5f);
        var letter = letters.Letters.First(l => l.Letter == "А").ClickButton.SceneObject;
        session.BringIntoView(letter);
        session.Tap(letter);
        var games = session.WaitFor<EduTumbli.MetaGame.MainMenu.Letters.MiniGameScreen>();
        session.StepSeconds(2f);
        var tile = games.GetMiniGameView(id)!.ClickButton.SceneObject;
        session.BringIntoView(tile);

        // The grid turns a page a swipe; a page that leaves the tile under the card is turned on.
        var width = Tumbli.Engine.Rendering.Screen.Of(session.Host).Width;
        for (var page = 0; page < 3 && !session.IsInFront(tile); page++)
        {
            var y = session.ScreenPointOf(tile).Y;
            session.Swipe(new System.Numerics.Vector2(width * 0.45f, y), new System.Numerics.Vector2(width * 0.8f, y));
            session.StepSeconds(1f);
        }

        var run = session.PlayLetterGame(id, "Russian", "А", start: () => session.Tap(tile));

        run.WaitForRound(0);
    }
}
