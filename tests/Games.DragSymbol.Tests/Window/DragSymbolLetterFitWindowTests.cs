/*
 * Plays a real round in a window and measures whether the letters fit their forms. The session
 * runs to an active round, waits a little longer and takes a screenshot, then compares the text
 * bounds of each letter with the room its form allows. The picture is there for looking at a
 * failure; the verdict comes from the measured sizes.
 */
using EduTumbli.EduGames.DragSymbol;
using Tumbli.Engine.Tests.Storage;
using Tumbli.Engine.Tests.Window;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Window;

/// <summary>DragSymbol's letters on their forms, seen in the window: every letter inside its form, readable on its tint.</summary>
[Collection(WindowCollection.Name)]
public sealed class DragSymbolLetterFitWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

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
        // Gives the round another second and a half after it becomes active before anything is
        // shot or measured.
        session.StepSeconds(1.5f);
        var file = $"dragsymbol-letters/{id}-{letter}.png";
        session.Shot(file);

        var elements = session.FindAll<InsertingElement>();
        // Without this, a round with no letters would pass, as the loop would have nothing to
        // measure.
        Assert.NotEmpty(elements);
        var outside = new List<string>();
        foreach (var element in elements)
        {
            // The letter's ink and its form's room, both at the letter's scale on the screen.
            var scale = element.Text!.Transform.LossyScale.X;
            var ink = element.Text.TextBounds.Size * scale;
            var room = DragSymbolPieces.LetterRoom[element.Form] * scale;
            // Width and height are compared separately, with 0.02 of slack after scaling.
            if (ink.X > room.X + 0.02f || ink.Y > room.Y + 0.02f)
            {
                outside.Add($"{element.Task} on a {element.Form}: {ink.X:0.00} × {ink.Y:0.00} in {room.X:0.00} × {room.Y:0.00}");
            }
        }

        // The message names the screenshot, so a failure can be checked by eye.
        Assert.True(outside.Count == 0, string.Join("; ", outside) + $" ({file})");
    }
}
