using EduTumbli.EduGames.Shared.Letters;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// The dressing round: a character whose body is the picture of the letter's word, accessory slots
/// beside it. The child drags accessories onto the body; after the first one stays, the complete
/// button ends the round. The letter stands by in the colour picked in the draw-the-letter scene
/// and says its name when tapped. A round that cannot be set up ends failed.
/// </summary>
public sealed class DressingScenario : DrawLetterSceneScenario
{
    private readonly PromiseCompletionSource _sceneCompletion = new();
    private DragDropTutorialController? _dragDropTutorial;

    public Character? Character { get; set; }

    public CompleteButton? CompleteButton { get; set; }

    public AccessoryBouncer? AccessoryBouncer { get; set; }

    public IReadOnlyList<AccessorySpawner> AccessorySpawners { get; set; } = [];

    public DressingDragTutorial? DragTutorial { get; set; }

    public DeleteButton? DeleteButton { get; set; }

    public float TutorialDelay { get; set; } = 1f;

    public float FinishTime { get; set; } = 4f;

    /// <summary>Whether the child can dress the character now.</summary>
    public bool IsDressing { get; private set; }

    [Inject]
    public void Inject(DragDropTutorialController dragDropTutorial) => _dragDropTutorial = dragDropTutorial;

    protected override void OnSetUp(LetterBuilderArgs colorSet) => Require(CompleteButton, "complete button").OnClick += Finish;

    protected override async Promise OnLoadAsync()
    {
        if (IsFaulted)
        {
            return;
        }

        try
        {
            var body = await LoadWordPicture(DressingScene.Name);
            foreach (var spawner in AccessorySpawners)
            {
                await spawner.Config.Load(Content, SceneObject.Scene);
            }

            Require(Character, "character").Init(body, LetterConfig!.GetLimbs(Args.Task));
            foreach (var spawner in AccessorySpawners)
            {
                spawner.AccessorySpawned += a => DragTutorial?.OnAccessorySpawned(a.Transform);
                spawner.Init(Args.GameRunIndex);
            }
        }
        catch (InvalidOperationException e)
        {
            Fault(e);
        }
    }

    protected override async Promise OnRunAsync()
    {
        await Background!.Show();

        // The letter stands by for the whole round, fully drawn.
        LetterController!.Show().Forget();
        await Character!.Show();
        DeleteButton?.Show();
        AccessoryBouncer?.Enable();
        LetterTap!.Enable();
        IsDressing = true;
        SceneObject.Promise(StartTutorialWithDelay, PromiseMode.Single);

        await _sceneCompletion.promise;

        IsDressing = false;
        LetterController.Finish().Forget();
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
}
