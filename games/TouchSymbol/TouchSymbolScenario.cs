using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Content;
using EduTumbli.GameCore.AudioMap;
using EduTumbli.GameCore.Speech;
using EduTumbli.MinigamesConfigs;
using Galvor.Content;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Core;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.TouchSymbol;

/// <summary>
/// One round of the find-the-letter game: the character walks in, four cards are dealt (the letter
/// and three other letters of its alphabet), the cloud shows the letter, the task is said, and the
/// first tap on the right card ends the round with its end scene. A play is three rounds; the other
/// letters are drawn from a pool that lasts the whole play, so no other letter comes twice within
/// it, and the play's last round empties the pool. Each round of each play shows the next picture
/// of the letter. A child who has not played it yet is shown the right card by a hand.
/// </summary>
public sealed class TouchSymbolScenario : EduGamesScenario
{
    public const int TotalScenes = 3;
    public const int OtherSymbols = 3;

    public static readonly IReadOnlyList<string> EnglishAlphabet = [.. "ABCDEFGHIJKLMNOPQRSTUVWXYZ".Select(c => c.ToString())];

    public static readonly IReadOnlyList<string> RussianAlphabet = [.. "АБВГДЕЁЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯ".Select(c => c.ToString())];

    private readonly PromiseCompletionSource _completion = new();
    private TouchSymbolLevelConfig? _levelConfig;
    private TouchSymbolLevelFactory? _levelFactory;
    private TouchSymbolLevelSwitch? _levelSwitch;
    private TouchSymbolCharacterController? _characterController;
    private TouchSymbolIntroController? _intro;
    private TouchSymbolEndController? _end;
    private SymbolManager? _symbolManager;
    private SymbolFactory? _symbolFactory;
    private IImageDatabaseProvider? _imageDatabaseProvider;
    private TouchSymbolImagesProvider? _imagesProvider;
    private AudioMapService? _audioMap;
    private ITaskSpeaker? _taskSpeaker;
    private TapTutorialController? _tapTutorial;
    private ContentLoader? _content;
    private TouchSymbolSceneParts? _parts;

    /// <summary>The pool of the other cards' letters: one for the whole process, kept from round to round.</summary>
    public static List<string>? ChosenAlphabet { get; set; }

    public float EndGamePause { get; set; } = 1f;

    /// <summary>The round's four letters, the target first.</summary>
    public List<string> SymbolLiterals { get; } = [];

    public NamedImage ImageWord { get; private set; }

    public bool IsLastScene { get; private set; }

    public bool IsInjected => _symbolManager is not null;

    public SymbolManager SymbolManager => _symbolManager ?? throw new InvalidOperationException("TouchSymbol: the scenario was not injected.");

    public TouchSymbolIntroController Intro => _intro!;

    public TouchSymbolEndController End => _end!;

    public TouchSymbolCharacterController Character => _characterController!;

    public TouchSymbolLevelSwitch LevelSwitch => _levelSwitch!;

    [Inject]
    public void Construct(
        TouchSymbolLevelConfig levelConfig,
        TouchSymbolLevelFactory levelFactory,
        TouchSymbolLevelSwitch levelSwitch,
        TouchSymbolCharacterController characterController,
        TouchSymbolIntroController intro,
        TouchSymbolEndController end,
        SymbolManager symbolManager,
        SymbolFactory symbolFactory,
        IImageDatabaseProvider imageDatabaseProvider,
        TouchSymbolImagesProvider imagesProvider,
        AudioMapService audioMap,
        ITaskSpeaker taskSpeaker,
        TapTutorialController tapTutorial,
        ContentLoader content,
        TouchSymbolSceneParts parts)
    {
        (_levelConfig, _levelFactory, _levelSwitch, _characterController, _intro, _end) = (levelConfig, levelFactory, levelSwitch, characterController, intro, end);
        (_symbolManager, _symbolFactory, _imageDatabaseProvider, _imagesProvider, _audioMap, _taskSpeaker) = (symbolManager, symbolFactory, imageDatabaseProvider, imagesProvider, audioMap, taskSpeaker);
        (_tapTutorial, _content, _parts) = (tapTutorial, content, parts);
    }

    /// <summary>A new copy of the alphabet the letter belongs to, letter case aside; the English alphabet is asked first.</summary>
    public static List<string> ChooseAlphabetByLetter(string? letter)
    {
        var key = (letter ?? string.Empty).ToUpperInvariant();
        if (EnglishAlphabet.Contains(key))
        {
            return [.. EnglishAlphabet];
        }

        if (RussianAlphabet.Contains(key))
        {
            return [.. RussianAlphabet];
        }

        throw new InvalidOperationException("The letter that was provided in Args.Content does not belong to any of the alphabets.");
    }

