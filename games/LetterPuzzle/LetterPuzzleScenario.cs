using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Speech;
using EduTumbli.PlayerData.Puzzle;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>
/// The letter puzzle: the intro explodes the assembled letter, the child drags every piece home,
/// the outro lets the letter jump for joy while the finish phrase is spoken. Each round of a theme
/// draws the next pattern on the pieces; the pattern advances at set-up, whether or not the round
/// is finished.
/// </summary>
public sealed class LetterPuzzleScenario : EduGamesScenario
{
    private BackgroundsConfig? _backgroundsConfig;
    private ITaskSpeaker? _taskSpeaker;
    private PuzzleUserSave? _save;

    public LetterPuzzleChapter? LetterPuzzleChapter { get; set; }

    public IntroCutsceneChapter? IntroCutsceneChapter { get; set; }

    public OutroChapter? OutroChapter { get; set; }

    [Inject]
    public void Construct(BackgroundsConfig backgroundsConfig, ITaskSpeaker taskSpeaker, PuzzleUserSave save) =>
        (_backgroundsConfig, _taskSpeaker, _save) = (backgroundsConfig, taskSpeaker, save);

    /// <summary>The zero-based run of the game for this letter: the runner counts runs from 1.</summary>
    public static int RunIndex(int gameRunIndex) => Math.Max(0, gameRunIndex - 1);

    protected override void OnInit()
    {
        if (string.IsNullOrWhiteSpace(Args.Task))
        {
            throw new InvalidOperationException("LetterPuzzle: the round has no letter.");
        }

        var (puzzle, intro, outro) = (Required(LetterPuzzleChapter), Required(IntroCutsceneChapter), Required(OutroChapter));
        var background = _backgroundsConfig!.GetBackgroundOfType(Args.Type);
        var index = _save!.GetPatternIndex(Args.Type).Index;
        var pattern = background.Patterns.GetSpriteFromIndex(index);
        puzzle.SetPayload(new PuzzleChapterArgs(Args.Task, pattern));
        puzzle.Init();
        intro.SetPayload(new IntroPayload(background.BackgroundPrefab, puzzle.CurrentPuzzle, RunIndex(Args.GameRunIndex)));
        intro.Init();
        outro.SetPayload(new OutroChapterArgs(puzzle.CurrentPuzzle));
        _taskSpeaker!.SayTaskWithLetter(Args.Task).Forget();
        _save.IncrementPatternIndex(Args.Type);
    }

    protected override async Promise OnRunAsync()
    {
        await IntroCutsceneChapter!.Run();
        await LetterPuzzleChapter!.Run();
        _taskSpeaker!.SayFinishWithLetter(Args.Task).Forget();
        await OutroChapter!.Run();
    }

    private static T Required<T>(T? chapter)
        where T : class => chapter ?? throw new InvalidOperationException($"LetterPuzzle: the scene has no {typeof(T).Name}.");
}
