/*
 * Plays the guided way from the main menu through the alphabet and the letter screen by tapping
 * screen positions in a running game session. At each screen WaitForStep holds the test until the
 * overlay stands over the expected button, and only then comes the tap. Both tests open a second
 * session on the same folder to see what the first one left behind: no guidance once the first
 * game was tapped, and the whole guidance again if it was not.
 */
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.MainMenu.Alphabet;
using EduTumbli.MetaGame.MainMenu.Letters;
using EduTumbli.MetaGame.MainMenu.Tutorial;
using EduTumbli.PlayerData;
using Galvor.Framework.Tests.Support;
using Tumbli.MetaGame.Configs.MiniGame;
using Tumbli.TestKit;
using Tumbli.Tutorials;

namespace Tumbli.Game.Tests.MainMenu;

/// <summary>The very first visit to the main menu, in the running game: the hand leads to the first game, and only that tap ends the first launch.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class FirstLaunchTutorialTests : IDisposable
{
    /// <summary>
    /// Shared by the two sessions of a test, so it is what the second one can remember the first
    /// by.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_hand_leads_to_the_alphabet_its_first_letter_and_its_first_game_and_only_that_tap_ends_the_first_launch()
    {
        // The block closes this session before the next one opens the folder.
        using (var session = GameSession.Start(_folder.Path, firstLaunch: true))
        {
            var firstLaunch = session.Resolve<IFirstLaunchCheck>();
            var menu = session.WaitFor<EduTumbli.MetaGame.MainMenu.MainMenuScreen>();
            var tutorial = session.Find<ClickButtonTutorial>();
            var overlay = tutorial.Animator!;
            WaitForStep(session, tutorial, menu.TutorialButton);
            Assert.Single(overlay.MaskFollows);

            // Beside the button the overlay swallows the tap: the English button stays shut.
            session.TapAt(menu.EnAlphabetButton!.Transform.Position);
            // Gives the English alphabet half a second to open, so that its absence means the tap
            // was swallowed and not merely slow.
            session.StepSeconds(0.5f);
            Assert.Null(session.Host.FindObjectOfType<AlphabetScreen>());

            session.TapAt(menu.RusAlphabetButton!.Transform.Position);
            var alphabet = session.WaitFor<AlphabetScreen>();
            Assert.Equal("Russian", alphabet.Language);
            WaitForStep(session, tutorial, alphabet.TutorialButton);
            // The target is the letter object itself, so the tap on Letters[0] below lands where
            // the hand points.
            Assert.Same(alphabet.Letters[0], overlay.TargetButton);
            var hands = new List<TapTutorialHand>();
            // Fills the list with the hands in the scene. Exactly one may be left: the main menu's
            // hand must be gone when the alphabet's appears.
            session.Host.FindObjectsOfType(hands);
            Assert.Single(hands);
            Assert.Single(overlay.MaskFollows);

            session.TapAt(alphabet.Letters[0].BackgroundTransform!.Position);
            var letterScreen = session.WaitFor<MiniGameScreen>();
            Assert.Equal("А", letterScreen.Payload!.Letter);
            WaitForStep(session, tutorial, letterScreen.TutorialButton);
            // Opening the alphabet and the letter is not enough; the flag still holds just before
            // the game is tapped.
            Assert.True(firstLaunch.IsFirstLaunch());

            var first = letterScreen.MiniGames[0];
            // Stays null if the click never arrives, and Assert.False rejects null, so a lost tap
            // fails as well. The value is taken inside the event, which shows that the first
            // launch is already over when this listener hears the click.
            bool? firstLaunchAtClick = null;
            first.GameClicked += _ => firstLaunchAtClick = firstLaunch.IsFirstLaunch();
            session.TapAt(first.PreviewRenderer!.Transform.Position);
            Assert.False(firstLaunchAtClick);
            // A game may list several scenes; starting in any of them counts.
            var scenes = session.Resolve<IMiniGameConfigDataProvider>().GetData(first.GameId).Scenes;
            session.StepUntil(() => session.Scene.Name != MainMenuScene.Name, $"the first game ({first.GameId}) to start");
            Assert.Contains(session.Scene.Name, scenes);
        }

        // Started with the same flag as the first session, so the missing guidance can only come
        // from what was stored in the folder.
        using (var again = GameSession.Start(_folder.Path, firstLaunch: true))
        {
            again.WaitFor<EduTumbli.MetaGame.MainMenu.MainMenuScreen>();
            // Two seconds, twice what WaitForStep grants the hand, so that a late overlay would be
            // caught.
            again.StepSeconds(2f);
            Assert.Null(again.Find<ClickButtonTutorial>().Animator!.TargetButton);
            Assert.Null(again.Host.FindObjectOfType<TapTutorialHand>());
        }
    }

    [Fact]
    public void A_child_who_leaves_before_the_first_game_is_led_again_next_time()
    {
        // This session gets as far as the alphabet and ends without a tap on a game.
        using (var session = GameSession.Start(_folder.Path, firstLaunch: true))
        {
            var menu = session.WaitFor<EduTumbli.MetaGame.MainMenu.MainMenuScreen>();
            WaitForStep(session, session.Find<ClickButtonTutorial>(), menu.TutorialButton);
            session.TapAt(menu.RusAlphabetButton!.Transform.Position);
            session.WaitFor<AlphabetScreen>();
            session.StepSeconds(1f);
        }

        // Disposed when the method returns, and so before the test's Dispose removes the folder.
        using var again = GameSession.Start(_folder.Path, firstLaunch: true);
        var next = again.WaitFor<EduTumbli.MetaGame.MainMenu.MainMenuScreen>();
        WaitForStep(again, again.Find<ClickButtonTutorial>(), next.TutorialButton);
        Assert.True(again.Resolve<IFirstLaunchCheck>().IsFirstLaunch());
    }

    /// <summary>Steps until the overlay stands over <paramref name="target"/> and the hand points at it: the step waits for the tap.</summary>
    /// <remarks>A new hand comes a short pause after the last one stopped, and the veil fades in first: a second covers both.</remarks>
    private static void WaitForStep(GameSession session, ClickButtonTutorial tutorial, IMainMenuTutorialButton target)
    {
        // Both conditions are needed: the overlay must have this very target and must already
        // follow at least one mask. The message names the target if the wait runs out.
        session.StepUntil(() => ReferenceEquals(tutorial.Animator!.TargetButton, target) && tutorial.Animator.MaskFollows.Count > 0, $"the overlay over {target.TutorialTarget.Name}");
        session.StepSeconds(1f);
        Assert.NotNull(session.Host.FindObjectOfType<TapTutorialHand>());
    }
}