    /// <summary>
    /// The pool for a round: rebuilt from the letter's alphabet without the letter on a play's first
    /// round, or when none is left to draw three from; otherwise the pool the round before left.
    /// </summary>
    public static List<string> PoolFor(string letter, int taskIndex)
    {
        if (taskIndex == 0 || ChosenAlphabet is null || ChosenAlphabet.Count <= 2)
        {
            ChosenAlphabet = ChooseAlphabetByLetter(letter);
            _ = ChosenAlphabet.Remove(letter.ToUpperInvariant());
        }

        return ChosenAlphabet;
    }

    /// <summary>The picture of the letter a round shows: each play's rounds take the next three.</summary>
    public static int ImageIndex(int gameRunIndex, int taskIndex) => taskIndex + (TotalScenes * (gameRunIndex - 1));

    /// <summary>Whether the round is the play's last: its end empties the pool.</summary>
    public static bool IsLastRound(int taskIndex) => taskIndex == TotalScenes - 1;

    /// <summary>A letter drawn from the pool and taken out of it.</summary>
    public static string GetRandomNonRepeatingLiteral(List<string> pool, Random random)
    {
        ArgumentNullException.ThrowIfNull(pool);
        ArgumentNullException.ThrowIfNull(random);
        var index = random.Next(pool.Count);
        var literal = pool[index];
        pool.RemoveAt(index);
        return literal;
    }

    /// <summary>The round's letters: the target, then three others drawn from the pool.</summary>
    public static void RefreshLiterals(List<string> literals, string letter, List<string> pool, Random random)
    {
        ArgumentNullException.ThrowIfNull(literals);
        literals.Clear();
        literals.Add(letter);
        for (var i = 0; i < OtherSymbols; i++)
        {
            literals.Add(GetRandomNonRepeatingLiteral(pool, random));
        }
    }

    protected override void OnInit()
    {
        _levelConfig!.CurrentSeason = Args.Type;
        _ = _levelConfig.GetCurrentSeason();
        _ = _levelConfig.GetCurrentSymbolBackgrounds(Random.Shared);
        if (!_symbolFactory!.Has(_levelConfig.CurrentSymbolTemplate))
        {
            throw new InvalidOperationException($"TouchSymbol: no card template named \"{_levelConfig.CurrentSymbolTemplate}\".");
        }

        IsLastScene = IsLastRound(Args.TaskIndex);
        var pool = PoolFor(Args.Content, Args.TaskIndex);
        RefreshLiterals(SymbolLiterals, Args.Content, pool, Random.Shared);
        ImageWord = _imagesProvider!.GetImageWithWord(Args.Content, ImageIndex(Args.GameRunIndex, Args.TaskIndex), _imageDatabaseProvider!);
        _levelFactory!.InitSeason(Args.GameRunIndex);
        _characterController!.InitCharacter();
        SetEndLabel(_parts!.EndLabel, ImageWord.Name, Args.Content);
        _tapTutorial!.SetEnabled(Args.RunTutorial);
    }

    protected override async Promise OnLoadAsync()
    {
        if (IsSetUpFaulted)
        {
            return;
        }

        await _audioMap!.Load(ImageWord.Name);
        var picture = await ScenePictures.LoadOrNull(_content!, ImageWord.Image, SceneObject.Scene);
        if (picture is null)
        {
            SetUpFault(new InvalidOperationException($"TouchSymbol: the picture \"{ImageWord.Image}\" of the word \"{ImageWord.Name}\" did not load."));
            return;
        }

        _end!.Picture = picture;
    }

    protected override async Promise OnRunAsync()
    {
        await _levelSwitch!.MoveCharacterIntoScene();
        await _intro!.PlayIntro(SymbolLiterals);
        _taskSpeaker!.SayTaskWithLetter(Args.Content).Forget();
        _symbolManager!.LevelCompleted += _tapTutorial!.Stop;
        if (_intro.GetActiveSymbols().FirstOrDefault(s => s.IsCorrect) is { } target)
        {
            _tapTutorial.Run(new TapTutorialHandArgs(target.Transform, false), false);
        }

        await _symbolManager.Play(_intro.GetActiveSymbols(), ImageWord.Name);
        _symbolManager.LevelCompleted -= _tapTutorial.Stop;
        await _end!.Play(_symbolManager.CorrectSymbol!);
        if (IsLastScene)
        {
            ChosenAlphabet?.Clear();
        }

        await Timeline.Delay(EndGamePause);
        _completion.SetResult();
        await _completion.promise;
    }

    /// <summary>The word in upper case with every occurrence of the letter in the highlight colour.</summary>
    private static void SetEndLabel(Tumbli.Engine.Text.TextRenderer label, string word, string letter)
    {
        var text = word.ToUpperInvariant();
        label.Text = text;
        var key = letter.ToUpperInvariant();
        if (label.CharacterCount != text.Length)
        {
            return;
        }

        for (var i = 0; i < text.Length; i++)
        {
            if (text[i].ToString() == key)
            {
                label.SetCharacterColor(i, TouchSymbolScene.HighlightInk);
            }
        }
    }
}
