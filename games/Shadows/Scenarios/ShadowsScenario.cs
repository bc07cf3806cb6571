using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shadows.Configs;
using EduTumbli.EduGames.Shadows.Controllers;
using EduTumbli.EduGames.Shadows.Services;
using EduTumbli.EduGames.Shadows.Signals;
using EduTumbli.EduGames.Shadows.Tutorial;
using EduTumbli.GameCore.AudioMap;
using EduTumbli.GameCore.Shell;
using EduTumbli.GameCore.Speech;
using Galvor.Core.Asyncs;
using Galvor.Sheets.Api;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;
using Tumbli.MetaGame.Configs.MiniGame;

namespace EduTumbli.EduGames.Shadows.Scenarios;

/// <summary>
/// A shadows round: the run's row of the game's own sheet (a row a play, in a cycle), the round's
/// line of it, and the line's animals from the database; their pictures and names are loaded with
/// the scene, their shadows painted from the pictures, and the controller plays the round until its
/// outro says it is finished. A set-up that leaves no animal to play ends failed.
/// </summary>
public sealed class ShadowsScenario : EduGamesScenario
{
    /// <summary>Where the animals' pictures are: the word pictures, by key.</summary>
    public const string PicturePattern = "Pictures/words/";

    private readonly Dictionary<string, SpriteRenderer> _pictures = new(StringComparer.Ordinal);
    private readonly List<Sprite> _shadows = [];
    private ShadowsController? _controller;
    private SignalBus? _signalBus;
    private ShadowsDatabase? _database;
    private ShadowsTutorial? _tutorial;
    private RawSheetDocumentReadonly? _miniGamesSheetDocument;
    private IInstantiator? _instantiator;
    private AudioMapService? _audioMap;
    private ITaskSpeaker? _taskSpeaker;
    private PromiseCompletionSource _finishPromise = new();
    private List<ShadowsItemData>? _currentRoundItems;
    private bool _subscribed;

    public string SheetName { get; set; } = "Shadows";

    /// <summary>The round's animals in the line's order; none until a line was read.</summary>
    public IReadOnlyList<ShadowsItemData>? CurrentRoundItems => _currentRoundItems;

    public ShadowsController Controller => _controller ?? throw new InvalidOperationException($"The scenario '{Name}' was not injected.");

    [Inject]
    public void Construct(ShadowsController controller, SignalBus signalBus, ShadowsDatabase database, ShadowsTutorial tutorial, RawSheetDocumentReadonly miniGamesSheetDocument, IInstantiator instantiator, AudioMapService audioMap, ITaskSpeaker taskSpeaker)
    {
        _controller = controller ?? throw new ArgumentNullException(nameof(controller));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _database = database ?? throw new ArgumentNullException(nameof(database));
        _tutorial = tutorial ?? throw new ArgumentNullException(nameof(tutorial));
        _miniGamesSheetDocument = miniGamesSheetDocument ?? throw new ArgumentNullException(nameof(miniGamesSheetDocument));
        _instantiator = instantiator ?? throw new ArgumentNullException(nameof(instantiator));
        _audioMap = audioMap ?? throw new ArgumentNullException(nameof(audioMap));
        _taskSpeaker = taskSpeaker ?? throw new ArgumentNullException(nameof(taskSpeaker));
    }

    /// <summary>The row of play <paramref name="gameRunIndex"/> among <paramref name="rows"/>: plays count from 1 and cycle through the rows.</summary>
    public static int RowIndex(int gameRunIndex, int rows)
    {
        var index = (int)(((long)gameRunIndex - 1) % rows);
        return index < 0 ? index + rows : index;
    }

