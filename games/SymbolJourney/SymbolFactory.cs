using System.Numerics;
using EduTumbli.MinigamesConfigs;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>
/// The stream of symbols: it chooses the play's three pictures of the letter, spawns a symbol at a
/// random spawn point every little while (the first at once, always the right letter), forces the
/// right letter after a run of others, turns a spawn into a picture at each of three marks of
/// progress, stops everything while a caught picture is shown, and ends the play after the last
/// right letter, sweeping every symbol away. It then builds the outro's ring of the pictures.
/// </summary>
public sealed class SymbolFactory : Behaviour
{
    public const string DarkenLayer = "Darken";
    public const string DefaultLayer = "Default";

    private readonly List<Sprite?> _imagesSpawned = [];
    private readonly List<string> _imageAddresses = [];
    private readonly List<string> _wordsSpawned = [];
    private readonly List<Symbol> _sweep = [];
    private SymbolJourneyLevelFactory? _levelFactory;
    private SymbolJourneyPlayerController? _player;
    private RandomVehicleFactory? _vehicleFactory;
    private IInstantiator? _container;
    private SymbolJourneyProgressBarController? _progressBarController;
    private IImageDatabaseProvider? _imageDatabaseProvider;
    private SymbolJourneyImagesProvider? _imagesProvider;
    private IReadOnlyList<string> _symbols = [];
    private Vehicle? _vehicle;
    private int _incorrectSymbolsSpawned;
    private bool _ended;

    public IReadOnlyList<Transform> SpawnPoints { get; set; } = [];

    /// <summary>Shortest wait between two spawns, in seconds.</summary>
    public float DelayMinSeconds { get; set; } = 1.3f;

    /// <summary>Longest wait between two spawns, in seconds.</summary>
    public float DelayMaxSeconds { get; set; } = 2.1f;

    /// <summary>The spawn that would make this many others in a row is the right letter instead.</summary>
    public int GuaranteedCorrectSymbol { get; set; } = 3;

    public float ImageAnimationMoveDuration { get; set; } = 0.6f;

    public float ImageAnimationScale { get; set; } = 2.5f;

    public float ImageAnimationHold { get; set; } = 1.6f;

    /// <summary>How much of the symbol's body a picture fills.</summary>
    public float ImagePadding { get; set; } = 0.72f;

    public int NImagesToSpawn { get; set; } = 3;

    public int SymbolsToCollect { get; set; } = 10;

    /// <summary>What draws the symbols' letters and spawn points.</summary>
    public Random Random { get; set; } = Random.Shared;

    public List<Symbol> ActiveSymbols { get; } = [];

    /// <summary>The words of the play's pictures, in order; the scenario keeps this very list.</summary>
    public List<string> WordsSpawned => _wordsSpawned;

    /// <summary>The addresses of the play's pictures, parallel to <see cref="WordsSpawned"/>.</summary>
    public IReadOnlyList<string> ImageAddresses => _imageAddresses;

    public IReadOnlyList<Sprite?> ImagesSpawned => _imagesSpawned;

    public string CorrectSymbol { get; private set; } = string.Empty;

    public int GameRunIndex { get; private set; }

    public int SymbolsSpawned { get; private set; }

    public int CorrectSymbolsCollected { get; private set; }

