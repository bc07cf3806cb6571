using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.AudioMap;
using EduTumbli.GameCore.Speech;
using EduTumbli.MetaGame.Audio;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Patterns.EventBus;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Physics;
using Tumbli.MetaGame.Configs.MiniGame;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// One word round: the word of this round laid out with one occurrence of the game's letter left
/// out, a few letters hanging on ropes below it (the right one among letters of the same alphabet,
/// each used once), the chosen animal watching. A wrong letter on the gap is answered and goes home;
/// the right one ends the round: the word is spoken and bounced and the round's reward flies to its
/// lamp. The round's word is line <see cref="EduGameArgs.TaskIndex"/> (from 1) of the letter's task
/// of the play's order, which the plays walk through in turn.
/// </summary>
public sealed class MissingSymbolScenario : EduGamesScenario
{
    public const string englishAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    public const string russianAlphabet = "АБВГДЕЁЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯ";

    private readonly List<Symbol> _symbols = [];
    private readonly PromiseCompletionSource _sceneCompletion = new();
    private IDatabaseTaskArgumentsProvider? _database;
    private AnimalConfig? _animalConfig;
    private AudioFxService? _audioFxService;
    private AudioMapService? _audioMap;
    private ITaskSpeaker? _taskSpeaker;
    private DragDropTutorialController? _tutorial;
    private IEventBus? _eventBus;
    private Animal? _animal;
    private int _missingIndex;
    private bool _userInput;
    private string _task = "";

    public PhysicsRaycaster2D? Raycaster { get; set; }

    /// <summary>The three animals, by <see cref="AnimalName"/>.</summary>
    public IReadOnlyList<Animal> Animals { get; set; } = [];

    /// <summary>How many orders of a letter's task the plays cycle through.</summary>
    public const int Orders = 6;

    public int MaxOrder { get; set; } = Orders;

    /// <summary>Shows and hides the bone the ropes hang from.</summary>
    public BoolAnimator? SymbolBoneAnimator { get; set; }

    public float SymbolAudioDelay { get; set; } = 0.2f;

    public SymbolFactory? SymbolFactory { get; set; }

    /// <summary>Distance between letter centres.</summary>
    public float SymbolWidth { get; set; } = 1.5f;

    /// <summary>The widest a word may lie: a longer word's letters come closer together and smaller.</summary>
    public float MaxWordWidth { get; set; } = float.PositiveInfinity;

    public IReadOnlyList<Symbol> HangingSymbols { get; set; } = [];

    public SymbolDrop? Drop { get; set; }

    public float IdleTime { get; set; } = 4f;

    public float IdleBounceDelay { get; set; } = 0.5f;

    public float BounceDelay { get; set; } = 0.5f;

    public ProgressController? ProgressController { get; set; }

    public float TutorialShowDelay { get; set; } = 1f;

    public string Word => _task;

    public int MissingIndex => _missingIndex;

    /// <summary>The word's letters in order; the gap's entry is the right hanging letter.</summary>
    public IReadOnlyList<Symbol> Symbols => _symbols;

    public Animal? Animal => _animal;

    public bool IsFinished => _sceneCompletion.promise.GetAwaiter().IsCompleted;

    [Inject]
    public void Construct(IDatabaseTaskArgumentsProvider database, AnimalConfig animalConfig, AudioFxService audioFxService, AudioMapService audioMap, ITaskSpeaker taskSpeaker, DragDropTutorialController tutorial, IEventBus eventBus)
    {
        _database = database;
        _animalConfig = animalConfig;
        _audioFxService = audioFxService;
        _audioMap = audioMap;
        _taskSpeaker = taskSpeaker;
        _tutorial = tutorial;
        _eventBus = eventBus;
    }

    /// <summary>The order of the letter's task that play <paramref name="gameRunIndex"/> uses: the plays cycle through 1 to <paramref name="maxOrder"/>.</summary>
    public static int OrderOf(int gameRunIndex, int maxOrder) => ((((gameRunIndex - 1) % maxOrder) + maxOrder) % maxOrder) + 1;

    /// <summary>The lines of a task, cut at line feeds only, empty lines left out.</summary>
    public static List<string> RemoveEmptyData(string[] lines) => [.. lines.Where(l => l.Length > 0)];

