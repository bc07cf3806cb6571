/*
 * Plays whole DragSymbol games through PlayThrough, whose callback solves one round at a time, and
 * separately runs castle rounds whose task cannot be laid out. In a solved round the callback
 * waits for the scenario to become active, optionally idles for the hint and makes one wrong drop,
 * then fills the places in order. The helpers share the session and scenario of the current round
 * and leave the letters at rest enough for the next drag.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.DragSymbol;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.DragSymbol;

/// <summary>
/// The four skins played through the kit: every round solved by dragging the letters the child
/// sees; and a round that cannot be set up ends failed with one log line that names the fault,
/// rather than waiting for ever.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class DragSymbolPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("DragSymbolCastle", "Russian", "А", false)]
    [InlineData("DragSymbolCastle", "English", "B", false)]
    [InlineData("DragSymbolCastle", "Russian", "К", true)]
    [InlineData("DragSymbolCastle", "English", "C", true)]
    [InlineData("DragSymbolCloud", "Russian", "Л", false)]
    [InlineData("DragSymbolCloud", "English", "F", true)]
    [InlineData("DragSymbolNature", "Russian", "Н", false)]
    [InlineData("DragSymbolNature", "English", "H", true)]
    [InlineData("DragSymbolTrain", "Russian", "М", false)]
    [InlineData("DragSymbolTrain", "English", "D", true)]
    [InlineData("DragSymbolTrain", "Russian", "С", true)]
    public void Every_round_is_solved_by_dragging_the_letters_onto_their_places_and_the_game_returns_to_the_main_menu(string id, string alphabet, string letter, bool wrongFirst)
    {
        PlayThrough.LetterGame(_folder.Path, id, alphabet, letter, round =>
        {
            var session = round.Session;
            var scenario = round.Scenario<DragSymbolScenario>();
            session.StepUntil(() => scenario.GameActive, "the letters to become draggable");
            // The places must spell the task's letters in order; the loop below relies on this
            // list to decide what to drag.
            Assert.Equal(DragSymbolScenario.Letters(round.Task), scenario.InsertingPlaces.Select(p => p.Task));
            if (wrongFirst)
            {
                // The hint comes first, while no letter has been touched, and the wrong drop
                // follows; both are repeated in each round of such a case.
                IdleUntilTheHint(session, scenario);
                DropWrong(session, scenario);
            }

            foreach (var place in scenario.InsertingPlaces)
            {
                // Skipping completed letters matters for words with a repeated letter: the second
                // place must get the copy that has not been used yet.
                var element = scenario.InsertingElements.First(e => !e.IsComplete && e.Task == place.Task && place.IsMatch(e));
                // After a wrong drop the letter cannot be dragged until it has returned, so
                // dragging at once would have no effect.
                session.StepUntil(() => element.DraggableItem.IsEnabled, $"letter {element.Task} to be back where it lies");
                session.Drag(element.SceneObject, place.SceneObject);
                Assert.True(place.Complete, $"place of {place.Task} took its letter");
            }
        });
    }

    [Theory]
    [InlineData("ёж", "no castle set for a word of 2 letters (\"ёж\")")]
    [InlineData("черепаха", "no castle set for a word of 8 letters")]
    [InlineData("1-2", "the task \"1-2\" has no letters")]
    public void A_task_the_castle_has_no_set_for_ends_the_round_failed_naming_it(string task, string message)
    {
        using var session = GameSession.Start(_folder.Path);

        var result = session.RunGameScene("DragSymbolCastle", new EduGameArgs("Ё", task, "", "ContentWord", 1, 0, 3, false)).WaitForResult();

        Assert.Equal(ScenarioFinishResult.Failed, result.Result);
        // Exactly one entry may contain the text: a missing message fails the test, and so does
        // the same fault logged twice.
        Assert.Single(session.Host.Log.Entries, e => e.Message.Contains(message, StringComparison.Ordinal));
    }

    /// <summary>The child waits: after the hint time the letters still to place are punched, one after another.</summary>
    private static void IdleUntilTheHint(GameSession session, DragSymbolScenario scenario)
    {
        var punched = false;
        // The 420 frames are the 7 seconds named in the failure message, at 60 steps a second; the
        // loop stops at the first letter seen changing size.
        for (var frame = 0; frame < 420 && !punched; frame++)
        {
            session.Step();
            // A scale more than 0.01 away from 1 counts as a punch, whether the letter grows or
            // shrinks.
            punched = scenario.InsertingElements.Any(e => !e.IsComplete && MathF.Abs(e.Transform.LocalScale.X - 1f) > 0.01f);
        }

        Assert.True(punched, "no waiting hint within 7 s of idling");
        // Lets the remaining punches finish, so the next drag starts with letters at their normal
        // size.
        session.StepSeconds(2f);
    }

    /// <summary>A letter dropped on another letter's place: the place stays open and the letter flies back.</summary>
    private static void DropWrong(GameSession session, DragSymbolScenario scenario)
    {
        var element = scenario.InsertingElements[0];
        // Uses IsMatch rather than position, so a place that wants the same letter is not chosen.
        // The word needs at least two different letters, or First throws.
        var wrong = scenario.InsertingPlaces.First(p => !p.IsMatch(element));
        // Must be read before the drag, as it is the position the letter has to return to.
        var start = element.Transform.Position;

        session.Drag(element.SceneObject, wrong.SceneObject);
        session.StepSeconds(0.6f);

        Assert.False(wrong.Complete);
        Assert.False(element.IsComplete);
        Assert.True(System.Numerics.Vector3.Distance(start, element.Transform.Position) < 0.01f, $"the letter came back to {element.Transform.Position}, not {start}");
    }
}
