using EduTumbli.GameCore.AudioMap;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.Birthday.Balloons;

/// <summary>
/// Where a balloon round is decided: the outline of the wanted balloon, the drop place that takes
/// only that balloon, and the strokes that blow it up; full, it says its word, bounces and flies away.
/// </summary>
public sealed class BirthdayBalloonsPump : Behaviour
{
    private AudioMapService? _audioMapService;
    private BirthdayBalloonsGameConfig _gameConfig = new();
    private TapTutorialController? _tapTutorial;
    private IBirthdayBalloonInflatableView? _inflatableView;
    private AudioMapItem _audioTask;

    public BirthdayBalloonsClickablePump? ClickablePump { get; set; }

    public BirthdayBalloonPlace? Place { get; set; }

    public BirthdayBalloonContour? Contour { get; set; }

    public Transform? InflationPoint { get; set; }

    public BirthdaySpriteBank? Pictures { get; set; }

    /// <summary>Where the drag hand puts the wanted balloon down.</summary>
    public Transform BalloonPlace => Place?.Transform ?? Transform;

    private BirthdayBalloonsClickablePump Body => ClickablePump ?? throw new InvalidOperationException("The pump has no body.");

    [Inject]
    public void Construct(AudioMapService audioMapService, BirthdayBalloonsGameConfig gameConfig, TapTutorialController tapTutorial)
    {
        _audioMapService = audioMapService;
        _gameConfig = gameConfig;
        _tapTutorial = tapTutorial;
    }

    public void SetupData(BirthdayBalloonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Place?.SetupCorrectAnswer(data.CorrectBalloonId);
        _audioTask = data.AudioMapItem;
        Contour?.SetSprite(Pictures?.Get(data.ContourSprite));
    }

    public async Promise ShowContour()
    {
        if (Contour is not null)
        {
            await Contour.Show();
        }
    }

    /// <summary>The save data of the balloon the child placed: its id and the colours it had when dropped.</summary>
    public async Promise<BirthdayBalloonsSaveData> WaitCorrectBalloon()
    {
        var place = Place ?? throw new InvalidOperationException("The pump has no drop place.");
        var balloon = await place.WaitForCorrectBalloonView();
        _inflatableView = balloon.InflatableView;
        return balloon.GetDataForSave();
    }

    /// <summary>The strokes, each one step of growth; then the word, the bounce and the flight.</summary>
    public async Promise WaitInflation()
    {
        var view = _inflatableView ?? throw new InvalidOperationException("The pump holds no balloon to blow up.");
        view.InitInflate((InflationPoint ?? Transform).Position);
        for (var i = 0; i < _gameConfig.PumpPhasesAmount; i++)
        {
            if (i == 0)
            {
                _tapTutorial?.Run(new TapTutorialHandArgs(Body.Transform, false), false);
            }

            await Body.WaitForClick();
            _tapTutorial?.Stop();
            if (i + 1 == _gameConfig.PumpPhasesAmount && Contour is not null)
            {
                SceneObject.Promise(Contour.Hide, PromiseMode.Single);
            }

            await view.PlayInflateStep();
        }

        _ = _audioMapService?.PlayItem(_audioTask);
        await view.BounceAsync();
        await view.FlyAway();
        _inflatableView = null;
    }
}
