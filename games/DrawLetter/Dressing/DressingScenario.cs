using EduTumbli.EduGames.Core;
using Galvor.Addressable;
using Galvor.Content;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// The dressing round: a character whose body is the picture of the letter's word, accessory slots
/// beside it. The child drags accessories onto the body; after the first one stays, the complete
/// button ends the round. The letter stands by in the colour picked in the draw-the-letter scene
/// and says its name when tapped. A round that cannot be set up ends failed.
/// </summary>
public sealed class DressingScenario : EduGamesScenario
{
    private readonly PromiseCompletionSource _sceneCompletion = new();
    private LetterConfig? _letterConfig;
    private LetterFactory? _letterFactory;
    private IReadOnlyList<LetterBuilderArgs> _letterBuilderArgs = [];
    private Background? _background;
    private ContentLoader? _content;
    private DragDropTutorialController? _dragDropTutorial;
    private LetterController? _letterController;
    private LetterBuilderArgs? _colorSet;
    private Exception? _setUpFault;

    public Character? Character { get; set; }

    public CompleteButton? CompleteButton { get; set; }

    public AccessoryBouncer? AccessoryBouncer { get; set; }

    public IReadOnlyList<AccessorySpawner> AccessorySpawners { get; set; } = [];

    public LetterTap? LetterTap { get; set; }

    public DressingDragTutorial? DragTutorial { get; set; }

    public DeleteButton? DeleteButton { get; set; }

    public float TutorialDelay { get; set; } = 1f;

    public float FinishTime { get; set; } = 4f;

    /// <summary>The colour set the letter is painted in: the one picked last in the draw-the-letter scene.</summary>
    public LetterBuilderArgs? ColorSet => _colorSet;

    /// <summary>Whether the child can dress the character now.</summary>
    public bool IsDressing { get; private set; }

    [Inject]
    public void Construct(LetterConfig letterConfig, LetterFactory letterFactory, IReadOnlyList<LetterBuilderArgs> letterBuilderArgs, Background background, ContentLoader content, DragDropTutorialController dragDropTutorial)
    {
        _letterConfig = letterConfig;
        _letterFactory = letterFactory;
        _letterBuilderArgs = letterBuilderArgs;
        _background = background;
        _content = content;
        _dragDropTutorial = dragDropTutorial;
    }

    protected override void OnInit()
    {
        try
        {
            _background!.Init(Args.Type, Args.TaskIndex == 0);
            _letterController = _letterFactory!.GetLetter(Args.Task);
            _letterController.Init();
            _colorSet = DrawLetterColors.Chosen(_letterConfig!, _letterBuilderArgs);
            _letterController.GetComponent<LetterBuilder>()?.Build(_colorSet, fillBack: true);
            Require(LetterTap, "letter tap").Init(Args.Task);
            Require(CompleteButton, "complete button").OnClick += Finish;
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or ArgumentException)
        {
            // Kept for the run to end with: the runner logs it once there.
            _setUpFault = e;
        }
    }

    protected override async Promise OnLoadAsync()
    {
        if (_setUpFault is not null)
        {
            return;
        }

        try
        {
            var address = _letterConfig!.GetSprite(Args.Task);
            var body = (address.Length == 0 ? null : await _content!.LoadAssetAsync<Sprite>(address, SceneObject.Scene).ToPromise())
                ?? throw new InvalidOperationException($"Dressing: the body picture \"{address}\" of the letter \"{Args.Task}\" did not load.");
            foreach (var spawner in AccessorySpawners)
            {
                await spawner.Config.Load(_content!, SceneObject.Scene);
            }

            Require(Character, "character").Init(body, _letterConfig.GetLimbs(Args.Task));
            foreach (var spawner in AccessorySpawners)
            {
                spawner.AccessorySpawned += a => DragTutorial?.OnAccessorySpawned(a.Transform);
                spawner.Init(Args.GameRunIndex);
            }
        }
        catch (InvalidOperationException e)
        {
            _setUpFault = e;
        }
    }

    protected override async Promise OnRunAsync()
    {
        if (_setUpFault is not null)
        {
            throw _setUpFault;
        }

        await _background!.Show();

        // The letter stands by for the whole round, fully drawn.
        _letterController!.Show().Forget();
        await Character!.Show();
        DeleteButton?.Show();
        AccessoryBouncer?.Enable();
        LetterTap!.Enable();
        IsDressing = true;
        SceneObject.Promise(StartTutorialWithDelay, PromiseMode.Single);

        await _sceneCompletion.promise;

        IsDressing = false;
        _letterController.Finish().Forget();
        DeleteButton?.Hide();
        AccessoryBouncer?.Disable();
        LetterTap.Disable();
        CompleteButton!.Hide();
        Character.Finish();
        await Timeline.Delay(FinishTime);
    }

    private async Promise StartTutorialWithDelay()
    {
        await Timeline.Delay(TutorialDelay);
        _dragDropTutorial!.SetEnabled(true);
        DragTutorial?.Run();
    }

    private void Finish()
    {
        CompleteButton!.OnClick -= Finish;
        _sceneCompletion.SetResult();
    }

    private static T Require<T>(T? part, string what)
        where T : class =>
        part ?? throw new InvalidOperationException($"Dressing: the scene has no {what}.");
}