    /// <summary>One of the positions of <paramref name="letter"/> in the word (compared in upper case), each as likely.</summary>
    public static int GetMissingIndex(string word, char letter)
    {
        ArgumentNullException.ThrowIfNull(word);
        var found = new List<int>();
        for (var i = 0; i < word.Length; i++)
        {
            if (char.ToUpperInvariant(word[i]) == letter)
            {
                found.Add(i);
            }
        }

        return found.Count == 0 ? -1 : found[EngineRandom.Range(0, found.Count)];
    }

    /// <summary>
    /// The letters that hang: the right one in slot <paramref name="rightSlot"/>, the others drawn
    /// from the rest of its alphabet, none twice.
    /// </summary>
    public static char[] HangingLetters(char letter, int count, int rightSlot)
    {
        var pool = (russianAlphabet.Contains(letter, StringComparison.Ordinal) ? russianAlphabet : englishAlphabet).Replace(letter.ToString(), "", StringComparison.Ordinal).ToList();
        if (count - 1 > pool.Count)
        {
            throw new InvalidOperationException($"MissingSymbol: {count - 1} wrong letters were asked for, but the alphabet of {letter} has {pool.Count} others.");
        }

        var letters = new char[count];
        for (var i = 0; i < count; i++)
        {
            if (i == rightSlot)
            {
                letters[i] = letter;
                continue;
            }

            var at = EngineRandom.Range(0, pool.Count);
            letters[i] = char.ToUpperInvariant(pool[at]);
            pool.RemoveAt(at);
        }

        return letters;
    }

    /// <summary>A set-up that cannot make a round (no word, a word without the letter, no letters to hang) fails the round with what was missing.</summary>
    protected override void OnInit()
    {
        var bus = _eventBus ?? throw new InvalidOperationException("MissingSymbol: the word round was not injected.");
        bus.Subscribe<UserInputEvent>(OnUserInput);
        _task = GetTask();
        SpawnAnimal();
        Required(ProgressController, "progress").Init(Args.TaskIndex - 1, Args.GameRunIndex);

        var letter = char.ToUpperInvariant(Args.Content[0]);
        var n = _task.Length;
        _missingIndex = GetMissingIndex(_task, letter);
        if (_missingIndex < 0)
        {
            throw new InvalidOperationException($"MissingSymbol: the word \"{_task}\" has no letter {letter}.");
        }

        var width = MathF.Min(SymbolWidth, MaxWordWidth / n);
        var x0 = width * (1 - n) / 2f;
        var factory = Required(SymbolFactory, "letter factory");
        _symbols.Clear();
        for (var i = 0; i < n; i++)
        {
            if (i == _missingIndex)
            {
                _symbols.Add(null!);
                continue;
            }

            var symbol = factory.Instantiate();
            symbol.Init(_task[i], false);
            symbol.Transform.LocalPosition = new Vector3(x0 + (width * i), 0f, 0f);
            symbol.Transform.LocalScale = new Vector3(width / SymbolWidth, width / SymbolWidth, 1f);
            _symbols.Add(symbol);
        }

        if (HangingSymbols.Count == 0)
        {
            throw new InvalidOperationException("MissingSymbol: the word round has no hanging letters.");
        }

        var a = EngineRandom.Range(0, HangingSymbols.Count);
        var letters = HangingLetters(letter, HangingSymbols.Count, a);
        for (var i = 0; i < HangingSymbols.Count; i++)
        {
            HangingSymbols[i].Init(letters[i], true);
        }

        _symbols[_missingIndex] = HangingSymbols[a];
        var drop = Required(Drop, "gap");
        drop.Transform.LocalPosition = new Vector3(x0 + (width * _missingIndex), 0f, 0f);
        drop.Transform.LocalScale = new Vector3(width / SymbolWidth, width / SymbolWidth, 1f);
        drop.Init(letter);

        bus.Subscribe<RightEvent>(RightSymbol);
        bus.Subscribe<WrongEvent>(WrongSymbol);
        _tutorial!.CacheTutorialArgs(new DragDropTutorialHandArgs(HangingSymbols[a].Transform, drop.Transform, 0f));
        _ = _taskSpeaker!.SayTaskWithWord(_task);
    }

