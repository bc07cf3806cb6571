using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Shell;
using EduTumbli.GameCore.Speech;
using EduTumbli.Theatre;
using Galvor.Content;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Characters;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.TypeSorter;

/// <summary>
/// The sorting game: two zones, each with the icon of one kind of the run's row, and ten pictures
/// that come one at a time, in an order that never runs three of a kind; the child drags each onto
/// the zone of its kind. A zone judges a release before the scenario sends the picture back, so a
/// correct drop is never returned. Once all are in, the bar and the zones go, the question marks
/// turn into hearts, the play's character comes on and hops for joy, and the round ends.
/// </summary>
public sealed class TypeSorterScenario : EduGamesScenario
{
    private SignalBus? _signalBus;
    private TypeSorterTaskBuilder? _taskBuilder;
    private TypeSorterConfig? _config;
    private TypeConfig? _typeConfig;
    private TypeSorterAudioService? _audioService;
    private ITaskSpeaker? _taskSpeaker;
    private ContentLoader? _contentLoader;
    private bool _subscribed;

    public IReadOnlyList<TypeSorterDrop> Drops { get; set; } = [];

    public SorterStage? SorterStage { get; set; }

    public QuestionMarksAnimator? QuestionMarksAnimator { get; set; }

    /// <summary>Shows and hides the two zones.</summary>
    public BoolAnimator? DropsAnimator { get; set; }

    public SubjectProgressBar? ProgressBar { get; set; }

    /// <summary>The background's picture, given the run's background at set-up.</summary>
    public ContentSprite? Background { get; set; }

    /// <summary>Makes the play's character, the template of the play's index.</summary>
    public TypeSorterCharacterFactory? CharacterFactory { get; set; }

    /// <summary>The state the character plays at the end: its hops of joy.</summary>
    public string AnimationName { get; set; } = CharacterAnimations.Finish;

    public FaceExpressionType FinishFaceExpression { get; set; } = FaceExpressionType.NORMAL;

    /// <summary>The play's character: hidden until the end, or on stage from the start in the edible variant.</summary>
    public CharacterAnimator? Character { get; private set; }

    /// <summary>A preview for designers: only the start and the finish, without pictures.</summary>
    public bool ShowStartAndFinishOnly { get; set; }

    /// <summary>The run's two kinds and the order of its pictures.</summary>
    public TypeSorterTask? Task { get; private set; }

    /// <summary>How many pictures have been placed.</summary>
    public int Placed { get; private set; }

    /// <summary>Whether the finish has begun.</summary>
    public bool IsFinishing { get; private set; }

    [Inject]
    public void Construct(SignalBus signalBus, TypeSorterTaskBuilder taskBuilder, TypeSorterConfig config, TypeConfig typeConfig, TypeSorterAudioService audioService, ITaskSpeaker taskSpeaker, ContentLoader contentLoader) =>
        (_signalBus, _taskBuilder, _config, _typeConfig, _audioService, _taskSpeaker, _contentLoader) = (signalBus, taskBuilder, config, typeConfig, audioService, taskSpeaker, contentLoader);

    protected override void OnInit()
    {
        if (Drops.Count != 2 || SorterStage is null || ProgressBar is null)
        {
            throw new InvalidOperationException("TypeSorter: the scene needs two zones, a stage and a progress bar.");
        }

        Task = _taskBuilder!.BuildTask(Args);
        if (Background is { } background)
        {
            background.Address = _typeConfig!.GetBackground(Args.GameRunIndex);
            background.Inject(_contentLoader!);
        }

        for (var i = 0; i < Drops.Count; i++)
        {
            Drops[i].Init(Task.AvailableTypes[i], _typeConfig!.GetIcon(Task.AvailableTypes[i]));
        }

        // The zones listen first, so a release is judged before the scenario sends the picture back.
        _signalBus!.Subscribe<EndDragSignal>(OnEndDrag);
        _signalBus.Subscribe<DropSignal>(OnDrop);
        _signalBus.Subscribe<WrongSignal>(OnWrong);
        _signalBus.Subscribe<UpdateProgressBarSignal>(OnPlaced);
        _subscribed = true;
        ProgressBar.Init(Task.MixedTypes.Length);
        ProgressBar.ShowImmediately();
        DropsAnimator?.SetValueImmediately(true);

        Character = CharacterFactory?.Instantiate(Args.GameRunIndex);
        if (Character is { } character)
        {
            character.SceneObject.SetActive(_typeConfig!.IsEdible);
            if (_typeConfig.IsEdible)
            {
                character.Show();
                if (Drops[0].GetComponent<CharacterDropAnimator>() is { } reactions)
                {
                    reactions.CharacterAnimator = character;
                }
            }
        }
    }

    protected override async Promise OnRunAsync()
    {
        SceneObject.Promise(SayTask, PromiseMode.Single);
        if (ShowStartAndFinishOnly)
        {
            await FinishSequence();
            return;
        }

        var stage = SorterStage!;
        stage.SetTutorialEnabled(Args.RunTutorial);
        foreach (var kind in Task!.MixedTypes)
        {
            stage.Init(kind);
            await stage.Run();
            stage.SetTutorialEnabled(false);
        }

        await FinishSequence();
    }

    protected override void OnDestroyed()
    {
        if (_subscribed)
        {
            _signalBus?.Unsubscribe<EndDragSignal>(OnEndDrag);
            _signalBus?.Unsubscribe<DropSignal>(OnDrop);
            _signalBus?.Unsubscribe<WrongSignal>(OnWrong);
            _signalBus?.Unsubscribe<UpdateProgressBarSignal>(OnPlaced);
        }

        base.OnDestroyed();
    }

    private Promise SayTask() => _taskSpeaker!.SayTask();

    private async Promise FinishSequence()
    {
        IsFinishing = true;
        ProgressBar?.Hide();
        QuestionMarksAnimator?.SwitchToHearts();
        DropsAnimator?.SetValue(false);
        if (Character is { } character)
        {
            if (!_typeConfig!.IsEdible)
            {
                await Timeline.Delay(_config!.CharacterShowDelay);
                character.SceneObject.SetActive(true);
                character.Show();
            }

            character.FaceExpression?.SetFaceExpression(FinishFaceExpression);
            character.PlayState(AnimationName);
        }

        await _taskSpeaker!.SayFinish();
        await Timeline.Delay(_config!.FinishDelay);
    }

    private void OnEndDrag(EndDragSignal signal) => _signalBus!.Fire(new ReturnSignal(signal.Dragged));

    private void OnDrop() => _audioService!.PlaySuccess();

    private void OnWrong() => _audioService!.PlayMistake();

    private void OnPlaced() => Placed++;
}
