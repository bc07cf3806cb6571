using System.Numerics;
using EduTumbli.GameCore.ExitGame;
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.MainMenu.Alphabet;
using EduTumbli.MetaGame.MainMenu.Letters;
using EduTumbli.MetaGame.MainMenu.MiniGames;
using EduTumbli.MetaGame.Rewards;
using Tumbli.MetaGame.RewardsMenu;
using EduTumbli.MetaGame.Settings;
using Galvor.Bootstrap.Dialogs.Parental;
using Galvor.Framework.Tests.Support;
using Tumbli.Game.Tests.TestKit;
using Tumbli.MetaGame.Configs.MiniGame;
using Tumbli.TestKit;

namespace Tumbli.Game.Tests.MainMenu;

/// <summary>
/// Every menu screen a child or a parent meets, at 16:9 and 4:3, each as the frame drew it: every
/// object that takes a tap takes it at the middle of what is drawn of it, and nothing under a veil,
/// a dialog or the curtain takes a tap (<see cref="GameSession.TapFaults"/>). All the faults of a walk
/// are listed at its end, so one run shows every screen that is wrong.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class MenuTapSweepTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _faults = [];
    private GameSession? _session;

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Every_drawn_target_of_every_menu_screen_takes_its_tap_where_it_is_drawn_and_nothing_under_an_overlay_does(int width, int height)
    {
        using var session = _session = GameSession.Start(_folder.Path, c => c.Add("DragSymbolCastle", KitTestScene.Build), screenSize: (width, height));

        // A child who has rewards already and has seen the first: the first one's hints would hold the menus until they are followed.
        var owned = session.Resolve<EduTumbli.PlayerData.RewardData.IRewardResolver>();
        owned.OwnReward();
        owned.OwnReward();
        owned.ViewReward(session.Resolve<EduTumbli.PlayerData.RewardData.IRewardProvider>().AllRewards[0].Id);
        var swipeLeft = (From: new Vector2(width * 0.85f, height * 0.55f), To: new Vector2(width * 0.1f, height * 0.55f));
        var swipeRight = (From: new Vector2(width * 0.4f, height * 0.55f), To: new Vector2(width * 0.95f, height * 0.55f));
        var menu = session.WaitFor<MainMenuScreen>();
        Look("main menu", 1.5f);

        // The reward menu and its tabs, through the curtain both ways.
        session.Tap(session.Find<MainMenuNavigationBar>().Rewards!.SceneObject);
        Look("curtain over the main menu", 0.25f);
        session.WaitForScene(MetaGameNames.RewardMenu, frameLimit: 1200);
        var rewards = session.WaitFor<RewardMenuMainScreen>();
        Look("reward menu", 2f);
        foreach (var tab in rewards.Tabs.ToList())
        {
            session.Tap(tab.Button!.SceneObject);
            Look($"reward menu, tab {tab.RewardPage}", 1.5f);
        }

        session.PressBack();
        Look("curtain over the reward menu", 0.25f);
        session.WaitForScene(MetaGameNames.MainMenu, frameLimit: 1200);
        menu = session.WaitFor<MainMenuScreen>();
        session.StepSeconds(1f);

        session.Tap(menu.RusAlphabetButton!.SceneObject);
        session.WaitFor<AlphabetScreen>();
        Look("alphabet", 1.5f);
        Swipes(swipeLeft, 4);
        Look("alphabet at its end", 1f);
        Swipes(swipeRight, 4);
        Look("alphabet back at its start", 1f);

        var first = session.FindAll<MiniGameLetter>().First(l => l.Letter == "А").ClickButton.SceneObject;
        session.BringIntoView(first);
        session.Tap(first);
        var letter = session.WaitFor<MiniGameScreen>();
        Look("letter screen", 2f);
        Swipes(swipeLeft, 4);
        Look("letter screen at its end", 1f);
        Swipes(swipeRight, 4);
        Look("letter screen back at its start", 1f);

        // A game's way out and back: the curtain both ways, the puzzle pieces and the gift box over the letter screen.
        var tile = letter.GetMiniGameView("DragSymbolCastle").ClickButton.SceneObject;
        session.BringIntoView(tile);
        var game = session.PlayLetterGame("DragSymbolCastle", "Russian", "А", start: () => session.Tap(tile));
        Look("curtain over the letter screen", 0.25f);
        game.WaitForRound(0);
        session.StepSeconds(1f);
        var exit = session.Find<ExitMenuView>();
        session.PressBack();
        session.StepUntil(() => exit.IsPopupOpen, "the exit question");
        Look("exit dialog", 1f);
        session.Tap(((ExitMenuPopup)exit.ExitMenuView!).NoButton!.SceneObject);
        session.StepUntil(() => !exit.IsPopupOpen, "the question to be answered");
        session.StepSeconds(1f);
        KitTestScene.PlayThrough(session, game);
        session.StepUntil(() => session.Host.FindObjectOfType<PuzzleRewardScreen>() is not null, "the puzzle pieces");
        Look("puzzle reward", 0.5f);
        var box = session.WaitFor<BoxRewardScreen>(frameLimit: 1200);
        Look("gift box", 2.5f);
        if (box.Payload!.RewardType == EduTumbli.PlayerData.RewardData.RewardType.Sticker)
        {
            session.Tap(box.RewardCards[0].SceneObject);
        }

        session.StepUntil(() => box.CompleteButtonAnimator!.boolValue, "the complete button");
        Look("gift box opened", 0.5f);
        session.Tap(box.CompleteButtons[0].SceneObject);
        session.StepUntil(() => box.IsClosed, "the box screen to close");
        Look("letter screen after the rewards", 2f);

        var bar = session.Find<MainMenuNavigationBar>();
        session.Tap(bar.Back!.SceneObject);
        session.StepUntil(() => session.Host.FindObjectOfType<MiniGameScreen>() is null, "the letter screen to close");
        session.StepSeconds(1f);
        session.Tap(bar.Back!.SceneObject);
        session.StepUntil(() => session.Host.FindObjectOfType<AlphabetScreen>() is null, "the alphabet to close");
        session.StepSeconds(1f);
        session.Tap(session.WaitFor<MainMenuScreen>().SingleGamesButton!.SceneObject);
        session.WaitFor<SingleMiniGamesScreen>();
        Look("single games", 2f);
        Swipes(swipeLeft, 4);
        Look("single games at its end", 1f);
        session.Tap(bar.Back!.SceneObject);
        session.StepUntil(() => session.Host.FindObjectOfType<SingleMiniGamesScreen>() is null, "the single games to close");
        session.StepSeconds(1f);

        // The parents' page behind its gate, and its dialogs.
        session.Tap(bar.Back!.SceneObject);
        session.StepUntil(() => Answer(session) is { } a && a.SceneObject.ActiveInHierarchy, "the parental gate");
        Look("parental gate", 1f);
        session.Tap(Answer(session)!.AnswerButton!.SceneObject);
        var settings = session.WaitFor<SettingsScreen>();
        Look("parents' page", 1f);
        session.Tap(settings.LanguageButton!.SceneObject);
        var language = session.WaitFor<LanguagePopup>();
        Look("language dialog", 1f);
        session.Tap(language.GetComponentInChildren<ClosePopupButton>()!.SceneObject);
        session.StepUntil(() => session.Host.FindObjectOfType<LanguagePopup>() is null, "the language dialog to close");
        session.StepSeconds(1f);
        session.Tap(session.Find("Close"));
        session.StepUntil(() => session.Host.FindObjectOfType<SettingsScreen>() is null, "the parents' page to close");
        Look("main menu again", 1f);

        Assert.True(_faults.Count == 0, $"{_faults.Count} faults:\n" + string.Join("\n", _faults));
    }

    /// <summary>The moment a child takes to look, then the frame as it was drawn checked.</summary>
    private void Look(string screen, float seconds)
    {
        _session!.StepSeconds(seconds);
        _faults.AddRange(_session.TapFaults(screen));
    }

    private void Swipes((Vector2 From, Vector2 To) swipe, int count)
    {
        for (var i = 0; i < count; i++)
        {
            _session!.Swipe(swipe.From, swipe.To);
            _session.StepSeconds(0.5f);
        }
    }

    private static ParentalDialogAnswerView? Answer(GameSession session) =>
        session.FindAll<ParentalDialogAnswerView>().FirstOrDefault(a => a.ParentalAnswer?.IsCorrect == true);
}
