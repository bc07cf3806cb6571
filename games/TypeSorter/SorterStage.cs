using EduTumbli.Shared.Stages;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.TypeSorter;

/// <summary>
/// One picture's turn: the picture of the stage's kind is made, shown after a short wait with its
/// sound, and the stage waits until it has landed in its zone. The first picture of a round that
/// asks for the tutorial shows the hand from the picture to the zone of its kind until it lands.
/// </summary>
public sealed class SorterStage : StageBase<string>
{
    private SignalBus? _signalBus;
    private DragDropTutorialController? _tutorial;
    private SubjectImageProvider? _subjectImageProvider;
    private SubjectImageFactory? _subjectImageFactory;
    private TypeSorterAudioService? _audioService;
    private bool _tutorialSubscribed;

    public IReadOnlyList<TypeSorterDrop> Drops { get; set; } = [];

    /// <summary>The question marks over the scene, shown once a picture is in.</summary>
    public BoolAnimator? QuestionMarksAnimator { get; set; }

    public float ShowDelay { get; set; } = 0.5f;

    /// <summary>This stage's picture, once made.</summary>
    public SubjectImage? SubjectImage { get; private set; }

    [Inject]
    public void Construct(SignalBus signalBus, DragDropTutorialController tutorial, SubjectImageProvider subjectImageProvider, SubjectImageFactory subjectImageFactory, TypeSorterAudioService audioService) =>
        (_signalBus, _tutorial, _subjectImageProvider, _subjectImageFactory, _audioService) = (signalBus, tutorial, subjectImageProvider, subjectImageFactory, audioService);

    /// <exception cref="InvalidOperationException">The kind has no picture left.</exception>
    public override void Init(string args)
    {
        base.Init(args);
        var sprite = _subjectImageProvider!.GetSprite(args);
        SubjectImage = _subjectImageFactory!.Create(args);
        SubjectImage.Init(sprite, args);
    }

    /// <summary>The first zone of the picture's kind.</summary>
    public TypeSorterDrop? FindCorrectDrop() => Drops.FirstOrDefault(d => d.ItemType == SubjectImage?.ItemType);

    public void TutorialOnStageComplete()
    {
        _tutorial!.Stop();
        _tutorial.SetEnabled(false);
        if (_tutorialSubscribed)
        {
            _signalBus!.Unsubscribe<StageCompleteSignal>(TutorialOnStageComplete);
            _tutorialSubscribed = false;
        }
    }

    protected override async Promise Show()
    {
        await Timeline.Delay(ShowDelay);
        _audioService!.PlayAppear();
        await SubjectImage!.Show();
        QuestionMarksAnimator?.SetValue(true);
    }

    protected override Promise Hide()
    {
        var done = new Promise();
        done.SetResult();
        return done;
    }

    protected override void StartTutorial()
    {
        if (SubjectImage is not { } picture || FindCorrectDrop() is not { } drop)
        {
            return;
        }

        _signalBus!.Subscribe<StageCompleteSignal>(TutorialOnStageComplete);
        _tutorialSubscribed = true;
        _tutorial!.SetEnabled(true);
        _tutorial.Run(new DragDropTutorialHandArgs(picture.Transform, drop.Transform, 0f), false);
    }

    protected override void OnDestroyed()
    {
        if (_tutorialSubscribed)
        {
            _signalBus?.Unsubscribe<StageCompleteSignal>(TutorialOnStageComplete);
        }

        base.OnDestroyed();
    }
}
