using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.AudioMap;
using EduTumbli.GameCore.Speech;
using EduTumbli.MetaGame.Audio;
using Galvor.Core.Asyncs;
using Galvor.Core.Collections;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>
/// One round of DragSymbol: the word's letters lie shuffled on draggable elements, each with the
/// colour and form of its letter's place; the round ends when every place is filled and the
/// skin's ending has played. The four skins differ only in their content and animation.
/// </summary>
public sealed class DragSymbolScenario : EduGamesScenario, IUpdate
{
    private readonly PromiseCompletionSource _completion = new();
    private readonly List<InsertingElement> _draggingElements = [];
    private List<InsertingElement> _insertingElements = [];
    private List<InsertingPlace> _insertingPlaces = [];
    private DragSymbolSettings? _settings;
    private AudioFxService? _audioFxService;
    private AudioMapService? _audioMap;
    private ITaskSpeaker? _taskSpeaker;
    private DragDropTutorialController? _dragDropTutorial;
    private IdleHintTimer? _idleTimer;
    private bool _gameActive;
    private string _taskWord = "";

    public ContentManager? ContentManager { get; set; }

    /// <summary>May be unset: the round then plays without opening, hints, reactions or ending.</summary>
    public DragSymbolAnimationController? AnimationController { get; set; }

    public float EndGamePause { get; set; } = 1f;

    public float TutorialDelay { get; set; } = 0.5f;

    public IReadOnlyList<InsertingElement> InsertingElements => _insertingElements;

    public IReadOnlyList<InsertingPlace> InsertingPlaces => _insertingPlaces;

    public bool GameActive => _gameActive;

    private bool IsScenarioComplete => _insertingPlaces.All(p => p.Complete);

    private DragSymbolSettings Settings => _settings ?? throw NotInjected();

    [Inject]
    public void Construct(DragSymbolSettings settings, AudioFxService audioFxService, AudioMapService audioMap, ITaskSpeaker taskSpeaker, DragDropTutorialController dragDropTutorial)
    {
        _settings = settings;
        _audioFxService = audioFxService;
        _audioMap = audioMap;
        _taskSpeaker = taskSpeaker;
        _dragDropTutorial = dragDropTutorial;
    }

    /// <summary>
    /// Shuffles the letters so that as few as possible stay where they were: letters the shuffle left
    /// in place are swapped in pairs, so of an odd number of them the last one stays.
    /// </summary>
    public static List<string> RandomizeTask(List<string> tasks)
    {
        var copy = new List<string>(tasks);
        copy.Shuffle();
        var pending = -1;
        for (var i = 0; i < copy.Count; i++)
        {
            if (copy[i] != tasks[i])
            {
                continue;
            }

            if (pending < 0)
            {
                pending = i;
            }
            else
            {
                (copy[i], copy[pending]) = (copy[pending], copy[i]);
                pending = -1;
            }
        }

        return copy;
    }

    /// <summary>The letters of a task: upper case, one a string, without spaces, hyphens or digits.</summary>
    public static List<string> Letters(string task) =>
        [.. task.ToUpperInvariant().Where(char.IsLetter).Select(c => c.ToString())];

    public void OnUpdate()
    {
        if (!_gameActive)
        {
            return;
        }

        _idleTimer ??= new IdleHintTimer(Settings.NonActionHintTime);
        if (_idleTimer.Tick(Host.Time.DeltaTime, _draggingElements.Count > 0))
        {
            AnimationController?.ShowWaiting(_insertingElements);
        }
    }

    /// <summary>A round whose set-up failed ends failed at once instead of waiting for drops that cannot come.</summary>
    protected override void OnInit()
    {
        _ = ContentManager ?? throw new InvalidOperationException($"The DragSymbol scenario '{Name}' has no content manager.");
        if (Letters(Args.Task).Count == 0)
        {
            throw new InvalidOperationException($"DragSymbol: the task \"{Args.Task}\" has no letters.");
        }
    }

