using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Eggs.Config;
using EduTumbli.EduGames.Eggs.Core;
using EduTumbli.EduGames.Eggs.Core.Signals;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.Eggs.EggsSymbol;

/// <summary>
/// The eggs on their places and the hen beside them. Half the places (rounded down) get the
/// round's letter, at places shuffled anew each round; the others get one of four letters drawn
/// from the rest of the alphabet. The eggs pop up one after another in random order and can be
/// dragged once all are up.
/// </summary>
public sealed class EggsSymbolLevel : Behaviour, IEggsLevel
{
    public const string EnglishAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    public const string RussianAlphabet = "АБВГДЕЁЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯ";

    /// <summary>How many other letters the eggs without the round's letter choose from.</summary>
    public const int ResidualCount = 4;

    private readonly List<EggSymbol> _eggsList = [];
    private readonly List<EggSymbol> _correctEggsList = [];
    private SignalBus? _signalBus;
    private EggSymbolFactory? _eggFactory;
    private EggsSymbolDropFactory? _chickenFactory;
    private EggsSymbolColorProvider? _colorProvider;
    private string _correctSymbol = string.Empty;
    private string[] _residualSymbols = [];
    private EggSymbolDrop? _drop;

    public List<Transform> EggPlaceholders { get; set; } = [];

    public Transform? DropParent { get; set; }

    public Random Random { get; set; } = Random.Shared;

    public IReadOnlyList<EggSymbol> EggsList => _eggsList;

    public IReadOnlyList<EggSymbol> CorrectEggsList => _correctEggsList;

    public EggSymbolDrop? Drop => _drop;

    public IReadOnlyList<string> ResidualSymbols => _residualSymbols;

    [Inject]
    public void Construct(SignalBus signalBus, EggSymbolFactory eggFactory, EggsSymbolDropFactory chickenFactory, IEggsColorProvider colorProvider)
    {
        (_signalBus, _eggFactory, _chickenFactory) = (signalBus, eggFactory, chickenFactory);
        _colorProvider = colorProvider as EggsSymbolColorProvider
            ?? throw new InvalidOperationException("The eggs-with-the-letter level needs the scene's own colour provider.");
    }

    /// <exception cref="ArgumentException">The round has no letter, or the scene has fewer than two places.</exception>
    public void Init(EduGameArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        _correctSymbol = EggsTask.Letter(args);
        if (EggPlaceholders.Count < 2)
        {
            throw new ArgumentException($"EggsSymbolLevel: Init():\nthe scene has {EggPlaceholders.Count} egg places; the letter's eggs need at least two.");
        }

        var alphabet = EnglishAlphabet.Contains(_correctSymbol, StringComparison.Ordinal) ? EnglishAlphabet : RussianAlphabet;

        // The round's letter is kept out of the others, so every egg that shows it is one to bring.
        var others = alphabet.Where(c => c.ToString() != _correctSymbol).Select(c => c.ToString()).ToArray();
        Random.Shuffle(others);
        _residualSymbols = others[..ResidualCount];
        InitDrop();
        InitEggs();
        SceneObject.Promise(ShowEggsAsync, PromiseMode.Single);
    }

    public void InitDrop()
    {
        var template = _colorProvider!.GetNextDropPrefab();
        _drop = _chickenFactory!.Create(template, DropParent ?? Transform);
        _drop.Init(_correctSymbol, _correctSymbol);
        _signalBus!.Subscribe<EggsDropSignal>(_drop.OnDrop);
    }

    public void InitEggs()
    {
        var count = EggPlaceholders.Count;
        var order = Enumerable.Range(0, count).ToArray();
        Random.Shuffle(order);
        for (var i = 0; i < count; i++)
        {
            var correct = order[i] % 2 == 1;
            var egg = _eggFactory!.Create(new EggSymbolSettings
            {
                Symbol = correct ? _correctSymbol : GetRandomNonRepeatingLiteral(),
                CorrectSymbol = _correctSymbol,
                IsDragEnabled = false,
                TargetTransform = EggPlaceholders[i],
            });
            egg.IsEggCollected = false;
            _ = egg.HideAsync(true);
            _eggsList.Add(egg);
            if (correct)
            {
                _correctEggsList.Add(egg);
            }
        }
    }

    public async Promise ShowEggsAsync()
    {
        var shuffled = _eggsList.ToArray();
        Random.Shuffle(shuffled);
        foreach (var egg in shuffled.Where(e => !e.IsEggCollected))
        {
            await egg.ShowAsync(false);
            egg.SwitchToIdleController();
        }

        EnableRemainingDrags();
    }

    public void EnableRemainingDrags()
    {
        foreach (var egg in _eggsList.Where(e => !e.IsEggCollected))
        {
            egg.Drag.Enable();
        }
    }

    /// <summary>One of the other letters; the same one may come again.</summary>
    public string GetRandomNonRepeatingLiteral() => _residualSymbols[Random.Next(_residualSymbols.Length)];

    protected override void OnDestroyed()
    {
        if (_drop is not null)
        {
            _signalBus?.Unsubscribe<EggsDropSignal>(_drop.OnDrop);
        }
    }
}
