using EduTumbli.EduGames.DragSymbol;
using EduTumbli.MetaGame.MainMenu.Letters;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tests.Window;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Window;

/// <summary>
/// A DragSymbol game played in the program's window as a child plays it, with a scripted mouse:
/// from the main menu to the Russian alphabet, the letter "А", the game's tile, every round (a
/// wrong drop first, then each letter dragged onto its place), the end bubbles (one popped, then
/// the exit), and back on the letter screen with the game done. Each step is shot under "dragsymbol-walk" in the test
/// output folder for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DragSymbolWalkWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly TempFolder _folder = new();
    private MenuWalk _walk = null!;

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("DragSymbolCastle")]
    [InlineData("DragSymbolCloud")]
    [InlineData("DragSymbolNature")]
    [InlineData("DragSymbolTrain")]
    public void A_child_goes_from_the_main_menu_through_every_round_and_the_bubbles_back_to_the_letter_screen(string id)
    {
        display.Require();

        // A child who has launched the game before: the first launch's guided walk is behind them.
        // Only the shots are drawn: the frames between them play the same, at a fraction of the cost.
        using var session = GameSession.StartInWindow(_folder.Path, 1280, 720, drawsEveryFrame: false);
        var walk = _walk = new MenuWalk(session, Path.Combine("dragsymbol-walk", id.ToLowerInvariant()));

        var letter = walk.OpenLetter("Russian", "А");
        walk.TapTile(letter.GetMiniGameView(id)!, "3-letter");

        var rounds = GameRounds.OfLetterGame(id, "Russian", "А");
        for (var round = 0; round < rounds.Count; round++)
        {
            var task = rounds[round].Args.Task;
            DragSymbolScenario? scenario = null;
            walk.RunUntil(() => (scenario = session.Host.FindObjectOfType<DragSymbolScenario>()) is { GameActive: true } && Letters(scenario) == task.ToUpperInvariant(), $"round {round + 1} ({task}) to take letters");
            walk.Seconds(1f);
            walk.Shot($"4-round{round + 1}-start");
            DropWrong(scenario!);
            foreach (var place in scenario!.InsertingPlaces)
            {
                var element = scenario.InsertingElements.First(e => !e.IsComplete && place.IsMatch(e));
                walk.RunUntil(() => element.DraggableItem.IsEnabled, $"letter {element.Task} to be ready");
                walk.Drag(element.SceneObject, place.SceneObject);
                Assert.True(place.Complete, $"round {round + 1}: the place of {place.Task} did not take the letter dragged onto it");
            }

            walk.Seconds(0.8f);
            walk.Shot($"5-round{round + 1}-word");
            // Every skin but the train hides its word in the ending; the train's ends with the punches.
            var frames = 0;
            walk.RunUntil(() => scenario.IsDestroyed || scenario.InsertingPlaces.All(p => p.Transform.LocalScale.X < 0.01f) || ++frames > 300, $"round {round + 1}'s ending");
            walk.Seconds(1.5f);
            walk.Shot($"6-round{round + 1}-ending");
        }

        walk.LeaveThroughBubbles("7");
        walk.Shot("9-letter-after");
        Assert.NotNull(session.Host.FindObjectOfType<MiniGameScreen>());
        Assert.Equal(1, session.PassedCount("Russian", "А", id));
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries.Where(e => e.Level >= LogLevel.Error)));
    }

    private static string Letters(DragSymbolScenario scenario) => string.Concat(scenario.InsertingPlaces.Select(p => p.Task));

    /// <summary>The first letter let go over another letter's place: it flies back.</summary>
    private void DropWrong(DragSymbolScenario scenario)
    {
        var element = scenario.InsertingElements[0];
        var wrong = scenario.InsertingPlaces.First(p => !p.IsMatch(element));
        _walk.Drag(element.SceneObject, wrong.SceneObject);
        _walk.Seconds(0.7f);
        Assert.False(wrong.Complete);
    }
}
