using EduTumbli.GameCore.FinishGame;
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.MainMenu.Alphabet;
using EduTumbli.MetaGame.MainMenu.Letters;
using EduTumbli.MetaGame.MainMenu.MiniGames;
using EduTumbli.MetaGame.Rewards;
using Tumbli.Engine.Core;

namespace Tumbli.TestKit;

/// <summary>
/// A child's way through the menus in the program's window, for the walks into the games: to a
/// letter's screen or the single games, onto a game's tile, and out of a game through its end
/// bubbles back to the menu it was started from; each wait allows thirty seconds of frames, each
/// tap is followed by the moment a child takes to see what it did, and shots go into one folder.
/// </summary>
public sealed class MenuWalk(GameSession session, string folder)
{
    /// <summary>Thirty seconds of frames for each wait.</summary>
    public const int Patience = 1800;

    public GameSession Session { get; } = session;

    /// <summary>
    /// The game started in a window of <paramref name="width"/> × <paramref name="height"/> for a
    /// child who has rewards already (the hand that shows where the first ones go would hold the
    /// menu until the reward box is opened, which is the reward menu's walk, not a game's), only
    /// the shot frames drawn, its shots under <paramref name="folder"/>. Its pictures are drawn no
    /// finer than the window shows them, as the program draws them.
    /// </summary>
    public static MenuWalk StartWithRewards(string dataFolder, int width, int height, string folder)
    {
        var session = GameSession.StartInWindow(dataFolder, width, height, drawsEveryFrame: false, picturesAtWindowSize: true);
        var rewards = session.Resolve<EduTumbli.PlayerData.RewardData.IRewardResolver>();
        rewards.OwnReward();
        rewards.OwnReward();
        return new MenuWalk(session, folder);
    }

    /// <summary>From the main screen through the alphabet ("Russian" or "English") to the letter's screen of games, both shot ("1-main-menu", "2-alphabet").</summary>
    public MiniGameScreen OpenLetter(string alphabet, string letter)
    {
        var menu = WaitFor<MainMenuScreen>();
        Seconds(1.5f);
        Shot("1-main-menu");
        Tap((alphabet == "Russian" ? menu.RusAlphabetButton! : menu.EnAlphabetButton!).SceneObject);
        var letters = WaitFor<AlphabetScreen>();
        Seconds(1.5f);
        Shot("2-alphabet");
        var tile = letters.Letters.First(l => l.Letter == letter).ClickButton.SceneObject;
        Session.BringIntoView(tile);
        Tap(tile);
        var games = WaitFor<MiniGameScreen>();
        Seconds(2f);
        return games;
    }

    /// <summary>From the main screen to the single games.</summary>
    public SingleMiniGamesScreen OpenSingleGames()
    {
        Tap(WaitFor<MainMenuScreen>().SingleGamesButton!.SceneObject);
        var games = WaitFor<SingleMiniGamesScreen>();
        Seconds(2f);
        return games;
    }

    /// <summary>The game's tile brought into view, shot as <paramref name="shot"/> and tapped.</summary>
    public void TapTile(MiniGameView tile, string shot)
    {
        ArgumentNullException.ThrowIfNull(tile);
        Session.BringIntoView(tile.ClickButton.SceneObject);
        Shot(shot);
        Tap(tile.ClickButton.SceneObject);
    }

    /// <summary>
    /// A letter game started as a child starts it: the letter's screen opened when the walk is not on
    /// it already, the game's tile brought into view, shot as "<paramref name="id"/>-0-tile" and tapped.
    /// </summary>
    /// <returns>The run, for the test to play its rounds and hand to <see cref="FinishLetterGame"/>.</returns>
    public GameRun StartLetterGame(string id, string alphabet, string letter)
    {
        var screen = Session.Host.FindObjectOfType<MiniGameScreen>() ?? OpenLetter(alphabet, letter);
        var tile = screen.GetMiniGameView(id) ?? throw new SessionStepException($"the letter screen has no tile of {id}");
        Session.BringIntoView(tile.ClickButton.SceneObject);
        if (!Session.IsInFront(tile.ClickButton.SceneObject))
        {
            throw new SessionStepException($"the {id} tile does not take a tap: something stands in front of it");
        }

        return Session.PlayLetterGame(id, alphabet, letter, start: () => TapTile(tile, $"{id}-0-tile"));
    }

