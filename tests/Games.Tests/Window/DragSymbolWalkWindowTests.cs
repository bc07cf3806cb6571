using EduTumbli.EduGames.DragSymbol;
using EduTumbli.GameCore.FinishGame;
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.MainMenu.Alphabet;
using EduTumbli.MetaGame.MainMenu.Letters;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tests.Storage;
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
    /// <summary>Thirty seconds of frames for each wait.</summary>
    private const int Patience = 1800;

    private readonly TempFolder _folder = new();
    private GameSession _session = null!;
    private string _game = string.Empty;

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("DragSymbolCastle")]
    [InlineData("DragSymbolCloud")]
    [InlineData("DragSymbolNature")]
    [InlineData("DragSymbolTrain")]
    public void A_child_goes_from_the_main_menu_through_every_round_and_the_bubbles_back_to_the_letter_screen(string id)
    {
        display.Require();
        _game = id;

        // A child who has launched the game before: the first launch's guided walk is behind them.
        using var session = _session = GameSession.StartInWindow(_folder.Path, 1280, 720);

        // Only the shots are drawn: the frames between them play the same, at a fraction of the cost.
        session.DrawsEveryFrame = false;

        var menu = WaitFor<MainMenuScreen>();
        Seconds(1.5f);
        Shot("1-main-menu");
        Tap(menu.RusAlphabetButton!.SceneObject);
        var alphabet = WaitFor<AlphabetScreen>();
        Seconds(1.5f);
        Shot("2-alphabet");
        Tap(alphabet.Letters.First(l => l.Letter == "А").ClickButton.SceneObject);
        var letter = WaitFor<MiniGameScreen>();
        Seconds(2f);
        var tile = letter.GetMiniGameView(id).ClickButton.SceneObject;
        session.BringIntoView(tile);
        Shot("3-letter");
        Tap(tile);

        var rounds = GameRounds.OfLetterGame(id, "Russian", "А");
        for (var round = 0; round < rounds.Count; round++)
        {
            var task = rounds[round].Args.Task;
            DragSymbolScenario? scenario = null;
            RunUntil(() => (scenario = session.Host.FindObjectOfType<DragSymbolScenario>()) is { GameActive: true } && Letters(scenario) == task.ToUpperInvariant(), $"round {round + 1} ({task}) to take letters");
            Seconds(1f);
            Shot($"4-round{round + 1}-start");
            DropWrong(scenario!);
            foreach (var place in scenario!.InsertingPlaces)
            {
                var element = scenario.InsertingElements.First(e => !e.IsComplete && place.IsMatch(e));
                RunUntil(() => element.DraggableItem.IsEnabled, $"letter {element.Task} to be ready");
                DragObject(element.SceneObject, place.SceneObject);
                Assert.True(place.Complete, $"round {round + 1}: the place of {place.Task} did not take the letter dragged onto it");
            }

            Seconds(0.8f);
            Shot($"5-round{round + 1}-word");
            // Every skin but the train hides its word in the ending; the train's ends with the punches.
            var frames = 0;
            RunUntil(() => scenario.IsDestroyed || scenario.InsertingPlaces.All(p => p.Transform.LocalScale.X < 0.01f) || ++frames > 300, $"round {round + 1}'s ending");
            Seconds(1.5f);
            Shot($"6-round{round + 1}-ending");
        }

        FinishGameBubble? bubble = null;
        RunUntil(() => (bubble = session.Host.FindObjectOfType<FinishGameBubble>()) is not null && session.IsOnScreen(bubble.SceneObject), "the end bubbles");
        Seconds(1.5f);
        Shot("7-bubbles");
        var exit = WaitFor<FinishGameBubblesExitButton>();
        Seconds(2f);
        Tap(exit.ExitButton!.SceneObject);
        RunUntil(() => session.Scene.Name == MainMenuScene.Name && session.Host.FindObjectOfType<MainMenuScenario>() is not null, "the main menu to be back");
        Seconds(3f);
        Shot("8-back");
        RunUntil(() => session.Host.FindObjectOfType<EduTumbli.MetaGame.Rewards.PuzzleRewardScreen>() is null, "the letter's puzzle reward to close");
        Seconds(1f);
        Shot("9-letter-after");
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
        DragObject(element.SceneObject, wrong.SceneObject);
        Seconds(0.7f);
        Assert.False(wrong.Complete);
    }

    private T WaitFor<T>()
        where T : class => _session.WaitFor<T>(Patience);

    private void Tap(SceneObject target)
    {
        _session.Tap(target);
        Seconds(0.3f);
    }

    private void DragObject(SceneObject from, SceneObject to)
    {
        _session.Drag(from, to);
        Seconds(0.2f);
    }

    private void Seconds(float seconds) => _session.StepSeconds(seconds);

    private void Shot(string name) => _session.Shot(Path.Combine("dragsymbol-walk", _game.ToLowerInvariant(), $"{name}.png"));

    private void RunUntil(Func<bool> condition, string what) => _session.StepUntil(condition, what, Patience);
}
