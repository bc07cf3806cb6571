/*
 * Drives the drawing scene for the tests: it starts or attaches to the scene, taps a brush and
 * drags along strokes. Scenario is empty until Start or Attach has run, and every later move reads
 * it. The usual order is Start, PickBrush, Strokes, then Trace for each stroke in turn. Each move
 * first steps the session until the scene is ready for it, so callers need no waits of their own
 * before a move.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.DrawLetter;
using Galvor.Game.LearnWrite.Slider;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Injection;
using Tumbli.TestKit;
using Tumbli.Tutorials;

namespace Tumbli.Games.Tests.DrawLetter;

/// <summary>The draw-the-letter scene played through the kit: the child's moves on the scene's own brushes and strokes.</summary>
public sealed class DrawSymbolStage(GameSession session)
{
    public GameSession Session { get; } = session;

    public DrawSymbolScenario Scenario { get; private set; } = null!;

    /// <summary>
    /// Looked up on every read, so it comes from the container of the scene context found at that
    /// moment.
    /// </summary>
    public LetterConfig LetterConfig => Session.Host.FindObjectOfType<SceneContext>()!.Container.Resolve<LetterConfig>();

    public TutorialController Tutorial => Session.Host.FindObjectOfType<TutorialController>()!;

    public static EduGameArgs Args(string letter, int taskIndex = 0, bool runTutorial = true) =>
        new(letter, letter, "Meadow", "Letter", 1, taskIndex, 3, runTutorial);

    public SceneRun<EduGameResult> Start(string letter, int taskIndex = 0, bool runTutorial = true)
    {
        var run = Session.RunGameScene(DrawSymbolScene.Name, Args(letter, taskIndex, runTutorial));
        Attach();
        return run;
    }

    /// <summary>Takes the scene's scenario once its letter is made, however the scene was started.</summary>
    public void Attach()
    {
        Session.StepUntil(() => Session.Host.FindObjectOfType<DrawSymbolScenario>() is { LetterController: not null }, "the letter to be made");
        Scenario = Session.Host.FindObjectOfType<DrawSymbolScenario>()!;
    }

    public void PickBrush(int index)
    {
        // The buttons share one parent whose animator brings the row in, so any button leads to
        // it; a tap waits until the row has fully arrived.
        var row = Scenario.BrushButtons[0].SceneObject.Transform.Parent!.SceneObject.GetComponent<Animator>()!;
        Session.StepUntil(() => row.GetCurrentAnimatorStateInfo(0).IsName("Visible"), "the brushes to show");
        Session.Tap(Scenario.BrushButtons[index].SceneObject);
    }

    public IReadOnlyList<SplineSlider> Strokes()
    {
        var sliders = new List<SplineSlider>();
        // Inactive objects are included so that strokes not yet shown are in the list too; the
        // tests use the list's order as the drawing order.
        Scenario.LetterController!.SceneObject.GetComponentsInChildren(sliders, includeInactive: true);
        return sliders;
    }

    /// <summary>Waits until the stroke's brush is out, then drags it along the whole stroke.</summary>
    public void Trace(SplineSlider stroke, float from = 0f, float to = 1f)
    {
        WaitForTurn(stroke);
        Session.DragAlong(stroke.Thumb!.SceneObject, Along(stroke, from, to));
    }

    /// <summary>
    /// A stroke can be traced when its brush is active and the letter has grown to nearly full
    /// size; dragging earlier would aim at points that are still moving with the scale.
    /// </summary>
    public void WaitForTurn(SplineSlider stroke) =>
        Session.StepUntil(() => stroke.Thumb!.SceneObject.ActiveInHierarchy && Scenario.LetterController!.Transform.LocalScale.X > 0.99f, $"{stroke.Name} to be traceable");

    public static IEnumerable<Vector3> Along(SplineSlider stroke, float from, float to, float step = 0.01f)
    {
        // Rounding up keeps the spacing no wider than the step: 1 / 0.08 is 12.5, so 13 points are
        // made. The absolute value lets a stroke run backwards, and equal ends give no points.
        var count = (int)MathF.Ceiling(MathF.Abs(to - from) / step);
        // Counting from 1 leaves out the starting point and makes the last point land on the end
        // itself, since i / count is then 1.
        for (var i = 1; i <= count; i++)
        {
            yield return stroke.SplineGeometry.GetPointInfo(from + ((to - from) * i / count)).position;
        }
    }
}
