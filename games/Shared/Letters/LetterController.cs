using Galvor.Core.Asyncs;
using Galvor.Game.LearnWrite;
using Galvor.Game.LearnWrite.WriteTarget;
using Galvor.Splines;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.Shared.Letters;

/// <summary>
/// The traced letter of the DrawLetter scenes: it runs its strokes in order through the tracing
/// target and passes their events on. The tracing hand is switched on once, at <see cref="Init"/>,
/// and off when the first stroke is done, so only the first stroke is ever shown by the hand.
/// </summary>
public sealed class LetterController : Behaviour
{
    private SplineTutorialController? _splineTutorial;
    private WriteTargetPresenter? _presenter;

    public WriteTargetView? WriteTargetView { get; set; }

    public float TutorialStartDelay { get; set; } = 0.25f;

    public event Action<bool>? CompletePart;

    public event Action? UpdateSlider;

    public event Action<GalvorSpline?>? StartPart;

    private WriteTargetPresenter Presenter => _presenter ?? throw new InvalidOperationException($"The letter '{Name}' was not initialised.");

    [Inject]
    public void Construct(SplineTutorialController splineTutorial) => _splineTutorial = splineTutorial;

    /// <exception cref="InvalidOperationException">The letter has no tracing target.</exception>
    public void Init()
    {
        var view = WriteTargetView ?? throw new InvalidOperationException($"The letter '{Name}' has no tracing target.");
        _presenter = view.Presenter;
        _presenter.UpdateSlider += OnUpdateSlider;
        _presenter.StartPart += OnStartPart;
        _presenter.CompletePart += OnCompletePart;
        _splineTutorial?.SetEnabled(true);
    }

    public async Promise Show() => await Presenter.Show();

    public async Promise RunScenarioByParts() => await Presenter.RunScenarioByParts();

    public async Promise Finish() => await Presenter.Finish();

    public async Promise FinishSequence() => await Finish();

    public int GetLinesCount() => Presenter.GetLinesCount();

    protected override void OnDestroyed()
    {
        if (_presenter is null)
        {
            return;
        }

        _presenter.UpdateSlider -= OnUpdateSlider;
        _presenter.StartPart -= OnStartPart;
        _presenter.CompletePart -= OnCompletePart;
    }

    private void OnUpdateSlider() => UpdateSlider?.Invoke();

    private void OnStartPart(GalvorSpline? spline, ISplineAmountSource source)
    {
        SceneObject.Promise(StartTutorialWithDelay, spline, source, PromiseMode.Single);
        StartPart?.Invoke(spline);
    }

    private void OnCompletePart(bool isLast)
    {
        _splineTutorial?.Stop();
        _splineTutorial?.SetEnabled(false);
        CompletePart?.Invoke(isLast);
    }

    private async Promise StartTutorialWithDelay(GalvorSpline? spline, ISplineAmountSource source)
    {
        await Timeline.Delay(TutorialStartDelay);
        if (spline is not null)
        {
            _splineTutorial?.Run(new SplineTutorialHandArgs(spline, source, 0f));
        }
    }
}
