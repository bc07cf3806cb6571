/*
 * Runs the free-play dressing stage as a set of event handlers around the base class's
 * StageSequence. Init must come first: it keeps the animal, opens its drop area and subscribes to
 * the scene's bus. Show then spawns the accessories, and the spawn event leaves one in
 * _tutorialAccessory for StartTutorial to point the hand at. The CompleteEvent reaches
 * OnCompleteButton, which closes the drop area and completes the base promise, so that
 * StageSequence goes on to Hide.
 */
using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Patterns.EventBus;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// The last stage: the child feeds the animal biscuits, puts accessories on it from the shelves and
/// blows bubbles; the complete button, shown after the first of these, ends it with a heart bounce.
/// The animal's drop area stops judging drops as the stage ends.
/// </summary>
public sealed class DressingStage : BathStageBase
{
    private DragDropTutorialController? _tutorial;
    private Animal? _animal;
    /// <summary>
    /// The accessory of the latest AccessorySpawnEvent, null before the first one; a new spawn
    /// overwrites it.
    /// </summary>
    private Accessory? _tutorialAccessory;

    public IReadOnlyList<BoolAnimator> BackgroundObjects { get; set; } = [];

    public BubbleBlower? BubbleBlower { get; set; }

    public IReadOnlyList<Biscuit> Biscuits { get; set; } = [];

    public IReadOnlyList<AccessorySpawner> AccessorySpawners { get; set; } = [];

    public CompleteButton? CompleteButton { get; set; }

    public float ShowTime { get; set; } = 1f;

    public float HideTime { get; set; } = 1f;

    public float ShowDelay { get; set; } = 0.5f;

    private AnimalDrop Drop => _animal?.Drop ?? throw new InvalidOperationException($"The stage '{Name}' has no animal to dress.");

    [Inject]
    public void InjectTutorial(DragDropTutorialController tutorial) => _tutorial = tutorial;

    public override void Init(Animal animal, int runIndex)
    {
        ArgumentNullException.ThrowIfNull(animal);
        // Checked before anything is subscribed, so a stage without shelves fails with no handler
        // left on the bus.
        if (AccessorySpawners.Count == 0)
        {
            throw new InvalidOperationException($"The stage '{Name}' has no accessory shelves.");
        }

        _animal = animal;
        Drop.SetStage(Drop.LastStage);
        Drop.Enable();
        animal.LookAtCursor?.Init();
        foreach (var biscuit in Biscuits)
        {
            biscuit.Init();
        }

        // Subscribed before Show calls SpawnAccessory; a spawn event sent earlier would be missed
        // and the stage would start without a tutorial hand.
        EventBus.Subscribe<AccessorySpawnEvent>(OnAccessorySpawned);
        foreach (var spawner in AccessorySpawners)
        {
            spawner.Init(runIndex);
        }

        CompleteButton?.Listen();
        EventBus.Subscribe<DisableTutorialEvent>(DisableTutorial);
        EventBus.Subscribe<UserInputEvent>(OnUserInput);
        // OnCompleteButton takes the place of the base Complete on the bus, because closing the
        // drop area and the heart bounce belong to the ending too; it calls Complete itself.
        EventBus.Subscribe<CompleteEvent>(OnCompleteButton);
    }

    public override async Promise Show()
    {
        foreach (var prop in BackgroundObjects)
        {
            // Not awaited, so the animations may overlap: the next thing starts ShowDelay after
            // this one started, finished or not.
            _ = prop.SetValueAsync(true);
            await Timeline.Delay(ShowDelay);
        }

        if (BubbleBlower is not null)
        {
            _ = BubbleBlower.Show();
        }

        foreach (var biscuit in Biscuits)
        {
            _ = biscuit.Show();
            await Timeline.Delay(ShowDelay);
        }

        foreach (var spawner in AccessorySpawners)
        {
            spawner.SpawnAccessory();
            await Timeline.Delay(ShowDelay);
        }

        await Timeline.Delay(ShowTime);
    }

    public void OnAccessorySpawned(AccessorySpawnEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        _tutorialAccessory = e.Accessory;
    }

    public override void StartTutorial()
    {
        if (_tutorialAccessory is null)
        {
            return;
        }

        _tutorial!.SetEnabled(true);
        _tutorial.Run(new DragDropTutorialHandArgs(_tutorialAccessory.Transform, _animal!.TutorialTarget ?? _animal.Transform, 0f), false);
    }

    public void DisableTutorial(DisableTutorialEvent e)
    {
        _tutorial!.Stop();
        _tutorial.SetEnabled(false);
        // Unsubscribed on its first run, so a later event, such as another tap on the blower
        // sends, does not stop the controller again.
        EventBus.UnSubscribe<DisableTutorialEvent>(DisableTutorial);
    }

    public void OnCompleteButton(CompleteEvent e)
    {
        EventBus.UnSubscribe<CompleteEvent>(OnCompleteButton);
        EventBus.UnSubscribe<UserInputEvent>(OnUserInput);
        Drop.Disable();
        Complete(e);
        _animal?.HeartBounce();
    }

    public override async Promise Hide() => await Timeline.Delay(HideTime);
}
