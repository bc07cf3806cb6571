using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.MainMenu.Alphabet;
using EduTumbli.MetaGame.MainMenu.Letters;
using EduTumbli.MetaGame.MainMenu.MiniGames;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Rendering;
using Tumbli.TestKit;

namespace Tumbli.Game.Tests.MainMenu;

/// <summary>
/// The menu's pictures that most visits never draw keep only their way back to their pixels: the
/// game tiles' pictures while no screen shows them (a screen of tiles gets them back as it makes
/// its tiles, and they go again when it closes, or in a window once uploaded), the curtain until
/// the curtains first close. Headless the drawing reads no pixels; a picture read holds them until
/// its screen closes.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class MenuPicturesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_tiles_pictures_come_back_for_their_screen_and_go_again_when_it_closes()
    {
        using var session = GameSession.Start(_folder.Path);
        var menu = session.WaitFor<MainMenuScreen>();
        session.StepSeconds(1f);
        var navigation = menu.NavigationManager!;

        navigation.PushScreenAsync<SingleMiniGamesScreen, VoidPayload>(new VoidPayload(), true);
        session.StepUntil(() => session.Host.FindObjectOfType<SingleMiniGamesScreen>() is { MiniGames.Count: > 0 }, "the single games' tiles");
        var tiles = session.Find<SingleMiniGamesScreen>().MiniGames;
        var pictures = Pictures(tiles);
        Assert.True(pictures.Count >= 8, $"{pictures.Count} tile pictures");
        session.StepSeconds(1.5f);

        // The tiles in view have their own pictures, whole.
        var drawn = Shown(tiles);
        Assert.NotEmpty(drawn);
        Assert.All(drawn, Whole);

        navigation.PopToRootScreen();
        session.StepUntil(() => session.Host.FindObjectOfType<SingleMiniGamesScreen>() is null, "the single games to close");
        session.Step();
        Assert.All(pictures, t => Assert.False(t.HoldsPixels, $"{t.Name} kept its pixels at the menu"));

        // The letter screen's tiles get theirs back the same way.
        session.Tap(menu.RusAlphabetButton!.SceneObject);
        session.WaitFor<AlphabetScreen>();
        session.StepSeconds(1.5f);
        session.Tap(session.FindAll<MiniGameLetter>().First(l => l.Letter == "А").ClickButton.SceneObject);
        var letterScreen = session.WaitFor<MiniGameScreen>();
        session.StepSeconds(1.5f);
        var shown = Shown(letterScreen.MiniGames);
        Assert.NotEmpty(shown);
        Assert.All(shown, Whole);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }

    [Fact]
    public void The_letter_card_has_the_letter_s_pictures_again_after_every_return_from_a_game()
    {
        using var session = GameSession.Start(_folder.Path, GameSession.LeaveOutEveryGame);
        var menu = session.WaitFor<MainMenuScreen>();
        session.StepSeconds(1f);
        session.Tap(menu.RusAlphabetButton!.SceneObject);
        var alphabet = session.WaitFor<AlphabetScreen>();
        session.StepSeconds(1.5f);
        var tile = alphabet.Letters.First(l => l.Letter == "А");
        var solved = Drawing(tile.PuzzleBackground);
        var background = Drawing(tile.BackgroundSprite);
        Assert.NotEqual(MainMenuContent.DefaultTilePicture, solved);
        session.Tap(tile.ClickButton.SceneObject);
        var screen = session.WaitFor<MiniGameScreen>();
        session.StepSeconds(2f);

        // The menu is built again behind the curtain on each way back, the letter's screen with it
        // (a game the build does not have comes back at once, as a game left through its exit).
        for (var visit = 1; visit <= 2; visit++)
        {
            session.Tap(screen.MiniGames[visit].ClickButton.SceneObject);
            var left = screen;
            session.StepUntil(() => session.Host.FindObjectOfType<MiniGameScreen>() is { } back && back != left, "the letter screen to come back", 1800);
            screen = session.Find<MiniGameScreen>();
            session.StepSeconds(2f);
            var card = screen.GetLetter();
            Assert.Equal((visit, solved), (visit, Drawing(card.PuzzleBackground)));
            Assert.Equal((visit, background), (visit, Drawing(card.BackgroundSprite)));
        }
    }

    [Fact]
    public void The_curtain_keeps_no_pixels_at_the_menu_and_has_them_whole_once_the_curtains_close()
    {
        using var session = GameSession.Start(_folder.Path);
        var menu = session.WaitFor<MainMenuScreen>();
        session.StepSeconds(1f);
        var curtains = session.FindAll<SpriteRenderer>().Where(r => r.Sprite?.Texture.Name == MainMenuSceneBuilder.CurtainPicture).ToList();
        Assert.Equal(2, curtains.Count);
        var picture = curtains[0].Sprite!.Texture;
        Assert.Same(picture, curtains[1].Sprite!.Texture);
        Assert.False(picture.HoldsPixels, "the curtain kept its pixels at the menu");

        session.Tap(menu.RusAlphabetButton!.SceneObject);
        session.WaitFor<AlphabetScreen>();
        session.StepSeconds(1f);

        Assert.Contains(curtains, r => r.IsVisible);
        Whole(picture);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }

    // The drawing a sprite shows, whatever size it was rasterised at ("@x1.75").
    private static string? Drawing(Sprite? sprite) => sprite?.Texture.Name.Split('@')[0];

    private static List<Texture2D> Shown(IEnumerable<MiniGameView> tiles) =>
        Pictures(tiles.Where(t => t.PreviewRenderer is { IsVisible: true }));

    // A picture of its own size with its drawing in it (a lost one would be a placeholder or left transparent).
    private static void Whole(Texture2D picture)
    {
        Assert.False(picture.IsPlaceholder, picture.Name);
        var pixels = picture.GetPixels32();
        Assert.Equal(picture.Width * picture.Height, pixels.Length);
        Assert.True(pixels.Count(p => p.A == 255) > pixels.Length / 4, $"{picture.Name} is mostly transparent");
    }

    private static List<Texture2D> Pictures(IEnumerable<MiniGameView> tiles) =>
        [.. tiles.Select(t => t.PreviewRenderer?.Sprite?.Texture).OfType<Texture2D>().Where(t => t.Name.StartsWith("Pictures/games/", StringComparison.Ordinal)).Distinct()];
}