    protected override async Promise OnLoadAsync() => await _audioMap!.Load(_task);

    protected override async Promise OnRunAsync()
    {
        SceneObject.Promise(BounceSymbols, PromiseMode.Single);
        SymbolBoneAnimator?.SetValue(true);
        await Timeline.Delay(SymbolAudioDelay);
        _audioFxService!.PlayPopupHide();
        SceneObject.Promise(StartTutorialDelayed, PromiseMode.Multiple);
        await _sceneCompletion.promise;
        await FinishSequence();
    }

    private string GetTask()
    {
        var content = Args.Content;
        var language = russianAlphabet.Contains(content, StringComparison.Ordinal) ? AlphabetKeys.Russian : AlphabetKeys.English;
        if (content.Length == 0)
        {
            throw new InvalidOperationException("MissingSymbol: the word round was given no letter.");
        }

        var order = OrderOf(Args.GameRunIndex, MaxOrder);
        var task = _database!.GetLetterDatabaseArguments(nameof(DatabaseNameValues.MissingSymbol), language, content, order);
        var lines = RemoveEmptyData(task.Split('\n'));
        if (Args.TaskIndex < 1 || Args.TaskIndex > lines.Count)
        {
            throw new InvalidOperationException($"MissingSymbol: the {language} task of the letter {content} for play order {order} has {lines.Count} words, none for word round {Args.TaskIndex}.");
        }

        return lines[Args.TaskIndex - 1];
    }

    private void SpawnAnimal()
    {
        var name = _animalConfig!.SelectedName;
        if ((int)name < 0 || (int)name >= Animals.Count)
        {
            throw new InvalidOperationException($"MissingSymbol: the word round has no animal {name}.");
        }

        _animal = Animals[(int)name];
        _animal.SceneObject.SetActive(true);
        _animal.Init(_animalConfig.SelectedColor);
        _animal.LookAtCursor?.Init();
    }

    private void OnUserInput(UserInputEvent e) => _userInput = true;

    private void RightSymbol(RightEvent e)
    {
        _tutorial!.Stop();
        _tutorial.SetEnabled(false);
        _animal?.Right();
        _ = SayRight(e.Drag.Symbol);
        if (Raycaster is not null)
        {
            Raycaster.Enabled = false;
        }

        _sceneCompletion.SetResult();
    }

    private void WrongSymbol(WrongEvent e)
    {
        _animal?.Wrong();
        _ = SayWrong(e.Drag.Symbol);
    }

    private async Promise SayRight(char letter)
    {
        await _audioMap!.PlayCharacter(letter.ToString());
        _audioFxService!.PlaySuccess();
    }

    private async Promise SayWrong(char letter)
    {
        await _audioMap!.PlayCharacter(letter.ToString());
        _audioFxService!.PlayFail();
    }

    private bool InputOn => Raycaster is null || Raycaster.Enabled;

    private async Promise BounceSymbols()
    {
        while (InputOn)
        {
            await Timeline.Delay(IdleTime);
            foreach (var symbol in HangingSymbols)
            {
                if (_userInput)
                {
                    _userInput = false;
                    break;
                }

                if (!InputOn)
                {
                    break;
                }

                symbol.Bounce();
                await Timeline.Delay(IdleBounceDelay);
            }
        }
    }

    private async Promise StartTutorialDelayed()
    {
        await Timeline.Delay(TutorialShowDelay);
        if (InputOn)
        {
            _tutorial!.SetEnabled(true);
            _tutorial.RunWithCachedArgs(false);
        }
    }

    private async Promise FinishSequence()
    {
        await Timeline.Delay(1f);
        await _taskSpeaker!.SayFinish();
        _ = _taskSpeaker.SayWord(_task);
        foreach (var symbol in _symbols)
        {
            symbol.Bounce();
            await Timeline.Delay(BounceDelay);
        }

        SymbolBoneAnimator?.SetValue(false);
        await Timeline.Delay(SymbolAudioDelay);
        _audioFxService!.PlayPopupHide();
        await ProgressController!.AnimateProgress();
    }

    private static T Required<T>(T? part, string what)
        where T : class => part ?? throw new InvalidOperationException($"MissingSymbol: the word round has no {what}.");
}