    /// <summary>The round is set up in the frame after the scene's build, behind the curtain, so that no frame does both.</summary>
    protected override async Promise OnLoadAsync()
    {
        if (await SetUpFramesApart(Prepare))
        {
            await _audioMap!.Load(_taskWord);
        }
    }

    private void Prepare()
    {
        var contentManager = ContentManager!;
        AnimationController?.Init(Args);
        _taskWord = Args.Task.ToLowerInvariant();
        var letters = Letters(Args.Task);
        var shuffled = RandomizeTask(letters);
        contentManager.Init(Args, letters.Count);
        _insertingElements = [.. contentManager.InsertingElements];
        _insertingPlaces = [.. contentManager.InsertingPlaces];
        if (_insertingElements.Count != letters.Count || _insertingPlaces.Count != letters.Count)
        {
            throw new InvalidOperationException($"DragSymbol: the content for \"{Args.Task}\" has {_insertingPlaces.Count} places and {_insertingElements.Count} letters, not {letters.Count}.");
        }

        var first = LetterAssignment.Assign(Settings, letters, shuffled, _insertingPlaces, _insertingElements);
        if (first is { } tutorial)
        {
            _dragDropTutorial!.CacheTutorialArgs(new DragDropTutorialHandArgs(tutorial.Element.Transform, tutorial.Place.TutorialTarget, 0f));
        }

        foreach (var place in _insertingPlaces)
        {
            place.OnComplete += InsertedElement;
            place.OnError += WrongInsertedElement;
        }

        _ = _taskSpeaker!.SayTaskWithWord(_taskWord);
        SceneObject.Promise(PlayStartAnimations, PromiseMode.Single);
    }

    protected override async Promise OnRunAsync()
    {
        await _completion.promise;
        await Timeline.Delay(EndGamePause);
        await _taskSpeaker!.SayFinish();
        if (AnimationController is not null)
        {
            _ = _audioMap!.TryPlayWord(_taskWord);
            await AnimationController.AnimateEnd(_insertingPlaces);
        }

        await Timeline.Delay(EndGamePause);
    }

    private async Promise PlayStartAnimations()
    {
        if (AnimationController is not null)
        {
            await AnimationController.AnimateAppear(_insertingElements);
        }

        _gameActive = true;
        foreach (var element in _insertingElements)
        {
            element.DraggableItem.Init();
            element.StartDrag += OnElementStardDrag;
            element.EndDrag += OnElementEndDrag;
        }

        await Timeline.Delay(TutorialDelay);
        _dragDropTutorial!.SetEnabled(true);
        _dragDropTutorial.RunWithCachedArgs(false);
    }

    private void OnElementStardDrag(InsertingElement element)
    {
        if (!_draggingElements.Contains(element))
        {
            _draggingElements.Add(element);
        }
    }

    private void OnElementEndDrag(InsertingElement element) => _draggingElements.Remove(element);

    private void InsertedElement(InsertingElement element)
    {
        _idleTimer?.Reset();
        if (IsScenarioComplete)
        {
            _completion.SetResult();
            _gameActive = false;
        }

        AnimationController?.RightReaction();
        _ = SayRight(element.Task);
        _dragDropTutorial!.Stop();
        _dragDropTutorial.SetEnabled(false);
    }

    private void WrongInsertedElement(InsertingElement element)
    {
        AnimationController?.WrongReaction();
        _ = SayWrong(element.Task);
    }

    private async Promise SayRight(string letter)
    {
        await _audioMap!.PlayCharacter(letter);
        _audioFxService!.PlaySuccess();
    }

    private async Promise SayWrong(string letter)
    {
        await _audioMap!.PlayCharacter(letter);
        _audioFxService!.PlayFail();
    }

    private InvalidOperationException NotInjected() => new($"The DragSymbol scenario '{Name}' was not injected with its settings.");
}
