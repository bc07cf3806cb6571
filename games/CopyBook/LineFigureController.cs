using Galvor.Core.Asyncs;
using Galvor.Game.LearnWrite;
using Galvor.Game.LearnWrite.WriteTarget;
using Galvor.Splines;
using EduTumbli.GameCore.Speech;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>
/// Joins a figure's strokes to its guide: the guide flies in, sits on the thumb of each stroke as it becomes
/// traceable and follows it, is hidden between strokes with a word of praise, and at the end jumps onto its
/// target. The first stroke shows the tracing hand; every traced stroke plays a short run of success pops.
/// </summary>
public sealed class LineFigureController : Behaviour
{
    private Bug? _thumbBug;
    private BugTarget? _bugTarget;
    private BugFactory? _bugFactory;
    private CopyBookSoundsService? _soundsService;
    private ITaskSpeaker? _taskSpeaker;
    private SplineTutorialController? _tutorial;
    private WriteTargetPresenter? _presenter;
    private int _thumbCounter;
    private float _tutorialHandAngle = 30f;

    public WriteTargetView? WriteTargetView { get; set; }

    public Transform? BugSpawnPoint { get; set; }

    public Transform? BugTargetSpawnPoint { get; set; }

    public GalvorSpline? FlyInSpline { get; set; }

    /// <summary>The thumb of each stroke, in stroke order: what the guide follows while that stroke is traced.</summary>
    public List<Transform> Thumbs { get; set; } = [];

    /// <summary>The word the figure says at its end; empty for none.</summary>
    public string AudioClipName { get; set; } = string.Empty;

    public WriteTargetPresenter? Presenter => _presenter;

    public Bug? ThumbBug => _thumbBug;

    public BugTarget? BugTarget => _bugTarget;

    public event Action<bool>? CompletePart;

    public event Action? UpdateSlider;

    public event Action<GalvorSpline?>? StartPart;

    [Inject]
    public void Construct(BugFactory bugFactory, CopyBookSoundsService soundsService, ITaskSpeaker taskSpeaker, SplineTutorialController tutorial)
    {
        (_bugFactory, _soundsService, _taskSpeaker, _tutorial) = (bugFactory, soundsService, taskSpeaker, tutorial);
    }

    /// <summary>Makes the guide of kind <paramref name="bugKind"/> and its target at their spawn points and lets the first stroke show the hand.</summary>
    /// <exception cref="InvalidOperationException">The figure is not wired, or there is no guide of that kind.</exception>
    public void Init(int bugKind, float tutorialHandAngle)
    {
        var view = WriteTargetView ?? throw new InvalidOperationException($"The figure '{Name}' has no stroke view.");
        var factory = _bugFactory ?? throw new InvalidOperationException($"The figure '{Name}' was not injected with its guide factory.");
        _presenter = view.Presenter;
        _presenter.UpdateSlider += OnUpdateSlider;
        _presenter.CompletePart += OnCompletePart;
        _presenter.StartPart += OnStartPart;
        _thumbBug = factory.GetBug(bugKind);
        _thumbBug.Transform.Position = (BugSpawnPoint ?? Transform).Position;
        _bugTarget = factory.GetBugTarget(bugKind);
        _bugTarget.Transform.Position = (BugTargetSpawnPoint ?? Transform).Position;
        _tutorialHandAngle = tutorialHandAngle;
        _tutorial!.SetEnabled(true);
    }

    public async Promise StartSequence()
    {
        var bug = _thumbBug ?? throw NotInitialised();
        if (FlyInSpline is not null)
        {
            bug.SetPath(new SplinePath(FlyInSpline));
        }

        await bug.StartSequence();
    }

    public Promise Show() => (_presenter ?? throw NotInitialised()).Show();

    public async Promise RunScenarioByParts()
    {
        var presenter = _presenter ?? throw NotInitialised();
        _tutorial!.RunWithCachedArgs();
        await presenter.RunScenarioByParts();
    }

    public async Promise FinishSequence()
    {
        var (bug, target) = (_thumbBug ?? throw NotInitialised(), _bugTarget ?? throw NotInitialised());
        await bug.FinishSequence(target.BugPoint);
        target.FinishAnimation();
        await Finish();
    }

    public Promise Finish() => (_presenter ?? throw NotInitialised()).Finish();

    public int GetLinesCount() => _presenter?.GetLinesCount() ?? 0;

    private void OnStartPart(GalvorSpline? spline, ISplineAmountSource amount)
    {
        if (spline is not null)
        {
            _tutorial!.Run(new SplineTutorialHandArgs(spline, amount, _tutorialHandAngle));
        }

        if (_thumbCounter < Thumbs.Count)
        {
            _thumbBug!.SetThumb(Thumbs[_thumbCounter]);
        }

        _thumbBug!.Show();
        StartPart?.Invoke(spline);
    }

    private void OnUpdateSlider()
    {
        UpdateSlider?.Invoke();
        _thumbBug?.ResetIdleTimer();
    }

    private void OnCompletePart(bool isLast)
    {
        _tutorial!.Stop();
        _tutorial.SetEnabled(false);
        _thumbBug!.ResetIdleTimer();
        _thumbCounter++;
        if (!isLast)
        {
            _thumbBug.Hide();
            _taskSpeaker!.SayMinigamePraise(true).Forget();
        }

        CompletePart?.Invoke(isLast);
        _soundsService!.PlaySuccessSound().Forget();
    }

    private InvalidOperationException NotInitialised() => new($"The figure '{Name}' was not initialised with its guide.");
}
