/*
 * Runs one round of the mistakes game. OnInit makes the level and starts the click controller,
 * OnRunAsync starts the spoken task and then waits, and the season's LevelComplete event ends that
 * wait through the completion source. Construct must have run before OnInit, since the injected
 * fields are used without null checks.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.MistakePicture.Controllers;
using EduTumbli.EduGames.MistakePicture.Factories;
using EduTumbli.GameCore.Speech;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.MistakePicture.Scenario;

/// <summary>The mistakes game: the run's level is made from the play's index, the task is said, and the round ends when the last part's mistakes are found.</summary>
public sealed class MistakePictureScenario : EduGamesScenario
{
    /// <summary>
    /// Made once with the scenario and never renewed, so it serves a single round.
    /// </summary>
    private readonly PromiseCompletionSource _completeToken = new();
    private MistakePictureLevelCustomFactory? _levelFactory;
    private ClickController? _clickController;
    private ITaskSpeaker? _taskSpeaker;

    public Transform? LevelParent { get; set; }

    public MistakePictureSeason? Season { get; private set; }

    [Inject]
    public void Construct(MistakePictureLevelCustomFactory levelFactory, ClickController clickController, ITaskSpeaker taskSpeaker) =>
        (_levelFactory, _clickController, _taskSpeaker) = (levelFactory, clickController, taskSpeaker);

    public void LevelOnComplete(int level) => _completeToken.SetResult();

    public void LoadLevel()
    {
        // Create gives null when LevelParent is not set; that becomes an exception here, so Season
        // is assigned only a level that was made.
        var season = _levelFactory!.Create(Args.GameRunIndex, LevelParent) ?? throw new InvalidOperationException("MistakePicture: the level could not be made.");
        Season = season;
        season.ConfigureTutorial(Args.RunTutorial);
        season.LevelComplete += LevelOnComplete;
    }

    protected override void OnInit()
    {
        LoadLevel();
        _clickController!.Initialization();
    }

    protected override async Promise OnRunAsync()
    {
        // Not awaited, so the round can end while the task is still being said.
        SceneObject.Promise(SayTask, PromiseMode.Single);
        await _completeToken.promise;
    }

    private Promise SayTask() => _taskSpeaker!.SayTask();
}