    public int CounterCurrentImage { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Spawn periods that ended while the stream was paused and so made nothing.</summary>
    public int DroppedSpawns { get; private set; }

    /// <summary>Whether the play's last right letter has been caught.</summary>
    public bool HasEnded => _ended;

    [Inject]
    public void Inject(
        SymbolJourneyLevelFactory levelFactory,
        SymbolJourneyPlayerController player,
        RandomVehicleFactory vehicleFactory,
        IInstantiator container,
        SymbolJourneyProgressBarController progressBarController,
        IImageDatabaseProvider imageDatabaseProvider,
        SymbolJourneyImagesProvider imagesProvider)
    {
        (_levelFactory, _player, _vehicleFactory, _container) = (levelFactory, player, vehicleFactory, container);
        (_progressBarController, _imageDatabaseProvider, _imagesProvider) = (progressBarController, imageDatabaseProvider, imagesProvider);
    }

    /// <summary>Takes the task's symbols (the first is the one to catch) and chooses the play's pictures.</summary>
    public void Init(IReadOnlyList<string> symbols, int gameRunIndex)
    {
        ArgumentNullException.ThrowIfNull(symbols);
        if (symbols.Count == 0 || symbols[0].Length == 0)
        {
            throw new InvalidOperationException("SymbolJourney: the task names no letter to catch.");
        }

        _symbols = symbols;
        GameRunIndex = gameRunIndex;
        CorrectSymbol = symbols[0];
        InitOutroImages();
    }

    /// <summary>Gives the chosen pictures their loaded sprites, in order.</summary>
    public void SetImages(IReadOnlyList<Sprite?> sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        _imagesSpawned.Clear();
        _imagesSpawned.AddRange(sprites);
    }

    /// <summary>The stream, from the first symbol to the end of the wait running when the last right letter was caught.</summary>
    public async Promise StartCreatingSymbolsAsync(SymbolJourneyLevelSettings level)
    {
        ArgumentNullException.ThrowIfNull(level);
        _vehicle = _vehicleFactory?.Vehicle ?? throw new InvalidOperationException("SymbolJourney: there is no vehicle to catch the symbols.");
        _vehicle.OnCorrectSymbolCollected += HandleCorrectSymbolCollected;
        _vehicle.OnImageSymbolCollected += HandleImageSymbolCollected;
        NewSymbol(level);
        while (CorrectSymbolsCollected < SymbolsToCollect)
        {
            var seconds = DelayMinSeconds + ((DelayMaxSeconds - DelayMinSeconds) * (float)Random.NextDouble());
            if (IsPaused)
            {
                await Promise.Yield();
                continue;
            }

            await Timeline.Delay(seconds);
            if (IsPaused)
            {
                DroppedSpawns++;
                await Promise.Yield();
                continue;
            }

            NewSymbol(level);
        }
    }

    /// <summary>One symbol of the stream: a letter of the task, maybe turned into a picture, maybe forced to the right letter.</summary>
    public Symbol NewSymbol(SymbolJourneyLevelSettings level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var symbol = CreateRandomSymbol(level, _symbols);
        var isImage = ImageConvert(symbol, level.Level);
        CorrectConvert(symbol, level.Level, isImage);
        SymbolsSpawned++;
        return symbol;
    }

    public Symbol CreateRandomSymbol(SymbolJourneyLevelSettings level, IReadOnlyList<string> symbols)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(symbols);
        if (SpawnPoints.Count == 0 || symbols.Count == 0)
        {
            throw new InvalidOperationException("SymbolJourney: the stream has no spawn point or no letter.");
        }

        var text = symbols[Random.Next(symbols.Count)];
        var point = SpawnPoints[Random.Next(SpawnPoints.Count)];
        var symbol = Make(level, point);
        ActiveSymbols.Add(symbol);
        return SymbolInit(symbol, text, level.Level, false);
    }

    /// <summary>Whether the next spawn is due to be a picture: one at each of the marks a quarter, a half and seven tenths of the way.</summary>
    public bool IsTimeForImage()
    {
        var x = CorrectSymbolsCollected / (float)SymbolsToCollect;
        return (x >= 0.25f && CounterCurrentImage < 1) || (x >= 0.5f && CounterCurrentImage < 2) || (x >= 0.7f && CounterCurrentImage < 3);
    }

    public Symbol SymbolInit(Symbol symbol, string literalSymbol, SymbolJourneyLevelEnum level, bool isImage)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        symbol.Value = literalSymbol;
        symbol.IsCorrect = string.Equals(literalSymbol, CorrectSymbol, StringComparison.Ordinal);
        symbol.Level = level;
        if (isImage)
        {
            symbol.IsImage = true;
            var sprite = CounterCurrentImage < _imagesSpawned.Count ? _imagesSpawned[CounterCurrentImage] : null;
            symbol.SetImage(sprite);
            symbol.FitImage(ImagePadding);
            CounterCurrentImage++;
            symbol.SetText(string.Empty);
        }
        else
        {
            symbol.SetText(literalSymbol);
        }

