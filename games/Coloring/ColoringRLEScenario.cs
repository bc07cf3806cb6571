using System.Globalization;
using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Shell;
using EduTumbli.MetaGame.Audio;
using EduTumbli.GameCore.Speech;
using EduTumbli.Shared;
using Galvor.Content;
using Galvor.Core.Asyncs;
using Galvor.Game.Coloring;
using Galvor.Game.Coloring.ColoringRLE;
using Galvor.Game.Coloring.Core;
using Galvor.Game.Coloring.ImportRLE;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduGames.Coloring;

/// <summary>
/// A round of colouring: the picture of the round is loaded by name from the group "Coloring", the
/// child picks a colour and taps its areas until every area is filled; a right tap fills and sounds
/// success, a wrong one shakes the picture and sounds the fail. The hand shows where the selected
/// colour goes until the first right tap.
/// </summary>
public abstract class ColoringRLEScenario : EduGamesScenario
{
    private ColoringRoundsCreator? _roundsCreator;
    private AudioFxService? _audioFxService;
    private ITaskSpeaker? _speaker;
    private TapTutorialController? _tapTutorialController;
    private ContentLoader? _content;

    public string GroupName { get; set; } = "Coloring";

    public string AssetNameFormat { get; set; } = "{0}.asset";

    public PictureRLEController? PictureController { get; set; }

    /// <summary>What the hand points at; moved for every hint.</summary>
    public Transform? TutorialTarget { get; set; }

    public float TutorialHandAngle { get; set; } = 180f;

    public ColoringRound? CurrentRound { get; private set; }

    public GalvorColoringRLEConfig? ColoringConfig { get; private set; }

    /// <summary>The name of the picture config the round loads.</summary>
    public abstract string ConfigFileName { get; }

    protected ITaskSpeaker Speaker => _speaker!;

    protected PictureRLEController Controller => PictureController ?? throw new InvalidOperationException($"The coloring scenario '{Name}' has no picture controller.");

    [Inject]
    public void Construct(ColoringRoundsCreator roundsCreator, AudioFxService audioFxService, ITaskSpeaker speaker, TapTutorialController tapTutorialController, ContentLoader content)
    {
        (_roundsCreator, _audioFxService, _speaker) = (roundsCreator, audioFxService, speaker);
        (_tapTutorialController, _content) = (tapTutorialController, content);
    }

    protected override void OnInit()
    {
        var controller = Controller;
        controller.PaletteView!.Select += PaletteViewOnSelect;
        controller.AreaClick += PictureControllerOnAreaClick;
        _tapTutorialController!.SetEnabled(true);

        // The first run of a letter plays its first row; later runs walk through its rows.
        CurrentRound = _roundsCreator!.CreateRound(Args.Task, Args.GameRunIndex - 1);
    }

    protected override async Promise OnLoadAsync()
    {
        if (IsSetUpFaulted)
        {
            return;
        }

        var name = string.Format(CultureInfo.InvariantCulture, AssetNameFormat, ConfigFileName);
        var config = await CreateAndAddColoringConfig(GroupName + "/" + name);
        if (config is null)
        {
            SetUpFault(new InvalidOperationException($"the coloring picture \"{GroupName}/{name}\" did not load"));
            return;
        }

        // The palette's buttons are made of pictures of the content: they are there before the palette is built.
        var looks = new List<ContentSprite>();
        Controller.PaletteView!.SceneObject.GetComponentsInChildren(looks, includeInactive: true);
        while (looks.Exists(l => l.IsLoading))
        {
            await Timeline.SkipFrame();
        }

        ColoringConfig = config;
        var controller = Controller;
        controller.SetConfig(config);

        // The picture, its outline and the palette's set-up a frame apart, behind the curtain.
        await controller.PreloadConfigsOverFrames(config);
        await FrameSteps.NextFrame(Host);
        controller.LoadConfig();
        await AfterLoad();
    }

    protected override async Promise OnRunAsync()
    {
        _ = Speaker.SayTask();
        await Controller.Run();
        await Finish();
    }

    /// <summary>Loads the picture config at the address; none when it cannot be loaded.</summary>
    public async Promise<GalvorColoringRLEConfig?> CreateAndAddColoringConfig(string address)
    {
        var content = _content ?? throw new InvalidOperationException($"The coloring scenario '{Name}' was not injected.");
        // Owned by the scene: released when the scene unloads.
        var handle = content.LoadAssetAsync<GalvorColoringRLEConfig>(address, SceneObject.Scene);
        while (!handle.IsDone)
        {
            await Timeline.SkipFrame();
        }

        return handle.Result;
    }

    public void RunHint(RGBAColor? color)
    {
        StopHint();
        if (Controller.GetHintTarget(color) is { } point && TutorialTarget is { } target)
        {
            target.Position = point;
            _tapTutorialController!.Run(new TapTutorialHandArgs(target, 1f, TutorialHandAngle, false), false);
        }
    }

    public void StopHint() => _tapTutorialController!.Stop();

    public Promise SayFinishAsync() => Speaker.SayFinish();

    public Promise SayLetterAsync() => Speaker.SayLetter(CurrentRound!.Letter);

    protected virtual Promise AfterLoad()
    {
        var done = new Promise();
        done.SetResult();
        return done;
    }

    protected abstract Promise Finish();

    protected virtual void OnAreaClick(ColoringRuntimeArea area, bool isCorrect, bool isColorComplete)
    {
    }

    protected override void OnDestroyed()
    {
        if (PictureController is { } controller)
        {
            if (controller.PaletteView is { } palette)
            {
                palette.Select -= PaletteViewOnSelect;
            }

            controller.AreaClick -= PictureControllerOnAreaClick;
        }

        base.OnDestroyed();
    }

    private void PaletteViewOnSelect(ColorButton colorButton) => RunHint(colorButton.Color);

    private void PictureControllerOnAreaClick(ColoringRuntimeArea area, bool isCorrect, bool isColorComplete)
    {
        if (isCorrect)
        {
            _audioFxService!.PlaySuccess();
            _tapTutorialController!.SetEnabled(false);
            _tapTutorialController.Stop();
        }
        else
        {
            _audioFxService!.PlayFail();
        }

        OnAreaClick(area, isCorrect, isColorComplete);
    }
}
