using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Letters;
using EduTumbli.GameCore.Speech;
using EduTumbli.MetaGame.Audio;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials.Controllers;
using Tumbli.Tutorials.Events;
using Tumbli.Tutorials;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// Draw the letter: the child picks a brush, then traces the task's letter stroke by stroke, each
/// stroke praised, and hears the letter named at the end. The picked colour is kept on the
/// catalogue for the dressing and water-drawing scenes. Set-up → background entrance → choosing a
/// colour (the hand on the first brush) → letter shown → tracing → finish; a round whose set-up
/// failed (no such letter, no template, no background) ends failed at once.
/// </summary>
public sealed class DrawSymbolScenario : EduGamesScenario
{
    private readonly PromiseCompletionSource _brushColorSelection = new();
    private LetterFactory? _letterFactory;
    private BrushButton[] _brushButtons = [];
    private BrushButtonsAnimator? _brushButtonsAnimator;
    private LetterBuilderArgs[] _letterBuilderArgs = [];
    private Background? _background;
    private AudioFxService? _audioFxService;
    private DrawLetterSoundsService? _soundsService;
    private ITaskSpeaker? _taskSpeaker;
    private TapTutorialController? _tapTutorial;
    private LetterConfig? _letterConfig;
    private LetterController? _letterController;

    /// <summary>The pause after the closing phrase.</summary>
    public float FinishTime { get; set; } = 4f;

    /// <summary>The pause before the hand points at the first brush.</summary>
    public float TapTutorialDelay { get; set; } = 0.5f;

    public LetterController? LetterController => _letterController;

    public IReadOnlyList<BrushButton> BrushButtons => _brushButtons;

    /// <summary>True once a brush was picked and the letter waits to be traced.</summary>
    public bool ColorChosen => _brushColorSelection.promise.GetAwaiter().IsCompleted;

    [Inject]
    public void Construct(
        LetterFactory letterFactory,
        BrushButton[] brushButtons,
        BrushButtonsAnimator brushButtonsAnimator,
        LetterBuilderArgs[] letterBuilderArgs,
        Background background,
        AudioFxService audioFxService,
        DrawLetterSoundsService soundsService,
        ITaskSpeaker taskSpeaker,
        TapTutorialController tapTutorial,
        LetterConfig letterConfig)
    {
        (_letterFactory, _brushButtons, _brushButtonsAnimator, _letterBuilderArgs) = (letterFactory, brushButtons, brushButtonsAnimator, letterBuilderArgs);
        (_background, _audioFxService, _soundsService, _taskSpeaker, _tapTutorial, _letterConfig) = (background, audioFxService, soundsService, taskSpeaker, tapTutorial, letterConfig);
    }

    protected override void OnInit() => SetUp();

    protected override async Promise OnRunAsync()
    {
        await StartSequence();
        await _letterController!.RunScenarioByParts();
        await FinishSequence();
    }

    private void SetUp()
    {
        foreach (var button in _brushButtons)
        {
            button.OnClick += OnBrushButtonClick;
        }

        var factory = _letterFactory ?? throw new InvalidOperationException($"The draw-the-letter scenario '{Name}' was not injected.");
        _letterController = factory.GetLetter(Args.Task);
        _letterController.Init();
        if (_letterController.GetLinesCount() == 0)
        {
            throw new InvalidOperationException($"DrawSymbol: the letter \"{Args.Task}\" has no strokes to trace.");
        }

        _letterController.CompletePart += PartOnComplete;
        _background!.Init(Args.Type, Args.TaskIndex == 0);
        _tapTutorial!.SetEnabled(true);
        SceneObject.Promise(SayTask, PromiseMode.Single);
    }

    private Promise SayTask() => _taskSpeaker!.SayTaskWithLetter(Args.Task);

    private async Promise StartSequence()
    {
        await _background!.Show();
        _brushButtonsAnimator!.Show();
        await TapTutorial();
        await _brushColorSelection.promise;
        _tapTutorial!.Stop();
        _tapTutorial.SetEnabled(false);
        await _letterController!.Show();
    }

    private async Promise TapTutorial()
    {
        await Timeline.Delay(TapTutorialDelay);
        if (_brushButtons.Length > 0 && _brushButtons[0].TutorialTarget is { } target)
        {
            _tapTutorial!.Run(new TapTutorialHandArgs(target, TutorialHandMode.Right, false), false);
        }
    }

    private async Promise FinishSequence()
    {
        _letterController!.FinishSequence().Forget();
        await _taskSpeaker!.SayFinishWithLetter(Args.Task);
        await Timeline.Delay(FinishTime);
    }

    private void OnBrushButtonClick(int index)
    {
        foreach (var button in _brushButtons)
        {
            button.Interactive = false;
        }

        _letterConfig!.letterBuilderArgs = index;
        _letterController!.GetComponent<LetterBuilder>()?.Build(_letterBuilderArgs[index], fillBack: false);
        _brushButtonsAnimator!.Hide();
        _brushColorSelection.SetResult();
    }

    private void PartOnComplete(bool isLast)
    {
        if (isLast)
        {
            _audioFxService!.PlaySuccess();
            return;
        }

        _soundsService!.PlayPartComplete();
        _ = _taskSpeaker!.SayMinigamePraise(true);
    }
}
