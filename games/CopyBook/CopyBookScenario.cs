using EduTumbli.GameCore.Speech;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>One CopyBook round: the guide flies in, the child traces the figure stroke by stroke, the guide jumps onto its target.</summary>
public sealed class CopyBookScenario : LineFigureRound
{
    private LineFigureFactory? _lineFigureFactory;
    private BugFactory? _bugFactory;
    private ITaskSpeaker? _taskSpeaker;

    /// <summary>Seconds from the last stroke to the end of the round.</summary>
    public float FinishTime { get; set; } = 4f;

    public float HandAngle { get; set; }

    protected override string GameName => "CopyBook";

    protected override float TutorialHandAngle => HandAngle;

    protected override LineFigureFactory? FigureFactory => _lineFigureFactory;

    protected override BugFactory? GuideFactory => _bugFactory;

    [Inject]
    public void Construct(LineFigureFactory lineFigureFactory, BugFactory bugFactory, ITaskSpeaker taskSpeaker) =>
        (_lineFigureFactory, _bugFactory, _taskSpeaker) = (lineFigureFactory, bugFactory, taskSpeaker);

    protected override void OnFigureReady(LineFigureController figure) => _taskSpeaker!.SayTask().Forget();

    protected override async Promise RunFigure(LineFigureController figure)
    {
        await figure.StartSequence();
        await figure.Show();
        await figure.RunScenarioByParts();
        figure.FinishSequence().Forget();
        await Timeline.Delay(FinishTime);
    }
}
