using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.DragSymbol;
using Tumbli.Engine.Tests.Window;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Window;

/// <summary>
/// A DragSymbol scene's middle round in the program's window, at 16:9 and 4:3: its start, the
/// word half placed, and its end; kept under the test output folder. Letters are put in through
/// their places, as a drop would. Only the shots are drawn: the frames between them play the same.
/// And the letters on their forms: every letter inside its form, readable on its tint.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DragSymbolWindowTests(VirtualDisplay display) : IDisposable
{
    /// <summary>Thirty seconds of frames for each wait.</summary>
    private const int Patience = 1800;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("DragSymbolCastle", 960, 540, "16x9")]
    [InlineData("DragSymbolCastle", 720, 540, "4x3")]
    [InlineData("DragSymbolCloud", 960, 540, "16x9")]
    [InlineData("DragSymbolCloud", 720, 540, "4x3")]
    [InlineData("DragSymbolNature", 960, 540, "16x9")]
    [InlineData("DragSymbolNature", 720, 540, "4x3")]
    [InlineData("DragSymbolTrain", 960, 540, "16x9")]
    [InlineData("DragSymbolTrain", 720, 540, "4x3")]
    public void A_round_shows_its_scene_places_and_letters_from_start_to_end(string id, int width, int height, string aspect)
    {
        display.Require();
        using var session = GameSession.StartInWindow(_folder.Path, width, height, drawsEveryFrame: false);
        var round = GameRounds.OfLetterGame(id, "Russian", "К")[1];
        var run = session.RunScene<EduGameResult, EduGameArgs>(round.Scene, round.Args, round.Transition, "game_fun");
        DragSymbolScenario? scenario = null;
        session.StepUntil(() => (scenario = session.Scene.Name == round.Scene ? session.Host.FindObjectOfType<DragSymbolScenario>() : null) is { GameActive: true }, "the round to take letters", Patience);
        session.Step(90);
        session.Shot($"{id.ToLowerInvariant()}-{aspect}-start.png");

        var places = scenario!.InsertingPlaces;
        for (var i = 0; i < places.Count; i++)
        {
            var element = scenario.InsertingElements.First(e => !e.IsComplete && places[i].IsMatch(e));
            places[i].InsertElement(element);
            session.Step(45);
            if (i == (places.Count / 2) - 1)
            {
                session.Shot($"{id.ToLowerInvariant()}-{aspect}-middle.png");
            }
        }

        session.StepUntil(() => run.IsDone || places.All(p => p.Transform.LocalScale.X < 0.01f), "the round's ending", Patience);
        session.Step(70);
        session.Shot($"{id.ToLowerInvariant()}-{aspect}-end.png");

        Assert.True(run.WaitForResult(Patience).Completed);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }

    [Theory]
    [InlineData("DragSymbolCastle", "М")]
    [InlineData("DragSymbolTrain", "Ж")]
    [InlineData("DragSymbolNature", "Ш")]
    public void Every_letter_fits_inside_its_form(string id, string letter)
    {
        display.Require();
        using var session = GameSession.StartInWindow(_folder.Path, 1280, 720);
        session.DrawsEveryFrame = false;
        var round = GameRounds.OfLetterGame(id, "Russian", letter)[1];
        session.RunGameScene(round.Scene, round.Args);
        session.StepUntil(() => session.Host.FindObjectOfType<DragSymbolScenario>() is { GameActive: true }, "the round to start", 1200);
        session.StepSeconds(1.5f);
        var file = $"dragsymbol-letters/{id}-{letter}.png";
        session.Shot(file);

        var elements = session.FindAll<InsertingElement>();
        Assert.NotEmpty(elements);
        var outside = new List<string>();
        foreach (var element in elements)
        {
            // The letter's ink and its form's room, both at the letter's scale on the screen.
            var scale = element.Text!.Transform.LossyScale.X;
            var ink = element.Text.TextBounds.Size * scale;
            var room = DragSymbolPieces.LetterRoom[element.Form] * scale;
            if (ink.X > room.X + 0.02f || ink.Y > room.Y + 0.02f)
            {
                outside.Add($"{element.Task} on a {element.Form}: {ink.X:0.00} × {ink.Y:0.00} in {room.X:0.00} × {room.Y:0.00}");
            }
        }

        Assert.True(outside.Count == 0, string.Join("; ", outside) + $" ({file})");
    }
}
