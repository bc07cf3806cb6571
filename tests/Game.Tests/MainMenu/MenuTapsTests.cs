using System.Numerics;
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.MainMenu.Alphabet;
using EduTumbli.MetaGame.MainMenu.Letters;
using EduTumbli.MetaGame.MainMenu.MiniGames;
using EduTumbli.MetaGame.Rewards;
using EduTumbli.PlayerData.RewardData;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.Engine.Core;
using Tumbli.Game.Tests.TestKit;
using Tumbli.MetaGame.Configs.MiniGame;
using Tumbli.TestKit;

namespace Tumbli.Game.Tests.MainMenu;

/// <summary>
/// A child who keeps tapping on the way between the games: through a game's end, the curtain and the
/// reward screens, onto a second scene while the first is coming, and over the letter screen's grid
/// scrolled under its card. Real taps of the kit's finger on the running game at 16:9 (1280 × 720).
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class MenuTapsTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Taps_on_a_tiles_spot_from_a_games_last_round_on_neither_start_a_game_nor_lose_the_reward_which_shows_over_a_menu_that_takes_no_tap()
    {
        using var session = GameSession.Start(_folder.Path, c => c.Add("DragSymbolCastle", KitTestScene.Build), screenSize: (Width, Height));
        var screen = OpenLetter(session, "А");
        var tile = screen.GetMiniGameView("DragSymbolCastle").ClickButton.SceneObject;
        var spot = session.ScreenPointOf(tile);
        var game = session.PlayLetterGame("DragSymbolCastle", "Russian", "А", start: () => session.Tap(tile));
        for (var i = 0; i < game.Rounds.Count; i++)
        {
            game.WaitForRound(i);
            session.Tap("Button");
            session.WaitFor("Piece");
            session.Drag("Piece", "Slot");
        }

        // From the last round's end on: the end bubbles, the curtain, the menu coming back, its rewards.
        var switches = new List<string?>();
        session.Resolve<IScenesSwitcher>().BeforeSwitchScene += switches.Add;
        BoxRewardScreen? box = null;
        for (var tap = 0; tap < 200 && (box = session.Host.FindObjectOfType<BoxRewardScreen>()) is null; tap++)
        {
            session.TapAtPoint(spot);
            session.Step(10);
        }

        Assert.Equal([MetaGameNames.MainMenu], switches);
        Assert.NotNull(box);
        Assert.Equal(1, session.Resolve<IRewardResolver>().GetAllRewardsCount());
        Assert.NotEmpty(session.Resolve<EduTumbli.PlayerData.RewardData.IPuzzleRewardResolver>().GetPuzzles("Russian", "А"));

        // Over the open box: taps beside its cards, on the tile and at the spot, and a drag over the grid.
        session.StepSeconds(2.5f);
        var scroll = screen.Scroll!.ScrollPosition;
        foreach (var at in new[] { spot, new Vector2(1090f, 170f), new Vector2(100f, 650f) })
        {
            session.TapAtPoint(at);
            session.Step(10);
        }

        session.Swipe(new Vector2(Width * 0.8f, Height * 0.5f), new Vector2(Width * 0.2f, Height * 0.5f));
        session.StepSeconds(1f);

        Assert.Equal([MetaGameNames.MainMenu], switches);
        Assert.Equal(scroll, screen.Scroll.ScrollPosition);
        Assert.False(box.IsClosed);
        Assert.DoesNotContain(session.Host.Log.Entries, e => e.Level >= LogLevel.Warning && !e.Message.Contains("sound", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>The gift tapped a moment after a game's tile, while the game's curtain comes down: the game alone goes on, and the runner is free again after it.</summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.6f)]
    public void The_gift_tapped_while_a_game_starts_is_dropped_and_the_game_alone_runs(float after)
    {
        using var session = GameSession.Start(_folder.Path, c =>
        {
            foreach (var scene in new[] { "BirthdayBalloons", "BirthdayCocktail", "BirthdayCelebrate" })
            {
                c.Add(scene, KitTestScene.Build);
            }
        }, screenSize: (Width, Height));
        var gift = session.Find<MainMenuNavigationBar>().Rewards!.SceneObject;
        session.Tap(session.WaitFor<MainMenuScreen>().SingleGamesButton!.SceneObject);
        var singles = session.WaitFor<SingleMiniGamesScreen>();
        session.StepSeconds(2f);
        var tile = singles.GetMiniGameView("Birthday")!.ClickButton.SceneObject;
        session.BringIntoView(tile);
        var giftAt = session.ScreenPointOf(gift);
        var switches = new List<string?>();
        session.Resolve<IScenesSwitcher>().BeforeSwitchScene += switches.Add;

        var game = session.PlaySingleGame("Birthday", start: () =>
        {
            session.Tap(tile);
            session.StepSeconds(after);
            session.TapAtPoint(giftAt);
        });
        KitTestScene.PlayThrough(session, game);

        Assert.DoesNotContain(MetaGameNames.RewardMenu, switches);
        Assert.Equal(["BirthdayBalloons", "BirthdayCocktail", "BirthdayCelebrate", MetaGameNames.MainMenu], switches);
        Assert.DoesNotContain(session.Host.Log.Entries, e => e.Level >= LogLevel.Warning && !e.Message.Contains("sound", StringComparison.OrdinalIgnoreCase));

        // The runner holds no game it does not run: the same tile plays again.
        session.WaitForScene(MetaGameNames.MainMenu);
        var again = session.PlaySingleGame("Birthday");
        again.WaitForRound(0);
    }

    /// <summary>
    /// The letter screen scrolled to its end, at 16:9 and 4:3: every tile takes its tap where it is
    /// drawn, also left of the grid's edge, except where the card is drawn over it; the card takes taps
    /// only where it is drawn.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Scrolled_under_the_letter_card_every_tile_takes_its_tap_where_it_is_drawn_and_the_card_only_where_it_is(int width, int height)
    {
        using var session = GameSession.Start(_folder.Path, GameSession.LeaveOutEveryGame, screenSize: (width, height));
        var screen = OpenLetter(session, "А");
        session.Swipe(new Vector2(width * 0.8f, height * 0.5f), new Vector2(width * 0.1f, height * 0.5f));
        session.StepSeconds(2f);

        var card = screen.GetLetter();
        var cardArea = session.DrawnArea(card.SceneObject)!.Value;
        Assert.True(session.TakesPointerAt(card.SceneObject, cardArea.Center));
        var beside = new Vector2(100f, 200f) * (width / 1280f);
        Assert.False(cardArea.Contains(beside));
        Assert.False(session.TakesPointerAt(card.SceneObject, beside), $"the card takes a tap at {beside}, above it");

        var drawn = screen.MiniGames.Select(t => (Tile: t, Area: session.DrawnArea(t.ClickButton.SceneObject))).Where(t => t.Area is not null).ToList();
        var left = drawn.Where(t => t.Area!.Value.Center.X < width / 3f && !cardArea.Contains(t.Area.Value.Center)).ToList();
        Assert.NotEmpty(left);
        foreach (var (tile, area) in drawn.Where(t => !cardArea.Contains(t.Area!.Value.Center)))
        {
            Assert.True(session.TakesPointerAt(tile.ClickButton.SceneObject, area!.Value.Center), $"{tile.GameId}, drawn at {area}, does not take its tap: {session.ObjectAt(area.Value.Center)?.Name} does");
        }

        // A real tap on the leftmost tile asks the runner for its game (not built here: it says so and stays on the menu).
        var errors = session.Host.Log.Entries.Count;
        session.TapAtPoint(left[0].Area!.Value.Center);
        session.StepUntil(() => session.Host.Log.Entries.Skip(errors).Any(e => e.Message.Contains($"\"{left[0].Tile.GameId}\"", StringComparison.Ordinal)), $"the runner to be asked for {left[0].Tile.GameId}");
    }

    private static MiniGameScreen OpenLetter(GameSession session, string letter)
    {
        session.Tap(session.WaitFor<MainMenuScreen>().RusAlphabetButton!.SceneObject);
        session.WaitFor<AlphabetScreen>();
        session.StepSeconds(1.5f);
        session.Tap(session.FindAll<MiniGameLetter>().First(l => l.Letter == letter).ClickButton.SceneObject);
        var screen = session.WaitFor<MiniGameScreen>();
        session.StepSeconds(2f);
        return screen;
    }
}
