using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.AudioMap;
using EduTumbli.GameCore.Speech;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.Birthday.Cocktail;

/// <summary>
/// The cocktail scene: each round the fruits slide in, the jar's next layer is outlined in the
/// wanted fruit's colours, the task and the fruit's colour are said, and the child drags that fruit
/// into the jar; the layer fills. After the last round the jar sparkles and the layers' colours are
/// saved for the party. A game left half way saves nothing.
/// </summary>
public sealed class BirthdayCocktailScenario : EduGamesScenario
{
    private BirthdayCocktailRoundCreator? _roundsCreator;
    private AudioMapService? _audioMapService;
    private BirthdaySave? _save;
    private ITaskSpeaker? _taskSpeaker;
    private DragDropTutorialController? _dragDropTutorial;
    private BirthdayCocktailRound[] _rounds = [];

    public BirthdayCocktailJar? Jar { get; set; }

    public BirthdayCocktailFruits? Fruits { get; set; }

    public IReadOnlyList<BirthdayCocktailRound> Rounds => _rounds;

    public int RoundIndex { get; private set; } = -1;

    /// <summary>Whether the child may drag now: from after the task line to the right drop.</summary>
    public bool ChildsTurn { get; private set; }

    private BirthdayCocktailJar JarOrFail => Jar ?? throw new InvalidOperationException("The cocktail scene has no jar.");

    private BirthdayCocktailFruits FruitsOrFail => Fruits ?? throw new InvalidOperationException("The cocktail scene has no fruits.");

    [Inject]
    public void Construct(BirthdayCocktailRoundCreator roundsCreator, AudioMapService audioMapService, BirthdaySave save, ITaskSpeaker taskSpeaker, DragDropTutorialController dragDropTutorial)
    {
        _roundsCreator = roundsCreator;
        _audioMapService = audioMapService;
        _save = save;
        _taskSpeaker = taskSpeaker;
        _dragDropTutorial = dragDropTutorial;
    }

    protected override void OnInit()
    {
        _rounds = _roundsCreator!.GetRounds(Args.Task);
        FruitsOrFail.Init();
        JarOrFail.Init();
    }

    protected override async Promise OnRunAsync()
    {
        foreach (var round in _rounds)
        {
            await RunRound(round);
        }

        _save!.SaveCocktail(JarOrFail.BuildCocktailData());
    }

    private async Promise RunRound(BirthdayCocktailRound round)
    {
        RoundIndex = round.RoundIndex;
        JarOrFail.SetupRound(round);
        FruitsOrFail.SetupRound(round);
        await FruitsOrFail.ShowRound();
        await JarOrFail.ShowRound();
        await _taskSpeaker!.SayTask();
        if (round.RoundIndex == 0)
        {
            _dragDropTutorial!.SetEnabled(true);
            _dragDropTutorial.Run(new DragDropTutorialHandArgs(FruitsOrFail.CorrectFruitTransform, JarOrFail.Transform, 0f), false);
        }

        _ = _audioMapService!.PlayItem(round.CorrectFruit.AudioMapItem);
        FruitsOrFail.SetDragEnabled(true);
        ChildsTurn = true;
        await JarOrFail.WaitRoundEnd();
        ChildsTurn = false;
        _dragDropTutorial!.Stop();
        _dragDropTutorial.SetEnabled(false);
        FruitsOrFail.SetDragEnabled(false);
        await SceneObject.PromiseAll(JarOrFail.HideRound, FruitsOrFail.HideRound);
        FruitsOrFail.ClearRound();
        if (round.RoundIndex == _rounds.Length - 1)
        {
            await JarOrFail.PlayFinish();
        }
    }
}
