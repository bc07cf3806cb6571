using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.MainMenu.Alphabet;
using EduTumbli.MetaGame.MainMenu.Letters;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tests.Window;
using Tumbli.TestKit;

namespace Tumbli.Game.Tests.MainMenu;

/// <summary>
/// In the window the curtains and the letter screen's tiles are drawn from pictures that came back
/// ahead of them, let go once uploaded, and drawn again from the GPU's copy on the next visit; the
/// shots are kept under "menu-pictures" for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MenuPicturesWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_letter_screen_s_tiles_are_drawn_on_every_visit_and_keep_no_pixels()
    {
        display.Require();
        using var session = GameSession.StartInWindow(_folder.Path, 640, 360);
        var menu = session.WaitFor<MainMenuScreen>();
        session.StepSeconds(1f);
        session.Tap(menu.RusAlphabetButton!.SceneObject);
        session.WaitFor<AlphabetScreen>();
        session.StepSeconds(1.5f);
        session.Shot(Path.Combine("menu-pictures", "alphabet-curtains.png"));
        var curtain = session.FindAll<SpriteRenderer>().First(r => r.Sprite?.Texture.Name == MainMenuSceneBuilder.CurtainPicture);
        Assert.True(curtain.IsVisible);
        Assert.False(curtain.Sprite!.Texture.HoldsPixels, "the curtain kept its pixels after its upload");

        for (var visit = 1; visit <= 2; visit++)
        {
            session.Tap(session.FindAll<MiniGameLetter>().First(l => l.Letter == "А").ClickButton.SceneObject);
            var screen = session.WaitFor<MiniGameScreen>();
            session.StepSeconds(1.5f);
            session.Shot(Path.Combine("menu-pictures", $"letter-a-visit-{visit}.png"));
            var shown = screen.MiniGames.Where(t => t.PreviewRenderer is { IsVisible: true }).Select(t => t.PreviewRenderer!.Sprite!.Texture)
                .Where(t => t.Name.StartsWith("Pictures/games/", StringComparison.Ordinal)).ToList();
            Assert.NotEmpty(shown);
            Assert.All(shown, t => Assert.False(t.HoldsPixels, $"{t.Name} kept its pixels after its upload"));

            session.Tap(session.Find<MainMenuNavigationBar>().Back!.SceneObject);
            session.StepUntil(() => session.Host.FindObjectOfType<MiniGameScreen>() is null, "the letter screen to close");
            session.StepSeconds(1.5f);
        }

        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }
}
