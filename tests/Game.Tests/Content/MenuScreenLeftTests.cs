/*
 * Both theories make the same trip for each name in Screens: start a session, wait for the main
 * menu, go to a screen with Open, come back with Leave and wait for the menu again. One compares
 * the picture addresses the content loader holds before and after the trip; the other asks,
 * through a weak reference, whether the screen object can be collected. Open and Leave switch on
 * the same name, so a new screen needs an entry in Screens, a case in Open and, unless the default
 * back press suits it, one in Leave.
 */
using System.Runtime.CompilerServices;
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.MainMenu.Alphabet;
using EduTumbli.MetaGame.MainMenu.Letters;
using EduTumbli.MetaGame.MainMenu.MiniGames;
using EduTumbli.MetaGame.Settings;
using Galvor.Bootstrap.Dialogs.Parental;
using Galvor.Content;
using Galvor.Framework.Tests.Support;
using Tumbli.MetaGame.RewardsMenu;
using Tumbli.TestKit;

namespace Tumbli.Game.Tests.Content;

/// <summary>
/// A menu screen opened by a child's taps and left for the main screen gives back every picture it
/// loaded (the loader holds the same pictures as on the main screen before), and is itself
/// collected. The alphabet screens kept their tiles' pictures for the rest of the run.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class MenuScreenLeftTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string> Screens => ["Russian alphabet", "English alphabet", "letter", "single games", "parents", "reward menu"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_menu_screen_left_for_the_main_screen_keeps_none_of_its_pictures(string screen)
    {
        using var session = GameSession.Start(_folder.Path);
        var loader = ContentLoader.Of(session.Host)!;
        var menu = session.WaitFor<MainMenuScreen>();
        session.StepSeconds(2f);
        // Read after two seconds of stepping, so that pictures the menu loads in that time count
        // as its own and not as left behind by the screen.
        var atMenu = loader.Addresses;

        Open(session, menu, screen);
        session.StepSeconds(2f);
        // Guards against an empty pass: a screen that loaded no picture of its own could leave
        // none behind.
        Assert.Contains(loader.Addresses, a => IsPicture(a) && !atMenu.Contains(a));
        Leave(session, screen);
        session.WaitFor<MainMenuScreen>();
        session.StepSeconds(2f);

        // A picture the menu already held is not counted, even if the screen used it too.
        var kept = loader.Addresses.Where(a => IsPicture(a) && !atMenu.Contains(a)).Order(StringComparer.Ordinal).ToList();
        Assert.True(kept.Count == 0, $"still loaded after the {screen} screen: {string.Join(", ", kept)}");
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }

    /// <summary>
    /// The screen's object is collected once the screen is left: nothing that lives on (the menu's
    /// systems, the input, the whole-run services) keeps a destroyed screen, and with it every object
    /// and picture it referred to.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void A_menu_screen_left_for_the_main_screen_is_collected(string screen)
    {
        using var session = GameSession.Start(_folder.Path);
        var menu = session.WaitFor<MainMenuScreen>();
        session.StepSeconds(2f);

        // Only the weak reference reaches this method; a local holding the screen itself could
        // keep it alive and fail the test whatever the game does.
        var opened = OpenWeakly(session, menu, screen);
        session.StepSeconds(2f);
        Leave(session, screen);
        session.WaitFor<MainMenuScreen>();
        session.StepSeconds(2f);

        Assert.True(FullCollection.Collects(opened), $"the {screen} screen is still referred to after it was left");
    }

    /// <summary>
    /// Kept out of line so that the strong reference Open returns stays in this frame and is gone
    /// before the collection check; inlined, it could linger in the caller's frame.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference OpenWeakly(GameSession session, MainMenuScreen menu, string screen) => new(Open(session, menu, screen));

    private static bool IsPicture(string address) => address.StartsWith("Pictures/", StringComparison.Ordinal);

    /// <returns>The screen opened (for the letter, the alphabet screen it was opened from, which goes with it).</returns>
    private static object Open(GameSession session, MainMenuScreen menu, string screen)
    {
        switch (screen)
        {
            case "Russian alphabet":
                session.Tap(menu.RusAlphabetButton!.SceneObject);
                return session.WaitFor<AlphabetScreen>();
            case "English alphabet":
                session.Tap(menu.EnAlphabetButton!.SceneObject);
                return session.WaitFor<AlphabetScreen>();
            case "letter":
                session.Tap(menu.RusAlphabetButton!.SceneObject);
                var letters = session.WaitFor<AlphabetScreen>();
                session.StepSeconds(1.5f);
                session.Tap(letters.Letters[0].ClickButton.SceneObject);
                session.WaitFor<MiniGameScreen>();
                // The weak reference then follows the alphabet screen; the letter's own
                // MiniGameScreen is only waited for.
                return letters;
            case "single games":
                session.Tap(menu.SingleGamesButton!.SceneObject);
                return session.WaitFor<SingleMiniGamesScreen>();
            case "parents":
                session.Tap(session.Find<MainMenuNavigationBar>().Back!.SceneObject);
                // A correct answer must exist and its object be active, so the tap below does not
                // go to a hidden button.
                session.StepUntil(() => Answer(session) is { } a && a.SceneObject.ActiveInHierarchy, "the parental gate");
                session.StepSeconds(1f);
                session.Tap(Answer(session)!.AnswerButton!.SceneObject);
                return session.WaitFor<SettingsScreen>();
            case "reward menu":
                session.Tap(session.Find<MainMenuNavigationBar>().Rewards!.SceneObject);
                // The reward menu is a scene of its own, so the scene is awaited before its
                // screen, and Leave waits for the main menu's scene in turn.
                session.WaitForScene(RewardMenuScene.Name);
                return session.WaitFor<RewardAllScreen>();
            default:
                // An unknown name stops here, before Leave, whose default case would accept it.
                throw new ArgumentOutOfRangeException(nameof(screen), screen, "no such screen");
        }
    }

    private static void Leave(GameSession session, string screen)
    {
        switch (screen)
        {
            // The letter lies over the alphabet, so it takes two back presses, the second sent
            // only once the first has closed the letter screen.
            case "letter":
                session.PressBack();
                session.StepUntil(() => session.Host.FindObjectOfType<MiniGameScreen>() is null, "the letter screen to close");
                session.StepSeconds(1f);
                session.PressBack();
                session.StepUntil(() => session.Host.FindObjectOfType<AlphabetScreen>() is null, "the alphabet to close");
                break;
            case "parents":
                session.Tap(session.Find("Close"));
                session.StepUntil(() => session.Host.FindObjectOfType<SettingsScreen>() is null, "the parents' page to close");
                break;
            case "reward menu":
                session.PressBack();
                session.WaitForScene(MainMenuScene.Name);
                break;
            // Serves both alphabets and the single games: the screen type that was not opened is
            // absent anyway, so one condition fits all three.
            default:
                session.PressBack();
                session.StepUntil(() => session.Host.FindObjectOfType<AlphabetScreen>() is null && session.Host.FindObjectOfType<SingleMiniGamesScreen>() is null, $"the {screen} screen to close");
                break;
        }
    }

    /// <summary>
    /// Gives null while no correct answer is found; a view whose ParentalAnswer is still null
    /// compares as not true and is passed over.
    /// </summary>
    private static ParentalDialogAnswerView? Answer(GameSession session) =>
        session.FindAll<ParentalDialogAnswerView>().FirstOrDefault(a => a.ParentalAnswer?.IsCorrect == true);
}
