using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Speech;
using Galvor.Core.Asyncs;
using Galvor.Core.Collections;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.Birthday.Balloons;

/// <summary>
/// The balloon scene: every round the packs open, the pump shows the wanted balloon's outline, the
/// child drags that balloon onto the pump and blows it up with three strokes, and it flies away.
/// After the last round the balloons, in the order they were inflated, are saved for the party.
/// The task is said as the first round opens. A game left half way saves nothing.
/// </summary>
public sealed class BirthdayBalloonsScenario : EduGamesScenario
{
    private BirthdaySave? _save;
    private BirthdayBalloonRoundsCreator? _roundsCreator;
    private TapTutorialController? _tapTutorial;
    private DragDropTutorialController? _dragDropTutorial;
    private ITaskSpeaker? _taskSpeaker;
    private BirthdayBalloonsRound[] _rounds = [];
    private List<BirthdayBalloonsSaveData> _balloonSaves = [];

    public BirthdayBalloonPacks? Packs { get; set; }

    public BirthdayBalloonsPump? Pump { get; set; }

    public BirthdayBalloons? Balloons { get; set; }

    public IReadOnlyList<BirthdayBalloonsRound> Rounds => _rounds;

    /// <summary>The round being played, from its set-up to the next one's.</summary>
    public int RoundIndex { get; private set; } = -1;

    private BirthdayBalloonPacks PacksOrFail => Packs ?? throw new InvalidOperationException("The balloon scene has no packs.");

    private BirthdayBalloonsPump PumpOrFail => Pump ?? throw new InvalidOperationException("The balloon scene has no pump.");

    private BirthdayBalloons BalloonsOrFail => Balloons ?? throw new InvalidOperationException("The balloon scene has no balloons.");

    [Inject]
    public void Construct(BirthdaySave save, BirthdayBalloonRoundsCreator roundsCreator, TapTutorialController tapTutorial, DragDropTutorialController dragDropTutorial, ITaskSpeaker taskSpeaker)
    {
        _taskSpeaker = taskSpeaker;
        _save = save;
        _roundsCreator = roundsCreator;
        _tapTutorial = tapTutorial;
        _dragDropTutorial = dragDropTutorial;
    }

    protected override void OnInit()
    {
        _rounds = _roundsCreator!.GetRounds(Args.Task);
        PacksOrFail.Init();
        BalloonsOrFail.Init();
        _balloonSaves = [];
    }

    protected override async Promise OnRunAsync()
    {
        _ = _taskSpeaker!.SayTask();
        foreach (var round in _rounds)
        {
            SetupRound(round);
            _tapTutorial!.SetEnabled(round.RoundIndex == 0);
            await PlayRound();
            _tapTutorial.SetEnabled(false);
        }

        _save!.SaveBalloons([.. _balloonSaves]);
    }

    private void SetupRound(BirthdayBalloonsRound round)
    {
        RoundIndex = round.RoundIndex;
        var balloons = new List<BirthdayBalloon>();
        foreach (var id in round.BalloonsId)
        {
            var balloon = BalloonsOrFail.GetBalloon(id);
            balloons.Add(balloon);
            if (id == round.CorrectBalloonData.CorrectBalloonId && round.RoundIndex == 0)
            {
                _dragDropTutorial!.SetEnabled(true);
                _tapTutorial!.SetEnabled(true);
                _dragDropTutorial.CacheTutorialArgs(new DragDropTutorialHandArgs(balloon.Transform, PumpOrFail.BalloonPlace, 0f));
            }
        }

        balloons.Shuffle();
        PacksOrFail.SetupBalloons([.. balloons]);
        PumpOrFail.SetupData(round.CorrectBalloonData);
    }

    private async Promise PlayRound()
    {
        await PacksOrFail.ShowRound();
        await PumpOrFail.ShowContour();
        BalloonsOrFail.SetDragEnabled(true);
        _dragDropTutorial!.RunWithCachedArgs(false);
        var placed = await PumpOrFail.WaitCorrectBalloon();
        _dragDropTutorial.Stop();
        SceneObject.Promise(PacksOrFail.Hide, PromiseMode.Single);
        await PumpOrFail.WaitInflation();
        _balloonSaves.Add(placed);
        BalloonsOrFail.ClearRound();
        _dragDropTutorial.SetEnabled(false);
        _tapTutorial!.SetEnabled(false);
    }
}
