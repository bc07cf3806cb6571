using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.MainMenu.Alphabet;
using EduTumbli.MetaGame.MainMenu.Letters;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;

namespace Tumbli.Game.Tests.TestKit;

/// <summary>
/// Taps on the tiles of a layout scroll in the running game: the alphabet's letter tiles hang from
/// their top-left corner, so a finger aimed at a tile's position would press the corner it shares
/// with its neighbour.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class LayoutTapTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("А")]
    [InlineData("В")]
    [InlineData("Г")]
    public void A_tap_on_a_letter_tile_in_the_alphabet_scroll_opens_that_letter(string letter)
    {
        using var session = OpenRussianAlphabet();

        session.Tap(session.FindAll<MiniGameLetter>().First(l => l.Letter == letter).ClickButton.SceneObject);

        Assert.Equal(letter, session.WaitFor<MiniGameScreen>().Payload!.Letter);
    }

    [Fact]
    public void A_tile_scrolled_off_the_screen_cannot_be_tapped()
    {
        using var session = OpenRussianAlphabet();
        var letters = session.FindAll<MiniGameLetter>();

        var refused = Assert.Throws<SessionStepException>(() => session.Tap(letters.First(l => l.Letter == "Я").ClickButton.SceneObject));

        Assert.Contains("off the 1920 × 1080 screen", refused.Message, StringComparison.Ordinal);
        Assert.Null(session.Host.FindObjectOfType<MiniGameScreen>());
    }

    private GameSession OpenRussianAlphabet()
    {
        var session = GameSession.Start(_folder.Path);
        try
        {
            var main = session.WaitFor<MainMenuScreen>();
            session.StepSeconds(1f);
            session.Tap(main.RusAlphabetButton!.SceneObject);
            session.WaitFor<AlphabetScreen>();
            session.StepSeconds(1.5f);
            return session;
        }
        catch
        {
            session.Dispose();
            throw;
        }
    }
}
