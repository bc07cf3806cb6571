using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Eggs.Config;
using EduTumbli.EduGames.Eggs.Core;
using EduTumbli.EduGames.Eggs.Core.Signals;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Eggs.EggsSymbolWord;

/// <summary>
/// The word as a row of eggs in front of the basket, the first egg of the round's letter replaced
/// by the empty slot, and the answers below: the round's letter on one of them, at a random place,
/// and on the others letters of the rest of the alphabet that do not repeat until it is used up.
/// </summary>
public sealed class EggsSymbolWordLevel : Behaviour, IEggsLevel
{
    public const string EnglishAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    public const string RussianAlphabet = "АБВГДЕЁЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯ";

    private readonly List<EggSymbolWord> _dragEggsList = [];
    private readonly List<EggSymbolWord> _dropEggsList = [];
    private readonly List<Tween> _idleTweens = [];
    private readonly List<EggSymbolWordDrop> _subscribedDrops = [];
    private SignalBus? _signalBus;
    private EggSymbolWordDragFactory? _eggDragFactory;
    private EggSymbolWordDropFactory? _eggDropFactory;
    private EggsSymbolWordBasketFactory? _basketFactory;
    private EggsSymbolWordAudioService? _audioService;
    private EggsSymbolWordColorProvider? _colorProvider;
    private string _alphabet = string.Empty;
    private string _correctSymbol = string.Empty;
    private string _taskWord = string.Empty;
    private int _taskWordLength;
    private bool _isTweeningFail;
    private EggSymbolWord? _targetDrop;

    public int AnswerOptionsCount { get; set; } = 3;

    public List<Vector3> ThreeLettersDragPosition { get; set; } = [];

    public List<Vector3> FiveLettersDropPosition { get; set; } = [];

    public List<Vector3> FourLettersDropPosition { get; set; } = [];

    public List<Vector3> ThreeLettersDropPosition { get; set; } = [];

    public Random Random { get; set; } = Random.Shared;

    public IReadOnlyList<EggSymbolWord> DragEggsList => _dragEggsList;

    public IReadOnlyList<EggSymbolWord> DropEggsList => _dropEggsList;

    public IEnumerable<Transform> DragTransforms => _dragEggsList.Select(e => e.Transform);

    public EggSymbolWord DropSlotEgg => _dropEggsList.FirstOrDefault(e => e.Drop.IsTargetDrop) ?? throw new InvalidOperationException("The word has no slot.");

    public Transform TutorialDragTransform =>
        (_dragEggsList.FirstOrDefault(e => e.Drag.Symbol == _correctSymbol) ?? throw new InvalidOperationException("No answer bears the round's letter.")).Transform;

    /// <summary>The letters still free to serve as wrong answers.</summary>
    public string Alphabet => _alphabet;

    /// <summary>The idle pulses of every answer egg of the scene; any egg's stop ends them all.</summary>
    public List<Tween> IdleTweens => _idleTweens;

    public bool IsTweeningFail => _isTweeningFail;

    /// <summary>The word lengths the scene has egg places for.</summary>
    public const int FewestLetters = 3;

    /// <inheritdoc cref="FewestLetters"/>
    public const int MostLetters = 5;

    [Inject]
    public void Construct(
        SignalBus signalBus,
        EggSymbolWordDragFactory eggDragFactory,
        EggSymbolWordDropFactory eggDropFactory,
        EggsSymbolWordBasketFactory basketFactory,
        EggsSymbolWordAudioService audioService,
        IEggsColorProvider colorProvider)
    {
        (_signalBus, _eggDragFactory, _eggDropFactory, _basketFactory, _audioService) = (signalBus, eggDragFactory, eggDropFactory, basketFactory, audioService);
        _colorProvider = colorProvider as EggsSymbolWordColorProvider
            ?? throw new InvalidOperationException("The missing-letter level needs the scene's own colour provider.");
    }

    /// <exception cref="ArgumentException">The round has no letter, or the word does not hold it.</exception>
    /// <exception cref="ArgumentOutOfRangeException">The word is not three to five letters long.</exception>
    public void Init(EduGameArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        _correctSymbol = EggsTask.Letter(args);
        _taskWord = args.Task;
        _taskWordLength = _taskWord.Length;
        if (_taskWordLength is < FewestLetters or > MostLetters)
        {
            throw new ArgumentOutOfRangeException(nameof(args), _taskWordLength, $"EggsSymbolWordLevel: Init():\n_taskWordLength is not 3-5 chars long (\"{_taskWord}\").");
        }

        _colorProvider!.Require(_taskWordLength - 1 + AnswerOptionsCount);
        UpdateAlphabet();
        _basketFactory!.Create(args.GameRunIndex);
        InitDropArea();
        InitDragArea();
    }

    public void UpdateAlphabet()
    {
        _alphabet = EnglishAlphabet.Contains(_correctSymbol, StringComparison.Ordinal) ? EnglishAlphabet : RussianAlphabet;
        _alphabet = _alphabet.Replace(_correctSymbol, string.Empty, StringComparison.Ordinal);
    }

    public void InitDropArea()
    {
        var slot = _taskWord.ToLowerInvariant().IndexOf(_correctSymbol.ToLowerInvariant(), StringComparison.Ordinal);
        if (slot < 0)
        {
            throw new ArgumentException($"EggsSymbolWordLevel: InitDropArea():\ncorrect symbol was not found in task word (\"{_correctSymbol}\" in \"{_taskWord}\").");
        }

        for (var i = 0; i < _taskWordLength; i++)
        {
            var egg = _eggDropFactory!.Create(new EggSymbolWordSettings
            {
                IsDragEnabled = false,
                IsTargetDrop = i == slot,
                Symbol = _taskWord[i].ToString(),
                CorrectSymbol = _correctSymbol,
            });
            ApplyDropAreaPosition(egg, i);
            _signalBus!.Subscribe<EggsDropSignal>(egg.Drop.OnDrop);
            _subscribedDrops.Add(egg.Drop);
            if (i == slot)
            {
                egg.Drop.IsTargetDrop = true;
                _targetDrop = egg;
            }

            _dropEggsList.Add(egg);
        }
    }