    /// <summary>
    /// The animals of round <paramref name="taskIndex"/> of play <paramref name="gameRunIndex"/>, in
    /// the line's order, duplicates kept; none when the sheet, the row's task or the line is missing.
    /// Each problem is said in <paramref name="error"/>; an id the database lacks is said and left out.
    /// </summary>
    public static List<ShadowsItemData>? ParseTask(RawSheetDocumentReadonly document, string sheetName, ShadowsDatabase database, int gameRunIndex, int taskIndex, Action<string> error)
    {
        ArgumentNullException.ThrowIfNull(document);
        ArgumentNullException.ThrowIfNull(database);
        ArgumentNullException.ThrowIfNull(error);
        var sheet = document.Sheets.FirstOrDefault(s => s.SheetName == sheetName);
        if (sheet is null)
        {
            error("Sheet " + sheetName + " not found");
            return null;
        }

        var rows = sheet.Parse<ContentOrderTaskData>();
        var row = rows.Length == 0 ? null : rows[RowIndex(gameRunIndex, rows.Length)];
        if (row is null || string.IsNullOrEmpty(row.Task))
        {
            error("Task data is empty");
            return null;
        }

        var lines = row.Task.Split(['\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        if (taskIndex < 0 || taskIndex >= lines.Length)
        {
            error(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"TaskIndex {taskIndex} is out of bounds for the current row (Total lines: {lines.Length})"));
            return null;
        }

        var items = new List<ShadowsItemData>();
        foreach (var id in lines[taskIndex].Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (database.GetItemById(id) is { } item)
            {
                items.Add(item);
            }
            else
            {
                error("Item with ID '" + id + "' not found in database");
            }
        }

        return items;
    }

    protected override void OnInit()
    {
        _finishPromise = new PromiseCompletionSource();
        if (!_subscribed)
        {
            _signalBus!.Subscribe<GameFinishSignal>(OnGameFinish);
            _subscribed = true;
        }

        var errors = new List<string>();
        _currentRoundItems = ParseTask(_miniGamesSheetDocument!, SheetName, _database!, Args.GameRunIndex, Args.TaskIndex, errors.Add);
        _tutorial!.SetEnabled(Args.RunTutorial);
        if (_currentRoundItems is not { Count: > 0 })
        {
            // Nothing to drag: the round cannot end by play, so it ends failed, saying why once.
            var why = errors.Count > 0 ? string.Join("; ", errors) : "the line names no animal";
            throw new InvalidOperationException($"Shadows: {why}; the round has no animal to play.");
        }

        foreach (var error in errors)
        {
            Log.Error("Shadows: " + error);
        }

        LoadPictures(_currentRoundItems);
    }

    /// <summary>The animals' names, before the round starts.</summary>
    protected override async Promise OnLoadAsync()
    {
        foreach (var item in _currentRoundItems ?? [])
        {
            await _audioMap!.Load(item.VoiceWord);
        }
    }

    protected override async Promise OnRunAsync()
    {
        if (_currentRoundItems is not { Count: > 0 } items)
        {
            _finishPromise.SetResult();
            return;
        }

        DressItems(items);
        _taskSpeaker!.SayTask().Forget();
        await Controller.RunRound(items);
        await _finishPromise.promise;
    }

    protected override void OnDestroyed()
    {
        if (_subscribed)
        {
            _signalBus?.Unsubscribe<GameFinishSignal>(OnGameFinish);
            _subscribed = false;
        }

        foreach (var shadow in _shadows)
        {
            shadow.Texture.Destroy();
            shadow.Destroy();
        }

        _shadows.Clear();
        base.OnDestroyed();
    }

    private void OnGameFinish(GameFinishSignal signal) => _finishPromise.SetResult();

    /// <summary>The round's pictures, loaded with the scene on renderers that are never drawn.</summary>
    private void LoadPictures(IEnumerable<ShadowsItemData> items)
    {
        var bank = Host.CreateObject("Pictures", Transform);

        // Never shown large, so never drawn again finer: the sprites handed out stay the ones loaded.
        bank.Transform.LocalScale = new System.Numerics.Vector3(0.01f, 0.01f, 1f);
        foreach (var key in items.SelectMany(i => new[] { i.AnimalPicture, i.SilhouettePicture }).Distinct(StringComparer.Ordinal))
        {
            var picture = Host.CreateObject(key, bank.Transform);
            var renderer = picture.AddComponent<SpriteRenderer>();
            renderer.Enabled = false;
            picture.AddComponent<ContentSprite>().Address = PicturePattern + key;
            _pictures[key] = renderer;
        }

        _instantiator!.InjectSceneObject(bank);
    }

    /// <summary>Each animal takes its loaded picture, its painted shadow and its name's clip.</summary>
    private void DressItems(IEnumerable<ShadowsItemData> items)
    {
        var shadows = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var item in items.Distinct())
        {
            item.AnimalSprite = _pictures[item.AnimalPicture].Sprite;
            if (!shadows.TryGetValue(item.SilhouettePicture, out var shadow) && _pictures[item.SilhouettePicture].Sprite is { } picture)
            {
                shadow = shadows[item.SilhouettePicture] = SilhouettePainter.Paint(picture, SilhouettePainter.Shade);
                _shadows.Add(shadow);
            }

            item.SilhouetteSprite = shadow;
            item.VoiceSound = _audioMap!.LoadedClips.GetValueOrDefault(AudioMapService.Trim(item.VoiceWord));
        }
    }
}
