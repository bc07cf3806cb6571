using EduTumbli.EduGames.Core;
using Galvor.Core.Asyncs;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>
/// What the CopyBook and CopyArt rounds share: the figure of the task made and prepared in the set-up, the
/// guide of the round chosen by the round's index among the guides there are, and a set-up that failed kept
/// for the run to end with, so the child is not left before a figure that cannot be traced.
/// </summary>
public abstract class LineFigureRound : EduGamesScenario
{
    protected LineFigureController? LineFigure { get; private set; }

    public LineFigureController? Figure => LineFigure;

    protected abstract string GameName { get; }

    protected abstract float TutorialHandAngle { get; }

    protected abstract LineFigureFactory? FigureFactory { get; }

    protected abstract BugFactory? GuideFactory { get; }

    protected override void OnInit()
    {
        try
        {
            var factory = FigureFactory ?? throw new InvalidOperationException($"{GameName}: the scene has no figure factory.");
            var guides = GuideFactory ?? throw new InvalidOperationException($"{GameName}: the scene has no guide factory.");
            if (guides.Count == 0)
            {
                throw new InvalidOperationException($"{GameName}: the scene has no guides.");
            }

            var figure = factory.GetLineFigure(LineFigureTask.Parse(Args.Task, GameName));
            LineFigure = figure;
            figure.Init(Args.TaskIndex % guides.Count, TutorialHandAngle);
            OnFigureReady(figure);
        }
        catch (InvalidOperationException e)
        {
            // Kept for the run to end with: the runner logs it once there.
            SetUpFault(new InvalidOperationException($"{GameName}: the round of task \"{Args.Task}\" could not start: {e.Message}", e));
        }
    }

    /// <summary>Called once the figure is made and its guide is placed.</summary>
    protected virtual void OnFigureReady(LineFigureController figure)
    {
    }

    protected override async Promise OnRunAsync()
    {
        await RunFigure(LineFigure!);
    }

    protected abstract Promise RunFigure(LineFigureController figure);
}
