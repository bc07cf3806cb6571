using EduTumbli.EduGames.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>For checking figures: every figure of the list in turn, each traced to its end with the first guide, then taken away.</summary>
public sealed class CopyBookTestScenario : EduGamesScenario
{
    private LineFigureFactory? _lineFigureFactory;
    private LineFiguresConfig? _lineFiguresConfig;
    private BugFactory? _bugFactory;

    public float FinishTime { get; set; } = 2f;

    /// <summary>The figure being checked.</summary>
    public LineFigureController? LineFigure { get; private set; }

    [Inject]
    public void Construct(LineFigureFactory lineFigureFactory, LineFiguresConfig lineFiguresConfig, BugFactory bugFactory) =>
        (_lineFigureFactory, _lineFiguresConfig, _bugFactory) = (lineFigureFactory, lineFiguresConfig, bugFactory);

    protected override async Promise OnRunAsync()
    {
        for (var i = 0; i < _lineFiguresConfig!.LineFigures.Count; i++)
        {
            var figure = _lineFigureFactory!.GetLineFigure(i + 1);
            LineFigure = figure;
            figure.Init(0, 0f);
            await figure.StartSequence();
            await figure.Show();
            await figure.RunScenarioByParts();
            figure.FinishSequence().Forget();
            await Timeline.Delay(FinishTime);
            figure.SceneObject.Destroy();

            // The guide rode on its target, the factory's first child, since the jump.
            var guides = _bugFactory!.Transform;
            if (guides.ChildCount > 0)
            {
                guides.GetChild(0).SceneObject.Destroy();
            }
        }

        await Timeline.Delay(FinishTime);
    }
}