        return symbol;
    }

    public void HandleCorrectSymbolCollected()
    {
        CorrectSymbolsCollected++;
        _progressBarController?.SymbolCollected();
        if (CorrectSymbolsCollected >= SymbolsToCollect)
        {
            TriggerOutro();
        }
    }

    /// <summary>A caught picture: everything stops and darkens while the picture is shown beside the letter, then play goes on.</summary>
    public async Promise HandleImageSymbolCollected(Symbol symbol)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        if (_player is { } player)
        {
            player.Interactive = false;
        }

        PauseAll();
        if (symbol.SortingGroup is { } group)
        {
            (group.SortingLayerName, group.SortingOrder, group.SortAtRoot) = (DarkenLayer, group.SortingOrder + 50, true);
        }

        var textSort = _progressBarController?.SliderTextSort;
        if (textSort is not null)
        {
            (textSort.SortingLayerName, textSort.SortingOrder, textSort.SortAtRoot) = (DarkenLayer, textSort.SortingOrder + 100, true);
        }

        var controller = symbol.SymbolController ?? throw new InvalidOperationException("SymbolJourney: the picture has no controller.");
        await controller.AsyncSymbolImageDestroyAnimation(ImageAnimationMoveDuration, ImageAnimationScale, ImageAnimationHold);
        if (textSort is not null)
        {
            (textSort.SortingLayerName, textSort.SortingOrder, textSort.SortAtRoot) = (DefaultLayer, textSort.SortingOrder - 100, false);
        }

        // Play that ended meanwhile stays ended.
        if (_ended)
        {
            return;
        }

        if (_player is { } again)
        {
            again.Interactive = true;
        }

        ResumeAll();
    }

    public void PauseAll()
    {
        IsPaused = true;
        _levelFactory?.Background?.Pause();
        foreach (var symbol in ActiveSymbols)
        {
            symbol.SymbolController?.Pause();
        }
    }

    public void ResumeAll()
    {
        IsPaused = false;
        _levelFactory?.Background?.Resume();
        foreach (var symbol in ActiveSymbols)
        {
            symbol.SymbolController?.Resume();
        }
    }

    /// <summary>The end of play: every symbol is swept away, nothing more is spawned and nothing caught counts.</summary>
    public void TriggerOutro()
    {
        _ended = true;
        CleanUp();
        IsPaused = true;
        if (_vehicle is { } vehicle)
        {
            vehicle.OnCorrectSymbolCollected -= HandleCorrectSymbolCollected;
            vehicle.OnImageSymbolCollected -= HandleImageSymbolCollected;
        }
    }

    public void CleanUp()
    {
        _sweep.Clear();
        _sweep.AddRange(ActiveSymbols);
        for (var i = _sweep.Count - 1; i >= 0; i--)
        {
            if (!_sweep[i].IsDestroyed)
            {
                _sweep[i].Destroy(true);
            }
        }

        _sweep.Clear();
    }

    /// <summary>The outro's ring: every chosen picture, caught or not, evenly round <paramref name="imageParent"/>.</summary>
    public void CreateAndArrangeOutroImages(SymbolJourneyLevelSettings level, Transform imageParent, float radius)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(imageParent);
        var n = _imagesSpawned.Count;
        var centre = imageParent.Position;
        for (var i = 0; i < n; i++)
        {
            var angle = 360f / n * i * MathF.PI / 180f;
            var position = new Vector3(centre.X + (MathF.Cos(angle) * radius), centre.Y + (MathF.Sin(angle) * radius), centre.Z);
            _ = CreateOutroImageSymbol(level, position, imageParent, i);
        }
    }

    public Symbol CreateOutroImageSymbol(SymbolJourneyLevelSettings level, Vector3 position, Transform spawnPoint, int index)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(spawnPoint);
        var symbol = Make(level, spawnPoint);
        symbol.Transform.Position = position;
        symbol.Transform.Rotation = spawnPoint.Rotation;
        ActiveSymbols.Add(symbol);
        symbol.Value = index < _wordsSpawned.Count ? _wordsSpawned[index] : null;
        symbol.IsImage = true;
        symbol.Level = level.Level;
        symbol.SetImage(_imagesSpawned[index]);
        symbol.FitImage(ImagePadding);
        symbol.SetText(string.Empty);
        symbol.PrepareSymbolForCutscene(spawnPoint.Parent ?? spawnPoint);
        return symbol;
    }

    private void ImageConvertGuard()
    {
        if (CounterCurrentImage >= _wordsSpawned.Count)
        {
            throw new InvalidOperationException("SymbolJourney: more pictures are due than were chosen.");
        }
    }

    private bool ImageConvert(Symbol symbol, SymbolJourneyLevelEnum level)
    {
        if (!IsTimeForImage())
        {
            return false;
        }

        ImageConvertGuard();
        _ = SymbolInit(symbol, _wordsSpawned[CounterCurrentImage], level, true);
        return true;
    }

    private void CorrectConvert(Symbol symbol, SymbolJourneyLevelEnum level, bool isImage)
    {
        _incorrectSymbolsSpawned = symbol.IsCorrect ? 0 : _incorrectSymbolsSpawned + 1;
        if ((_incorrectSymbolsSpawned >= GuaranteedCorrectSymbol && !isImage) || SymbolsSpawned < 1)
        {
            _ = SymbolInit(symbol, CorrectSymbol, level, false);
            _incorrectSymbolsSpawned = 0;
        }
    }

    private void InitOutroImages()
    {
        _wordsSpawned.Clear();
        _imageAddresses.Clear();
        _imagesSpawned.Clear();
        var provider = _imagesProvider ?? throw new InvalidOperationException("SymbolJourney: the stream was not injected.");
        for (var offset = 0; offset < NImagesToSpawn; offset++)
        {
            var pair = provider.GetImageWithWord(CorrectSymbol, GameRunIndex, offset, NImagesToSpawn, _imageDatabaseProvider!);
            _imageAddresses.Add(pair.Image);
            _wordsSpawned.Add(pair.Word);
        }
    }

    private Symbol Make(SymbolJourneyLevelSettings level, Transform parent)
    {
        var template = level.SymbolPrefab ?? throw new InvalidOperationException($"SymbolJourney: the {level.Level} level has no symbol.");
        var container = _container ?? throw new InvalidOperationException("SymbolJourney: the stream was not injected.");
        var symbol = container.InstantiateTemplate(template, parent);
        symbol.Transform.LocalPosition = Vector3.Zero;
        symbol.SceneObject.SetActive(true);
        return symbol;
    }
}
