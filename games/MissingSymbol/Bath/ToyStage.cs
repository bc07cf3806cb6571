using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Patterns.EventBus;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// Free play in the bath: toys float, bath bombs tint the water, the bubble blower blows. The first
/// of these brings up the complete button; its tap ends the stage with a heart bounce, and the bath
/// stops judging drops, so that a later stage's things are not taken for toys.
/// </summary>
public sealed class ToyStage : BathStageBase
{
    private DragDropTutorialController? _tutorial;
    private Animal? _animal;

    public IReadOnlyList<BoolAnimator> BackgroundObjects { get; set; } = [];

    public IReadOnlyList<Draggable> Toys { get; set; } = [];

    public IReadOnlyList<BathBomb> Bombs { get; set; } = [];

    public BubbleBlower? BubbleBlower { get; set; }

    public Bath? Bath { get; set; }

    public CompleteButton? CompleteButton { get; set; }

    public float ShowTime { get; set; } = 1f;

    public float HideTime { get; set; } = 1f;

    public float ShowDelay { get; set; } = 0.5f;

    private Bath Tub => Bath ?? throw new InvalidOperationException($"The stage '{Name}' has no bath.");

    [Inject]
    public void InjectTutorial(DragDropTutorialController tutorial) => _tutorial = tutorial;

    public override void Init(Animal animal, int runIndex)
    {
        ArgumentNullException.ThrowIfNull(animal);
        if (Toys.Count == 0)
        {
            throw new InvalidOperationException($"The stage '{Name}' has no toys.");
        }

        _animal = animal;
        animal.Click?.Enable();
        animal.ToggleTap(true);
        animal.LookAtCursor?.Init();
        animal.Swipe?.Disable();
        Tub.Init(animal);
        foreach (var toy in Toys)
        {
            toy.Init();
        }

        foreach (var bomb in Bombs)
        {
            bomb.Init();
        }

        CompleteButton?.Listen();
        EventBus.Subscribe<DisableTutorialEvent>(DisableTutorial);
        EventBus.Subscribe<UserInputEvent>(OnUserInput);
        EventBus.Subscribe<CompleteEvent>(OnCompleteButton);
    }

    public override async Promise Show()
    {
        _animal?.Swipe?.HideClean();
        foreach (var prop in BackgroundObjects)
        {
            _ = prop.SetValueAsync(true);
        }

        await Timeline.Delay(ShowTime);
        foreach (var toy in Toys)
        {
            _ = toy.Show();
            await Timeline.Delay(ShowDelay);
        }

        foreach (var bomb in Bombs)
        {
            _ = bomb.Show();
            await Timeline.Delay(ShowDelay);
        }

        if (BubbleBlower is not null)
        {
            _ = BubbleBlower.Show();
        }

        await Timeline.Delay(ShowTime);
    }

    public override void StartTutorial()
    {
        _tutorial!.SetEnabled(true);
        _tutorial.Run(new DragDropTutorialHandArgs(Toys[0].Transform, Tub.TutorialTarget ?? Tub.Transform, 0f), false);
    }

    public void DisableTutorial(DisableTutorialEvent e)
    {
        _tutorial!.Stop();
        _tutorial.SetEnabled(false);
        EventBus.UnSubscribe<DisableTutorialEvent>(DisableTutorial);
    }

    public void OnCompleteButton(CompleteEvent e)
    {
        EventBus.UnSubscribe<CompleteEvent>(OnCompleteButton);
        EventBus.UnSubscribe<UserInputEvent>(OnUserInput);
        Tub.Disable();
        Complete(e);
        _animal?.HeartBounce();
    }

    /// <summary>The stage's things stay where they are, but can no longer be taken: a later stage's drop targets are not meant for them.</summary>
    public override async Promise Hide()
    {
        foreach (var toy in Toys)
        {
            toy.Drag?.Disable();
        }

        foreach (var bomb in Bombs)
        {
            bomb.Retired = true;
            bomb.Drag?.Disable();
        }

        await Timeline.Delay(HideTime);
    }
}
