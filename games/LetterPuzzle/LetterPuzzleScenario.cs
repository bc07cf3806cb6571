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
/// is finished. The task is spoken as the scene is built; the pattern, the puzzle and the saved
/// pattern index follow a frame apart, behind the curtain.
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

        _ = (Required(LetterPuzzleChapter), Required(IntroCutsceneChapter), Required(OutroChapter));
        _taskSpeaker!.SayTaskWithLetter(Args.Task).Forget();
    }

    /// <summary>
    /// The round's pattern is read in the frame after the scene's build, the puzzle is made in the
    /// next one and the next pattern is kept in the one after, so that no frame does all of it.
    /// </summary>
    protected override async Promise OnLoadAsync()
    {
        BackgroundConfigContainer? background = null;
        var pattern = string.Empty;
        await SetUpFramesApart(
            () =>
            {
                background = _backgroundsConfig!.GetBackgroundOfType(Args.Type);
                pattern = background.Patterns.GetSpriteFromIndex(_save!.GetPatternIndex(Args.Type).Index);
            },
            () =>
            {
                var (puzzle, intro, outro) = (LetterPuzzleChapter!, IntroCutsceneChapter!, OutroChapter!);
                puzzle.SetPayload(new PuzzleChapterArgs(Args.Task, pattern));
                puzzle.Init();
                intro.SetPayload(new IntroPayload(background!.BackgroundPrefab, puzzle.CurrentPuzzle, RunIndex(Args.GameRunIndex)));
                intro.Init();
                outro.SetPayload(new OutroChapterArgs(puzzle.CurrentPuzzle));
            },
            () => _save!.IncrementPatternIndex(Args.Type));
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
