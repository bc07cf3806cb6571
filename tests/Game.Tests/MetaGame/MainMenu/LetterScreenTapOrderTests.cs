using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Tests.Storage;
using Tumbli.Game.Tests.TestKit;
using Tumbli.TestKit;

namespace Tumbli.Game.Tests.MetaGame.MainMenu;

/// <summary>
/// A tap goes to what is drawn in front: the letter screen's tiles scroll over its large letter,
/// so a tile scrolled onto the letter takes the tap there, as the child sees it.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class LetterScreenTapOrderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_tile_scrolled_over_the_large_letter_takes_the_tap_and_starts_its_game()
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

        var run = session.PlayLetterGame(id, "Russian", "А", start: () => session.Tap(tile));

        run.WaitForRound(0);
    }
}
