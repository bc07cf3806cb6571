using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.MainMenu.Alphabet;
using EduTumbli.MetaGame.MainMenu.Letters;
using EduTumbli.MetaGame.MainMenu.MiniGames;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Rendering;
using Tumbli.TestKit;

namespace Tumbli.Game.Tests.MainMenu;

/// <summary>
/// The game tiles' pictures keep only their way back to their pixels while no screen shows them:
/// a screen of tiles gets them back as it makes its tiles, and they go again when it closes (or,
/// in a window, once uploaded). Headless the drawing reads no pixels; a picture read holds them
/// until its screen closes.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class GameTilePicturesTests : IDisposable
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
