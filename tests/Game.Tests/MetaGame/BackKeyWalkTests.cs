/*
 * Drives the whole game through GameSession and presses the back key in different places, where it
 * must act by what is on top. Each test starts its own session over a temporary folder, taps its
 * way to a screen, gives it time to settle, presses, and then looks at which screens, dialogs or
 * scenes remain. Waiting goes by condition where something must change, and by seconds where
 * nothing should.
 */
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.MainMenu.Alphabet;
using Galvor.Bootstrap.Dialogs.Parental;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;

namespace Tumbli.Game.Tests.MetaGame;

/// <summary>
/// The desktop's back key, Escape, in the running game: the corner's back button deeper in the
/// menu, nothing on the main screen, "no" in a dialog (and only there), the exit of a game and "no"
/// to its question.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class BackKeyWalkTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Escape_goes_back_from_the_alphabet_and_does_nothing_on_the_main_screen()
    {
        using var session = GameSession.Start(_folder.Path);
        var menu = session.WaitFor<MainMenuScreen>();
        session.StepSeconds(1f);
        session.Tap(menu.RusAlphabetButton!.SceneObject);
        session.WaitFor<AlphabetScreen>();
        session.StepSeconds(1f);

        session.PressBack();
        session.StepUntil(() => session.Host.FindObjectOfType<AlphabetScreen>() is null, "the alphabet to close");
        session.StepSeconds(1f);
        // The main screen is now on top, so this press must change nothing.
        session.PressBack();
        session.StepSeconds(1f);

        Assert.NotNull(session.Host.FindObjectOfType<MainMenuScreen>());
        // On this screen the navigation bar's own Back button opens the parental gate, so its
        // absence shows that the key does not stand in for that button here.
        Assert.Null(session.Host.FindObjectOfType<ParentalDialogAnswerView>());
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }

    [Fact]
    public void Escape_leaves_the_reward_menu_for_the_main_menu()
    {
        using var session = GameSession.Start(_folder.Path);
        session.WaitFor<MainMenuScreen>();
        session.StepSeconds(1f);
        session.Tap(session.Find<MainMenuNavigationBar>().Rewards!.SceneObject);
        // The rewards are a scene of their own, not a screen pushed in the menu, so both ways are
        // awaited by scene name.
        session.WaitForScene("RewardMenu");
        session.StepSeconds(2f);

        session.PressBack();
        session.WaitForScene("MainMenu");
        session.WaitFor<MainMenuScreen>();

        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }

    [Fact]
    public void Escape_answers_the_parental_gate_no_and_leaves_the_menu_where_it_was()
    {
        using var session = GameSession.Start(_folder.Path);
        session.WaitFor<MainMenuScreen>();
        session.StepSeconds(1f);
        session.Tap(session.Find<MainMenuNavigationBar>().Back!.SceneObject);
        // The view must be active as well as present before the key can answer it.
        session.StepUntil(() => session.Host.FindObjectOfType<ParentalDialogAnswerView>() is { } a && a.SceneObject.ActiveInHierarchy, "the parental gate");
        session.StepSeconds(1f);

        session.PressBack();
        session.StepUntil(() => session.Host.FindObjectOfType<ParentalDialogAnswerView>() is null, "the gate to close");
        session.StepSeconds(1f);

        // Answering "no" must close the gate without letting the settings screen open behind it.
        Assert.Null(session.Host.FindObjectOfType<EduTumbli.MetaGame.Settings.SettingsScreen>());
        Assert.NotNull(session.Host.FindObjectOfType<MainMenuScreen>());
    }

    [Fact]
    public void Escape_asks_to_leave_a_game_a_second_escape_answers_no_and_the_game_goes_on()
    {
        using var session = GameSession.Start(_folder.Path);
        var game = session.PlayLetterGame("TapFruits", "Russian", "А");
        game.WaitForRound(0);
        session.StepSeconds(1f);
        // The popup and its view are found before the key is pressed, while the question is still
        // closed, so the waits below rely on IsPopupOpen and not on the object's existence.
        var popup = session.Find<EduTumbli.GameCore.ExitGame.ExitMenuPopup>();
        var menu = session.Find<EduTumbli.GameCore.ExitGame.ExitMenuView>();

        session.PressBack();
        session.StepUntil(() => menu.IsPopupOpen, "the exit question");
        session.StepSeconds(1f);
        session.PressBack();
        session.StepUntil(() => !menu.IsPopupOpen, "the question to be answered");
        session.StepSeconds(1f);

        // The round's scene still running and an empty list of results show that the game was
        // neither left nor ended.
        Assert.Equal(game.Rounds[0].Scene, session.Scene.Name);
        Assert.NotNull(popup);
        Assert.Empty(game.Results);
    }
}