    public void InitDragArea()
    {
        var right = Random.Next(AnswerOptionsCount);
        for (var i = 0; i < AnswerOptionsCount; i++)
        {
            var egg = _eggDragFactory!.Create(new EggSymbolWordSettings
            {
                IsDragEnabled = true,
                IsTargetDrop = false,
                Symbol = i == right ? _correctSymbol : GetRandomNonRepeatingLiteral(),
                CorrectSymbol = _correctSymbol,
            });
            ApplyDragAreaPosition(egg, i);
            _ = egg.HideAsync(true);
            _dragEggsList.Add(egg);
        }
    }

    /// <summary>A letter of the alphabet left, taken out of it; the alphabet starts over once used up.</summary>
    public string GetRandomNonRepeatingLiteral()
    {
        if (_alphabet.Length == 0)
        {
            UpdateAlphabet();
        }

        var at = Random.Next(_alphabet.Length);
        var letter = _alphabet[at].ToString();
        _alphabet = _alphabet.Remove(at, 1);
        if (_alphabet.Length == 0)
        {
            UpdateAlphabet();
        }

        return letter;
    }

    public void ApplyDragAreaPosition(EggSymbolWord egg, int index)
    {
        ArgumentNullException.ThrowIfNull(egg);
        egg.Transform.LocalPosition = ThreeLettersDragPosition[index];
    }

    public void ApplyDropAreaPosition(EggSymbolWord egg, int index)
    {
        ArgumentNullException.ThrowIfNull(egg);
        var positions = _taskWordLength switch
        {
            3 => ThreeLettersDropPosition,
            4 => FourLettersDropPosition,
            5 => FiveLettersDropPosition,
            _ => throw new ArgumentOutOfRangeException(nameof(index), _taskWordLength, "_taskWordLength is not 3-5 chars long."),
        };
        egg.Transform.LocalPosition = positions[index];
    }

    public void ShowDropAreaImmediately()
    {
        foreach (var egg in _dropEggsList)
        {
            _ = egg.ShowAsync(true);
        }
    }

    /// <summary>The answers pop up one after another with their sound; then the idle loop starts.</summary>
    public async Promise ShowDragArea(bool force)
    {
        foreach (var egg in _dragEggsList)
        {
            await egg.ShowAsync(force);
            _audioService!.PlaySymbolAppear();
        }

        if (_dragEggsList.Count > 0)
        {
            SceneObject.Promise(_dragEggsList[0].AnimatorController.DragIdleTween, PromiseMode.Single);
        }
    }

    /// <summary>The right egg draws above the rest, and the other answers hide one after another.</summary>
    public async Promise HideDragArea(EggSymbolWord correctDragEgg, bool force)
    {
        ArgumentNullException.ThrowIfNull(correctDragEgg);
        correctDragEgg.Drag.SetSortingOrder(SortingBands.Places + 1, true);
        foreach (var egg in _dragEggsList.Where(e => e != correctDragEgg).ToList())
        {
            await egg.HideAsync(force);
        }
    }

    /// <summary>The hatching: the egg in the slot and every other letter of the word but the slot itself.</summary>
    public void HideDropArea(EggSymbolWord targetDragEgg)
    {
        ArgumentNullException.ThrowIfNull(targetDragEgg);
        targetDragEgg.AnimatorController.OutroOnHatchingTween(targetDragEgg);
        foreach (var egg in _dropEggsList.Where(e => e != _targetDrop))
        {
            egg.SwitchToOutroDropAnimatorController();
            egg.AnimatorController.OutroOnHatchingTween(egg);
        }
    }

    /// <summary>The word's letters hop in word order, the dropped egg in the slot's place.</summary>
    public async Promise AnimateWord(EggSymbolWord targetDragEgg)
    {
        foreach (var egg in _dropEggsList.Select(e => e == _targetDrop ? targetDragEgg : e).ToList())
        {
            await egg.AnimatorController.OutroSayWordTweenAsync();
        }
    }

    /// <summary>Every letter of the word shakes once; a wrong drop during a shake starts none.</summary>
    public async Promise PlayFailDropArea()
    {
        var wait = 0f;
        if (!_isTweeningFail)
        {
            _isTweeningFail = true;
            foreach (var egg in _dropEggsList)
            {
                wait = egg.AnimatorController.DropShakeTween();
            }
        }

        await Timeline.Delay(wait);
        _isTweeningFail = false;
    }

    /// <summary>No answer takes the finger any more, and the idle loop ends.</summary>
    public void DisableDrags()
    {
        foreach (var egg in _dragEggsList)
        {
            egg.Drag.Disable();
        }

        SceneObject.CancelAllPromises();
    }

    /// <summary>Ends the idle pulses where they are, each at its resting scale.</summary>
    public void KillIdleTweens()
    {
        // A pulse that ends lets its loop start the next one, which is left to run.
        var pulses = _idleTweens.ToArray();
        _idleTweens.Clear();
        foreach (var tween in pulses)
        {
            tween.Kill(complete: true);
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var drop in _subscribedDrops)
        {
            _signalBus?.Unsubscribe<EggsDropSignal>(drop.OnDrop);
        }
    }
}
