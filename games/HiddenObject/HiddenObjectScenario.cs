using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.AudioMap;
using EduTumbli.GameCore.Speech;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.HiddenObject;

/// <summary>
/// The hidden-objects game: the run's level is made from the play's index, its words are loaded, the
/// task is said, and the round ends a moment after the second part of the picture has been searched.
/// </summary>
public sealed class HiddenObjectScenario : EduGamesScenario
{
    private readonly PromiseCompletionSource _completion = new();
    private HiddenObjectLevelFactory? _levelsFactory;
    private AudioMapService? _audioMap;
    private ITaskSpeaker? _taskSpeaker;
    private List<string> _taskwords = [];

    public float EndGamePause { get; set; } = 1f;

    /// <summary>The running level, once the set-up has made it.</summary>
    public HiddenObjectSeason? Season { get; private set; }

    /// <summary>The words the round loads: those of every hidden object of the run's set.</summary>
    public IReadOnlyList<string> TaskWords => _taskwords;

    [Inject]
    public void Construct(HiddenObjectLevelFactory levelsFactory, AudioMapService audioMap, ITaskSpeaker taskSpeaker) =>
        (_levelsFactory, _audioMap, _taskSpeaker) = (levelsFactory, audioMap, taskSpeaker);

    public void LevelOnComplete(int level)
    {
        if (level != 0)
        {
            _completion.SetResult();
        }
    }

    protected override void OnInit()
    {
        var season = _levelsFactory!.CreateLevel(Args.GameRunIndex);
        Season = season;
        season.LevelComplete += LevelOnComplete;
        _taskwords = season.GetItemsNames();
    }

    protected override Promise OnLoadAsync() => _audioMap!.Load(_taskwords);

    protected override async Promise OnRunAsync()
    {
        SceneObject.Promise(SayTask, PromiseMode.Single);
        await _completion.promise;
        await Timeline.Delay(EndGamePause);
    }

    private Promise SayTask() => _taskSpeaker!.SayTask();
}
