/*
 * Drives a round as a chain of awaited stages, each held up by a completion source that a signal
 * handler or callback completes. Init must come first, since it stores the arguments, picks the
 * word and subscribes the handlers; LoadAsync then makes the quarters, and RunAsync plays cloud,
 * scramble, game and outro in that order. The handlers do the counting: cleared cloud parts,
 * scrambled quarters, and a bit for each upright quarter. The quarters are reached mostly through
 * signals, so they need no reference back to the manager.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.AudioMap;
using EduTumbli.GameCore.Speech;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;
using Tumbli.Tutorials.Events;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.QuadroPuzzle;

/// <summary>
/// One round of the quarter game: the child taps the four parts of the cloud away; the quarters of
/// a word's picture turn themselves out of place while the task is said; each tap turns a quarter
/// by 90 degrees, and the round is solved at the start of the turn that brings the fourth quarter
/// upright (bit i of the flags is set while quarter i is, or is turning to, upright: 15 is all
/// four). The outro shows the whole picture dancing, the word with its letter picked out, and says
/// the letter and the word.
/// </summary>
public sealed class QuadroPuzzleManager
{
    public const int TotalNumberOfCloudParts = 4;
    /// <summary>
    /// The split constants hang together: 2 columns by 2 rows give 4 quarters, each 0.5 of the
    /// texture a side, and ids 0 to 3, whose bits 1 + 2 + 4 + 8 make 15. Changing one means
    /// changing the others.
    /// </summary>
    public const int SplitImageColumns = 2;
    public const int SplitImageRows = 2;
    public const float NumberOfPuzzlePieces = 4f;
    public const float UvScaler = 0.5f;
    public const int PuzzleStatusBitFlagsComplete = 15;
    /// <summary>
    /// The puzzle counts as solved when the last turn starts, so this wait in seconds lets that
    /// turn play out before the outro hides the quarters. It has to outlast the settings' turn
    /// duration.
    /// </summary>
    public const float LastPieceRotateDelay = 1f;
    public const float ShowFinalWordDelay = 0.5f;
    public const float TutorialMaskScale = 2f;

    private readonly PromiseCompletionSource _clearCloudCompletion = new();
    private readonly PromiseCompletionSource _scrambleCompletion = new();
    private readonly PromiseCompletionSource _puzzleCompletion = new();
    private readonly QuadroPuzzleManagerArgs _managerArgs;
    private readonly QuadroPuzzleSettings _quadroPuzzleSettings;
    private readonly ITapSymbolTypeProvider _typeProvider;
    private readonly QuadroPuzzleImageProvider _puzzleImageProvider;
    private readonly TapSymbolBackgroundsFactory _backgroundsFactory;
    private readonly QuadroPuzzlePieceFactory _pieceFactory;
    private readonly AudioMapService _audioMapService;
    private readonly TapTutorialController _tapTutorial;
    private readonly ITaskSpeaker _taskSpeaker;
    private readonly SignalBus _signalBus;
    private readonly List<QuadroPuzzlePiece> _pieces = [];
    private EduGameArgs? _scenarioArgs;
    private string _imageWord = string.Empty;
    /// <summary>
    /// The quarter with id 0, kept as the place where the tutorial hand points.
    /// </summary>
    private QuadroPuzzlePiece? _firstPuzzlePiece;
    private int _clearedCloudParts;
    private int _scrambleFinishedPieces;
    private int _puzzleStatusBitFlags;

    public QuadroPuzzleManager(
        QuadroPuzzleManagerArgs managerArgs,
        QuadroPuzzleSettings quadroPuzzleSettings,
        ITapSymbolTypeProvider typeProvider,
        QuadroPuzzleImageProvider puzzleImageProvider,
        TapSymbolBackgroundsFactory backgroundsFactory,
        QuadroPuzzlePieceFactory pieceFactory,
        AudioMapService audioMapService,
        TapTutorialController tapTutorial,
        ITaskSpeaker taskSpeaker,
        SignalBus signalBus)
    {
        _managerArgs = managerArgs ?? throw new ArgumentNullException(nameof(managerArgs));
        _quadroPuzzleSettings = quadroPuzzleSettings ?? throw new ArgumentNullException(nameof(quadroPuzzleSettings));
        _typeProvider = typeProvider ?? throw new ArgumentNullException(nameof(typeProvider));
        _puzzleImageProvider = puzzleImageProvider ?? throw new ArgumentNullException(nameof(puzzleImageProvider));
        _backgroundsFactory = backgroundsFactory ?? throw new ArgumentNullException(nameof(backgroundsFactory));
        _pieceFactory = pieceFactory ?? throw new ArgumentNullException(nameof(pieceFactory));
        _audioMapService = audioMapService ?? throw new ArgumentNullException(nameof(audioMapService));
        _tapTutorial = tapTutorial ?? throw new ArgumentNullException(nameof(tapTutorial));
        _taskSpeaker = taskSpeaker ?? throw new ArgumentNullException(nameof(taskSpeaker));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
    }

    public string ImageWord => _imageWord;

    public QuadroPuzzleFinalWord FinalWord => _managerArgs.FinalWord;

    public IReadOnlyList<QuadroPuzzlePiece> Pieces => _pieces;

    public int PuzzleStatusBitFlags => _puzzleStatusBitFlags;

    public int ClearedCloudParts => _clearedCloudParts;

    /// <summary>
    /// Read from the completion source itself, so there is no second flag to keep in step with it.
    /// </summary>
    public bool IsSolved => _puzzleCompletion.promise.GetAwaiter().IsCompleted;

    private EduGameArgs Args => _scenarioArgs ?? throw new InvalidOperationException("The quarter game's round was not set up.");

    public void Init(EduGameArgs args)
    {
        _scenarioArgs = args ?? throw new ArgumentNullException(nameof(args));
        if (string.IsNullOrWhiteSpace(args.Content))
        {
            throw new InvalidOperationException("QuadroPuzzle: the round has no letter to show a picture of.");
        }

        var type = _typeProvider.GetTypePrefabs(args.Type);
        _backgroundsFactory.Create(type.Background, _managerArgs.BackgroundParent);
        // The word is chosen here, before any picture is loaded, because the final word and the
        // voice need it. LoadAsync asks for the picture with the same letter and run index, which
        // keeps picture and word matched.
        _imageWord = _puzzleImageProvider.Choose(args.Content, args.GameRunIndex).Set.Word;
        _managerArgs.Letter.Init(args.Content);
        _managerArgs.FinalWord.Init(_imageWord, args.Content);
        // Switched on for the round because the player's first turn of a quarter switches it off.
        _tapTutorial.SetEnabled(true);
        // The letter stays silent until OnPuzzlePieceRotateStarted reports a turn made by the
        // player.
        _managerArgs.Letter.SetIsActive(false);
        _signalBus.Subscribe<CloudPartClearedSignal>(OnCloudPartCleared);
        _signalBus.Subscribe<QuadroPuzzlePieceRotateStartedSignal>(OnPuzzlePieceRotateStarted);
    }

    /// <summary>Loads the word's voice and builds the picture and its quarters.</summary>
    public async Promise LoadAsync()
    {
        await _audioMapService.Load(_imageWord);
        var image = await _puzzleImageProvider.GetPuzzleImage(Args.Content, Args.GameRunIndex);
        _managerArgs.PuzzlePiecesAreaContainer.Init(image.ImageTexture);
        // The quarters have to exist before RunAsync: they are what answers the scramble request,
        // and GameAsync throws if there is no first one.
        CreatePuzzlePieces(image);
    }

    public async Promise RunAsync()
    {
        await ClearCloudAsync();
        await ScrambleAsync();
        await GameAsync();
        await OutroAsync();
    }

    public async Promise ClearCloudAsync()
    {
        var cloud = _managerArgs.Cloud;
        // The hand points at the cloud's own transform when no special tutorial place is set.
        var target = cloud.TutorialTransform ?? cloud.Transform;

        // The round opens with its task, as every game does; the scramble says it again.
        _ = _taskSpeaker.SayTask();
        _tapTutorial.Run(new TapTutorialHandArgs(target, target, TutorialMaskScale, TutorialHandMode.Right, false), true);
        // Completed by OnCloudPartCleared on the fourth part.
        await _clearCloudCompletion.promise;
        cloud.Deactivate();
    }

    public async Promise ScrambleAsync()
    {
        // The signal carries the callback that every quarter calls once its own turns are over.
        // The task is spoken meanwhile without being awaited, so the stage's length depends on the
        // turning and not on the speech.
        _signalBus.Fire(new QuadroPuzzlePieceScrambleRequestSignal(OnPieceScrambleFinished));
        _ = _taskSpeaker.SayTask();
        await _scrambleCompletion.promise;
    }

    public async Promise GameAsync()
    {
        var first = _firstPuzzlePiece ?? throw new InvalidOperationException("QuadroPuzzle: the picture has no quarters.");
        _tapTutorial.Run(new TapTutorialHandArgs(first.Transform, first.Transform, TutorialMaskScale, TutorialHandMode.Right, false), true);
        // Completed in OnPuzzlePieceRotateStarted, while the last quarter is still turning; hence
        // the delay that follows.
        await _puzzleCompletion.promise;
        await Timeline.Delay(LastPieceRotateDelay);
    }

    public async Promise OutroAsync()
    {
        // Hides the separate quarters just before the pieces container, which was given the whole
        // texture in LoadAsync, starts its dance.
        _signalBus.Fire(new QuadroPuzzlePieceDeactivateSignal());
        // A tap on the letter would otherwise talk over the outro's lines.
        _managerArgs.Letter.SetIsActive(false);
        _managerArgs.PuzzlePiecesAreaContainer.MoveAndDance();
        await Timeline.Delay(ShowFinalWordDelay);
        _managerArgs.FinalWord.Show();
        // Awaited, so that the word's bounce starts together with the spoken word and not during
        // the letter.
        await _taskSpeaker.SayLetter(Args.Content);
        _managerArgs.FinalWord.Pronounce();
        await _taskSpeaker.SayWord(_imageWord);
        await Timeline.Delay(_quadroPuzzleSettings.OutroFinishDelay);
    }

    public void OnCloudPartCleared()
    {
        _tapTutorial.Stop();
        _clearedCloudParts++;
        // Three cleared parts only reset the cloud's bounce timer; the fourth ends the stage.
        if (_clearedCloudParts >= TotalNumberOfCloudParts)
        {
            _clearCloudCompletion.SetResult();
        }
        else
        {
            _managerArgs.Cloud.ResetTimeTillBounce();
        }
    }

    public void OnPieceScrambleFinished()
    {
        _scrambleFinishedPieces++;
        // The quarters draw their number of turns separately and finish at different times, so the
        // stage waits for the slowest.
        if (_scrambleFinishedPieces >= NumberOfPuzzlePieces)
        {
            _scrambleCompletion.SetResult();
        }
    }

    public void OnPuzzlePieceRotateStarted(QuadroPuzzlePieceRotateStartedSignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        var bit = 1 << signal.Id;
        // With flags 7 (quarters 0 to 2 upright), quarter 3 turning upright adds bit 8 and gives
        // 15. If quarter 1 turns away instead, 7 & ~2 leaves 5.
        _puzzleStatusBitFlags = signal.WillHaveCorrectAngle ? _puzzleStatusBitFlags | bit : _puzzleStatusBitFlags & ~bit;
        // The IsSolved test keeps the completion source from being completed twice. Once solved,
        // the quarters stop taking taps, so the finished picture cannot be turned apart during the
        // closing delay.
        if (_puzzleStatusBitFlags == PuzzleStatusBitFlagsComplete && !IsSolved)
        {
            _puzzleCompletion.SetResult();
            _signalBus.Fire(new QuadroPuzzlePieceSwitchInteractiveSignal(false));
        }

        // Scramble turns fire the same signal with ByPlayer false: they must update the bits, but
        // not end the tutorial or wake the letter.
        if (signal.ByPlayer)
        {
            _tapTutorial.Stop();
            _tapTutorial.SetEnabled(false);
            _managerArgs.Letter.SetIsActive(true);
        }
    }

    private void CreatePuzzlePieces(QuadroPuzzleImage image)
    {
        var i = 0;
        for (var j = 0; j < SplitImageRows; j++)
        {
            for (var x = 0; x < SplitImageColumns; x++)
            {
                // The id runs along the rows, i = j * 2 + x. For j = 1 and x = 0 it is 2, with
                // texture offset (0, 0.5) and grid cell (0, 1). The manager later uses this id as
                // the bit number.
                var piece = _pieceFactory.Create(new QuadroPuzzlePieceArgs(i, new Vector2(x * UvScaler, j * UvScaler), new Vector2(x, j), image.ImageTexture));
                _pieces.Add(piece);
                if (i == 0)
                {
                    _firstPuzzlePiece = piece;
                }

                i++;
            }
        }
    }
}
