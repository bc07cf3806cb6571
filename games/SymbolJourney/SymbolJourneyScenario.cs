using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Content;
using EduTumbli.EduGames.SymbolJourney.Scenarios;
using EduTumbli.GameCore.AudioMap;
using EduTumbli.GameCore.Speech;
using Galvor.Content;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;
using Tumbli.Tutorials;

namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>
/// One journey: the letter of the task is said, the rider and the vehicle set out, and the child
/// steers into the symbols until ten right letters are caught (three pictures of words with the
/// letter float by on the way); then the pictures stand in a ring and the level's cut-scene plays.
/// </summary>
public sealed class SymbolJourneyScenario : EduGamesScenario
{
    /// <summary>How far the rider moves into the submarine's cockpit, and how much smaller it gets there.</summary>
    public static readonly Vector3 UnderwaterCharacterOffset = new(-0.7f, 1f, 0f);

    public const float UnderwaterCharacterShrink = 0.15f;

    private readonly Dictionary<string, int> _levelIndices = new(StringComparer.Ordinal) { ["Underwater"] = 0, ["Space"] = 1 };
    private readonly PromiseCompletionSource _completion = new();
    private SymbolJourneyContentConfig? _contentConfig;
    private SymbolJourneyIntroScenario? _intro;
    private SymbolJourneyOutroScenario? _outro;
    private SymbolFactory? _symbolFactory;
    private RandomCharacterFactory? _characterFactory;
    private RandomVehicleFactory? _vehicleFactory;
    private SymbolJourneyPlayerController? _player;
    private RespawnTapObjectsTutorial? _tutorial;
    private ITaskSpeaker? _taskSpeaker;
    private AudioMapService? _audioMap;
    private ContentLoader? _content;
    private List<string> _outroImagesWords = [];

    public SymbolJourneyLevelSettings? Level { get; private set; }

    /// <summary>The task's symbols; the first is the letter to catch.</summary>
    public IReadOnlyList<string> Symbols { get; private set; } = [];

    public IReadOnlyList<string> OutroImagesWords => _outroImagesWords;

    public bool IsInjected => _symbolFactory is not null;

    /// <summary>Whether the journey has begun: the set-up and the loads are done and the intro plays.</summary>
    public bool HasBegun { get; private set; }

    public bool IsOver { get; private set; }

    public SymbolFactory SymbolFactory => _symbolFactory ?? throw new InvalidOperationException("SymbolJourney: the scenario was not injected.");

    public SymbolJourneyPlayerController Player => _player!;

    public SymbolJourneyIntroScenario Intro => _intro!;

    public SymbolJourneyOutroScenario Outro => _outro!;

    public RandomCharacterFactory CharacterFactory => _characterFactory!;

    public RandomVehicleFactory VehicleFactory => _vehicleFactory!;

    [Inject]
    public void Construct(
        SymbolJourneyContentConfig contentConfig,
        SymbolJourneyIntroScenario intro,
        SymbolJourneyOutroScenario outro,
        SymbolFactory symbolFactory,
        RandomCharacterFactory characterFactory,
        RandomVehicleFactory vehicleFactory,
        SymbolJourneyPlayerController player,
        RespawnTapObjectsTutorial tutorial,
        ITaskSpeaker taskSpeaker,
        AudioMapService audioMap,
        ContentLoader content)
    {
        (_contentConfig, _intro, _outro, _symbolFactory, _characterFactory, _vehicleFactory) = (contentConfig, intro, outro, symbolFactory, characterFactory, vehicleFactory);
        (_player, _tutorial, _taskSpeaker, _audioMap, _content) = (player, tutorial, taskSpeaker, audioMap, content);
    }

    /// <summary>The rider sits down in its vehicle: into the submarine's cockpit under water, without its legs and hands on both levels.</summary>
    public void SyncCharacterWithVehicle()
    {
        if (_characterFactory?.Character is not { } character)
        {
            return;
        }

        if (Level?.Level == SymbolJourneyLevelEnum.Underwater)
        {
            character.Transform.Position += UnderwaterCharacterOffset;
            var scale = character.Transform.LocalScale;
            character.Transform.LocalScale = new Vector3(scale.X - UnderwaterCharacterShrink, scale.Y - UnderwaterCharacterShrink, scale.Z);
        }

        character.SetLegsActive(false);
        character.SetHandsActive(false);
    }

    protected override void OnInit()
    {
        if (Args.Task.Length == 0)
        {
            throw new InvalidOperationException("SymbolJourney: the round has no task line.");
        }

        if (!_levelIndices.TryGetValue(Args.Type, out var index) || index >= _contentConfig!.LevelsList.Count)
        {
            throw new InvalidOperationException($"SymbolJourney: \"{Args.Type}\" is no journey of the game.");
        }

        Level = _contentConfig.LevelsList[index];
        Symbols = Args.Task.Split(' ');
        _intro!.SetupScene(Level, Symbols);
        _player!.AttachVehicle(_vehicleFactory!.Vehicle!);
        _taskSpeaker!.SayTaskWithLetter(Symbols[0]).Forget();
        SyncCharacterWithVehicle();
        _tutorial!.Enable();
        _outroImagesWords = _symbolFactory!.WordsSpawned;
        _symbolFactory.Init(Symbols, Args.GameRunIndex);
    }

    protected override async Promise OnLoadAsync()
    {
        if (IsSetUpFaulted)
        {
            return;
        }

        await _audioMap!.Load(_outroImagesWords);
        var sprites = new List<Sprite?>();
        foreach (var address in _symbolFactory!.ImageAddresses)
        {
            var sprite = await ScenePictures.LoadOrNull(_content!, address, SceneObject.Scene);
            if (sprite is null)
            {
                SetUpFault(new InvalidOperationException($"SymbolJourney: the picture \"{address}\" did not load."));
                return;
            }

            sprites.Add(sprite);
        }

        _symbolFactory.SetImages(sprites);
    }

    protected override async Promise OnRunAsync()
    {
        var level = Level!;
        HasBegun = true;
        await _intro!.RunAsync();
        _player!.Interactive = true;
        await _symbolFactory!.StartCreatingSymbolsAsync(level);
        _player.Interactive = false;
        await _outro!.OutroInit(level);
        IsOver = true;
        _completion.SetResult();
        await _completion.promise;
    }
}