    /// <summary>
    /// After a letter game's last round: the end bubbles left (<see cref="LeaveThroughBubbles"/>, shot
    /// under the game's id and "-9"), the run completed and counted once, the letter's screen back,
    /// and the rating request, when the menu puts it, closed.
    /// </summary>
    /// <returns>The letter's screen the child is back on.</returns>
    public MiniGameScreen FinishLetterGame(GameRun game, string alphabet, string letter)
    {
        ArgumentNullException.ThrowIfNull(game);
        var passed = Session.PassedCount(alphabet, letter, game.Id);
        LeaveThroughBubbles($"{game.Id}-9");
        if (!game.WaitForResult().Completed || Session.PassedCount(alphabet, letter, game.Id) != passed + 1)
        {
            throw new SessionStepException($"{game.Id} did not end completed and counted once for {letter}");
        }

        var back = WaitFor<MiniGameScreen>();
        if (Session.Host.FindObjectOfType<Tumbli.MetaGame.RateUs.RateUsPopup>() is { } rating)
        {
            Tap(rating.CloseButton!.SceneObject);
            RunUntil(() => Session.Host.FindObjectOfType<Tumbli.MetaGame.RateUs.RateUsPopup>() is null, "the rating popup to close");
        }

        return back;
    }

    /// <summary>
    /// The end bubbles after the last round, shot, left through their exit button, and the main menu
    /// back with the screen the game was started from once the rewards are over: a gift box's reward
    /// taken (a card picked, the complete button tapped), a letter's puzzle reward closed. Shot under the names
    /// <paramref name="prefix"/> "-bubbles", "-back" and, with a gift box, "-gift".
    /// </summary>
    public void LeaveThroughBubbles(string prefix)
    {
        FinishGameBubble? bubble = null;
        RunUntil(() => (bubble = Session.Host.FindObjectOfType<FinishGameBubble>()) is not null && Session.IsOnScreen(bubble.SceneObject), "the end bubbles");
        Seconds(1.5f);
        Shot($"{prefix}-bubbles");
        var exit = WaitFor<FinishGameBubblesExitButton>();
        Seconds(2f);
        Tap(exit.ExitButton!.SceneObject);
        RunUntil(() => Session.Scene.Name == MainMenuScene.Name && Session.Host.FindObjectOfType<MainMenuScenario>() is not null, "the main menu to be back");
        Seconds(3f);
        Shot($"{prefix}-back");

        // The rewards come one after another as the menu's own scenarios run: the menu is the
        // child's again once neither reward screen has shown for two seconds.
        var quiet = 0;
        for (var frame = 0; quiet < 120; frame++)
        {
            if (frame > Patience)
            {
                throw new SessionStepException($"the rewards after the game did not end in {Patience} frames");
            }

            if (Session.Host.FindObjectOfType<BoxRewardScreen>() is { } gift)
            {
                TakeGift(gift, prefix);
                quiet = 0;
                continue;
            }

            quiet = Session.Host.FindObjectOfType<PuzzleRewardScreen>() is null ? quiet + 1 : 0;
            Session.Step();
        }
    }

    /// <summary>A face-down card picked when the reward is a sticker, the reward shot, and the box closed by its complete button.</summary>
    private void TakeGift(BoxRewardScreen gift, string prefix)
    {
        if (gift.Payload!.RewardType == EduTumbli.PlayerData.RewardData.RewardType.Sticker)
        {
            // The box flies out of the game's tile and deals its cards before they take a tap.
            Seconds(2.5f);
            Tap(gift.RewardCards[0].SceneObject);
        }

        RunUntil(() => gift.CompleteButtonAnimator!.boolValue, "the gift's complete button");
        Seconds(1f);
        Shot($"{prefix}-gift");
        Tap(gift.CompleteButtons.First(b => b.SceneObject.ActiveInHierarchy).SceneObject);
        RunUntil(() => gift.IsClosed, "the gift box to close");
    }

    public T WaitFor<T>()
        where T : class => Session.WaitFor<T>(Patience);

    public void Tap(SceneObject target)
    {
        Session.Tap(target);
        Seconds(0.3f);
    }

    public void Drag(SceneObject from, SceneObject to)
    {
        Session.Drag(from, to);
        Seconds(0.2f);
    }

    public void Seconds(float seconds) => Session.StepSeconds(seconds);

    public void Shot(string name) => Session.Shot(Path.Combine(folder, $"{name}.png"));

    /// <summary>The folder the walk's shots go into, under the test output folder.</summary>
    public string Folder => folder;

    public void RunUntil(Func<bool> condition, string what) => Session.StepUntil(condition, what, Patience);
}
