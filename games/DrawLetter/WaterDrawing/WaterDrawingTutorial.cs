/*
 * Shows the hand and takes it away by racing two events over one completion source. A drag start
 * creates the source and starts a timer; the timer or the drag's end completes it, and
 * HideAfterDrag then stops and disables the controller.
 */
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>The drag hand over the page: shown from the start, gone a second after the first drag starts or when it ends, and not again.</summary>
public sealed class WaterDrawingTutorial : Behaviour
{
    private PromiseCompletionSource? _completionSource;

    public float TutorialHideDelay { get; set; } = 1f;

    public Transform? TutorialStartPoint { get; set; }

    public Transform? TutorialEndPoint { get; set; }

    public DragDropTutorialController? Tutorial { get; set; }

    [Inject]
    public void Inject(DragDropTutorialController tutorial) => Tutorial = tutorial;

    /// <summary>
    /// Does nothing unless the controller and both points are set.
    /// </summary>
    public void StartTutorial()
    {
        if (Tutorial is not { } tutorial || TutorialStartPoint is null || TutorialEndPoint is null)
        {
            return;
        }

        tutorial.SetEnabled(true);
        tutorial.Run(new DragDropTutorialHandArgs(TutorialEndPoint, TutorialStartPoint, 0f), false);
    }

    public void OnDragStarted() => SceneObject.Promise(HideAfterDrag, PromiseMode.Single);

    /// <summary>
    /// Before the first drag there is no source, so this has no effect.
    /// </summary>
    public void OnDragEnded() => _completionSource?.SetResult();

    private async Promise HideAfterDrag()
    {
        var source = new PromiseCompletionSource();
        _completionSource = source;
        // The timer gets the local source, not the field, so it can only complete the drag it was
        // started for.
        SceneObject.Promise(() => CompleteLater(source), PromiseMode.Multiple);
        await source.promise;
        Tutorial?.Stop();
        Tutorial?.SetEnabled(false);
    }

    private async Promise CompleteLater(PromiseCompletionSource source)
    {
        await Timeline.Delay(TutorialHideDelay);
        source.SetResult();
    }
}
