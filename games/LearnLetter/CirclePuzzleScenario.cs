using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Speech;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.LearnLetter;

/// <summary>
/// The circle puzzle: the cake comes in with its rings mixed, the child turns them back until the
/// letter is whole, then eats the cake bite by bite. A round whose set-up failed (no letter, no
/// cake picture, no bite spot) ends failed at once.
/// </summary>
public sealed class CirclePuzzleScenario : EduGamesScenario
{
    private readonly PromiseCompletionSource _sceneCompletion = new();
    private LearnLetterCirclePuzzleTutorial? _tutorial;
    private ITaskSpeaker? _taskSpeaker;

    public float StartDelay { get; set; } = 0.5f;

    public Puzzle? Puzzle { get; set; }

    [Inject]
    public void Construct(LearnLetterCirclePuzzleTutorial tutorial, ITaskSpeaker taskSpeaker) =>
        (_tutorial, _taskSpeaker) = (tutorial, taskSpeaker);

    public void Finish()
    {
        if (!_sceneCompletion.promise.GetAwaiter().IsCompleted)
        {
            _sceneCompletion.SetResult();
        }
    }

    protected override void OnInit()
    {
        if (string.IsNullOrWhiteSpace(Args.Task))
        {
            throw new InvalidOperationException("CirclePuzzle: the round has no letter for the cake.");
        }

        var puzzle = Puzzle ?? throw new InvalidOperationException("CirclePuzzle: the scene has no cake.");
        puzzle.Init(Args.Task, Args.GameRunIndex);
        puzzle.FinshEvent += Finish;
        _tutorial!.Enable();
        _ = _taskSpeaker!.SayTask();
    }

    protected override async Promise OnRunAsync()
    {
        await Timeline.Delay(StartDelay);
        await Puzzle!.StartSequence();
        _tutorial!.Show();
        await _sceneCompletion.promise;
    }
}
