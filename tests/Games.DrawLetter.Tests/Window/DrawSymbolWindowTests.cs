using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.DrawLetter;
using Galvor.Game.LearnWrite.Slider;
using Tumbli.Engine.Tests.Window;
using Tumbli.Games.Tests.DrawLetter;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Window;

/// <summary>
/// The draw-the-letter scene in the program's window at 16:9 and 4:3: its start (the brushes with
/// the hand), the letter half traced, and its end; the kit's finger taps a brush and traces the
/// strokes. Kept under the test output folder. Only the shots are drawn: the frames between them play the same.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DrawSymbolWindowTests(VirtualDisplay display) : IDisposable
{
    /// <summary>Thirty seconds of frames for each wait.</summary>
    private const int Patience = 1800;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("Ж", 960, 540, "16x9")]
    [InlineData("Ж", 720, 540, "4x3")]
    [InlineData("R", 960, 540, "16x9")]
    [InlineData("R", 720, 540, "4x3")]
    public void The_scene_shows_its_brushes_the_letter_being_traced_and_the_traced_letter(string letter, int width, int height, string aspect)
    {
        display.Require();
        using var session = GameSession.StartInWindow(_folder.Path, width, height, drawsEveryFrame: false);
        var run = session.RunScene<EduGameResult, EduGameArgs>(DrawSymbolScene.Name, DrawSymbolStage.Args(letter), "TransitionRR", "game_calm");
        DrawSymbolScenario? scenario = null;
        session.StepUntil(() => (scenario = session.Host.FindObjectOfType<DrawSymbolScenario>()) is { LetterController: not null } && session.Scene.Name == DrawSymbolScene.Name, "the letter to be made", Patience);
        session.Step(150);
        var name = $"drawsymbol-{(letter == "Ж" ? "ru" : "en")}-{aspect}";
        session.Shot($"{name}-start.png");

        session.Tap(scenario!.BrushButtons[1].SceneObject);
        session.Step(2);
        var strokes = new List<SplineSlider>();
        scenario.LetterController!.SceneObject.GetComponentsInChildren(strokes, includeInactive: true);
        for (var i = 0; i < strokes.Count; i++)
        {
            var stroke = strokes[i];
            session.StepUntil(() => stroke.Thumb!.SceneObject.ActiveInHierarchy && scenario.LetterController.Transform.LocalScale.X > 0.99f, $"{stroke.Name} to be traceable", Patience);
            session.Step(30);
            var to = i == strokes.Count - 1 ? 0.5f : 1f;
            Trace(session, stroke, 0f, to);
            if (i == strokes.Count - 1)
            {
                session.Step(20);
                session.Shot($"{name}-middle.png");
                Trace(session, stroke, 0.5f, 1f);
            }
        }

        session.Step(60);
        session.Shot($"{name}-end.png");

        Assert.True(run.WaitForResult(Patience).Completed);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }

    /// <summary>The finger pressed on the stroke's brush, moved along it a frame a step and lifted, and two frames more.</summary>
    private static void Trace(GameSession session, SplineSlider stroke, float from, float to)
    {
        session.DragAlong(stroke.Thumb!.SceneObject, DrawSymbolStage.Along(stroke, from, to));
        session.Step(2);
    }
}
