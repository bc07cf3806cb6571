/*
 * Gives the animal one medicine, following the base class's StageSequence. Init readies the
 * medicine, points the animal's drop area at this medicine's number and subscribes the handlers;
 * Show and StartTutorial then bring in the box, the medicine and the hand. A CompleteEvent
 * completes the base promise, after which Hide closes the drop area and updates the animal's look.
 */
using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Patterns.EventBus;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// A medicine for the animal, in the colour of the play's reward: a ghost on the animal marks its
/// place, and dropped anywhere on the animal it goes there and the stage ends. As the stage goes,
/// the animal looks a step less poorly.
/// </summary>
public sealed class MedicineStage : BathStageBase
{
    private DragDropTutorialController? _tutorial;
    private AnimalConfig? _config;
    private Animal? _animal;

    public MedicineStageName MedicineName { get; set; }

    public BoolAnimator? BackgroundObject { get; set; }

    public Draggable? Medicine { get; set; }

    public IReadOnlyList<AnimalColor> MedicineColors { get; set; } = [];

    public float HideDelay { get; set; } = 1f;

    public float ShowDelay { get; set; } = 1f;

    private Draggable Item => Medicine ?? throw new InvalidOperationException($"The stage '{Name}' has no medicine.");

    private AnimalDrop Drop => _animal?.Drop ?? throw new InvalidOperationException($"The stage '{Name}' has no animal to treat.");

    [Inject]
    public void InjectStage(DragDropTutorialController tutorial, AnimalConfig config)
    {
        _tutorial = tutorial;
        _config = config;
    }

    public override void Init(Animal animal, int runIndex)
    {
        // Comes first because the Item getter throws when no medicine is set, before the animal is
        // kept or a handler subscribed.
        Item.Init();
        _animal = animal;
        // Needs _animal already set, since the Drop getter reads it and throws on null.
        Drop.SetStage((int)MedicineName);
        Drop.Enable();
        EventBus.Subscribe<DisableTutorialEvent>(DisableTutorial);
        EventBus.Subscribe<UserInputEvent>(OnUserInput);
        // The base Complete is the handler itself and unsubscribes as it runs, so Hide has only
        // OnUserInput left to take off.
        EventBus.Subscribe<CompleteEvent>(Complete);
        foreach (var part in MedicineColors)
        {
            // The reward is read as the stage begins, not while the scene is being built.
            part.SetColor(_config!.RewardVariant);
        }
    }

    public override async Promise Show()
    {
        BackgroundObject?.SetValue(true);
        await Timeline.Delay(ShowDelay);
        await Item.Show();
    }

    public override void StartTutorial()
    {
        _tutorial!.SetEnabled(true);
        _tutorial.Run(new DragDropTutorialHandArgs(Item.Transform, _animal!.TutorialTarget ?? _animal.Transform, 0f), false);
    }

    public void DisableTutorial(DisableTutorialEvent e)
    {
        _tutorial!.Stop();
        _tutorial.SetEnabled(false);
        EventBus.UnSubscribe<DisableTutorialEvent>(DisableTutorial);
    }

    public override async Promise Hide()
    {
        // Closed before the waits below, so the area is not left open while the medicine goes
        // away.
        Drop.Disable();
        EventBus.UnSubscribe<UserInputEvent>(OnUserInput);
        // One past this medicine's number: 1 after COMPRESS, 2 after MIXTURE, 3 after PATCH.
        Drop.UpdateDisgust((int)MedicineName + 1);
        await Timeline.Delay(HideDelay);
        await Item.Hide();
        if (BackgroundObject is not null)
        {
            await BackgroundObject.SetValueAsync(false);
        }
    }
}
