/*
 * Plays the real game through the test kit's session and then reads the host's log, which gathers
 * entries over the whole run. The long test walks the menus first, then starts a letter game
 * directly, solves its rounds by dragging, pops a few bubbles and only at the end looks for
 * entries of warning level or above. The short test looks only at what start-up has logged about
 * the configuration. Tap and Back add the waiting that screens need between inputs.
 */
using EduTumbli.EduGames.DragSymbol;
using EduTumbli.GameCore.FinishGame;
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.MainMenu.Alphabet;
using EduTumbli.MetaGame.MainMenu.Letters;
using EduTumbli.MetaGame.MainMenu.MiniGames;
using Galvor.Core.Config;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Core;
using Tumbli.TestKit;

namespace Tumbli.App.Tests.Runs;

/// <summary>
/// A normal run, played as a child plays it from the main menu through the alphabet, a letter's
/// games, one game to its end and the single games, says nothing in its log that is a warning or an
/// error: a warning there is a fault somebody has to look at, not noise.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class CleanLogTests : IDisposable
{
    private readonly AppDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_walk_through_the_menus_and_a_whole_game_logs_no_warning_or_error()
    {
        using var session = GameSession.Start(_folder.Path);

        Tap(session, session.WaitFor<MainMenuScreen>().RusAlphabetButton!.SceneObject);
        var alphabet = session.WaitFor<AlphabetScreen>();
        session.StepSeconds(1.5f);
        Tap(session, alphabet.Letters.First(l => l.Letter == "А").ClickButton.SceneObject);
        session.WaitFor<MiniGameScreen>();
        session.StepSeconds(2f);
        Back(session);
        Tap(session, session.WaitFor<MainMenuScreen>().SingleGamesButton!.SceneObject);
        session.WaitFor<SingleMiniGamesScreen>();
        session.StepSeconds(2f);
        Back(session);

        var game = session.PlayLetterGame("DragSymbolCastle", "Russian", "А");
        // Rounds are played in order, and the scenario is looked up again in each one once that
        // round has begun.
        for (var round = 0; round < game.Rounds.Count; round++)
        {
            game.WaitForRound(round);
            var scenario = session.WaitFor<DragSymbolScenario>();
            session.StepUntil(() => scenario.GameActive, "the letters to become draggable");
            foreach (var place in scenario.InsertingPlaces)
            {
                // Skipping completed elements matters when two places share a task: the first drag
                // completes one element, so the second place gets the other. First throws if no
                // element is left that fits.
                var element = scenario.InsertingElements.First(e => !e.IsComplete && e.Task == place.Task && place.IsMatch(e));
                // An element can be disabled for a while, so the drag waits until it can be picked
                // up.
                session.StepUntil(() => element.DraggableItem.IsEnabled, $"letter {element.Task} to be back where it lies");
                session.Drag(element.SceneObject, place.SceneObject);
            }
        }

        session.WaitFor<FinishGameBubblesExitButton>(1200);
        session.StepSeconds(2f);
        // The list is fixed before the first tap, because the taps and the steps between them
        // change the scene that the query reads. At most four bubbles are tapped, and none at all
        // is also accepted.
        foreach (var bubble in session.FindAll<FinishGameBubble>().Where(b => session.IsOnScreen(b.SceneObject)).Take(4).ToList())
        {
            session.TapAt(bubble.Transform.Position);
            session.StepSeconds(0.5f);
        }

        session.StepSeconds(2f);
        Assert.True(game.WaitForResult().Completed);
        // Further seconds are played after the result so that whatever the ending still logs is
        // counted too.
        session.StepSeconds(5f);

        var faults = session.Host.Log.Entries.Where(e => e.Level >= LogLevel.Warning).ToList();
        // The entries themselves are the failure message, one to a line, so a failing run shows
        // what was logged.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void A_start_asks_no_server_for_its_configuration_and_says_so_in_one_line()
    {
        using var session = GameSession.Start(_folder.Path);

        // Comparing with a list of one demands exactly one message with this prefix: a second one,
        // or a different text, fails the test.
        Assert.Equal([CoreConfig.BuiltInLine], session.Host.Log.Entries.Select(e => e.Message).Where(m => m.StartsWith("CORE CONFIG", StringComparison.Ordinal)));
        Assert.DoesNotContain(session.Host.Log.Entries, e => e.Message.Contains("ClientException", StringComparison.Ordinal));
    }

    /// <summary>Back to the main screen through the navigation bar's back button.</summary>
    private static void Back(GameSession session)
    {
        // One press may lead to another of these screens, for example from a letter's games to the
        // alphabet, so the button is pressed until none of the three is found. The second after
        // each press lets the old screen go before the next look.
        while (session.Host.FindObjectOfType<MiniGameScreen>() is not null || session.Host.FindObjectOfType<AlphabetScreen>() is not null || session.Host.FindObjectOfType<SingleMiniGamesScreen>() is not null)
        {
            Tap(session, session.Find<MainMenuNavigationBar>().Back!.SceneObject);
            session.StepSeconds(1f);
        }
    }

    private static void Tap(GameSession session, SceneObject target)
    {
        session.Tap(target);
        session.StepSeconds(0.3f);
    }
}
