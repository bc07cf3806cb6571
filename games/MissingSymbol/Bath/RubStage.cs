using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Patterns.EventBus;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// A washing stage in which the child rubs the animal with a tool that hangs on a hook: every move
/// of the tool over the animal adds to the washing progress; once it is full the animal sparkles,
/// and the stage ends when the finger lifts.
/// </summary>
public abstract class RubStage : BathStageBase
{
    private DragDropTutorialController? _tutorial;
    private Animal? _animal;
    private float _progress;

    /// <summary>The hook the tool hangs on.</summary>
    public BoolAnimator? Hook { get; set; }

    public Draggable? Tool { get; set; }

    /// <summary>Progress gained per second of rubbing.</summary>
    public float CleaningSpeed { get; set; } = 1f;

    public float Progress => _progress;

    protected Animal Animal => _animal ?? throw new InvalidOperationException($"The stage '{Name}' has no animal yet.");

    protected AnimalSwipe Swipe => Animal.Swipe ?? throw new InvalidOperationException($"The animal {Animal.Name} has no swipe area.");

    private Draggable RequiredTool => Tool ?? throw new InvalidOperationException($"The stage '{Name}' has no tool.");

    [Inject]
    public void InjectTutorial(DragDropTutorialController tutorial) => _tutorial = tutorial;

    public override void Init(Animal animal, int runIndex)
    {
        RequiredTool.Init();
        _animal = animal;
        Swipe.Enable();
        EventBus.Subscribe<SwipeEvent>(OnSwipe);
        EventBus.Subscribe<EndDragEvent>(OnEndDrag);
        EventBus.Subscribe<UserInputEvent>(OnUserInput);
    }

    public override async Promise Show()
    {
        Swipe.HideClean();
        if (Hook is not null)
        {
            await Hook.SetValueAsync(true);
        }

        await RequiredTool.Show();
    }

    public override void StartTutorial()
    {
        _tutorial!.SetEnabled(true);
        _tutorial.Run(new DragDropTutorialHandArgs(RequiredTool.Transform, Animal.TutorialTarget ?? Animal.Transform, 0f), false);
    }

    public void OnSwipe(SwipeEvent e)
    {
        if (_progress >= 1f)
        {
            return;
        }

        _tutorial!.Stop();
        _tutorial.SetEnabled(false);
        _progress = Math.Clamp(_progress + (CleaningSpeed * Host.Time.DeltaTime), 0f, 1f);
        Rub(_progress);
        if (_progress >= 1f)
        {
            Swipe.ShowClean();
        }
    }

    public void OnEndDrag(EndDragEvent e)
    {
        if (_progress < 1f)
        {
            return;
        }

        EventBus.UnSubscribe<EndDragEvent>(OnEndDrag);
        EventBus.UnSubscribe<SwipeEvent>(OnSwipe);
        EventBus.UnSubscribe<UserInputEvent>(OnUserInput);
        Complete(default);
    }

    public override async Promise Hide()
    {
        Swipe.Disable();
        await RequiredTool.Hide();
        if (Hook is not null)
        {
            await Hook.SetValueAsync(false);
        }
    }

    /// <summary>What a rub does to the animal at the washing's new progress.</summary>
    protected abstract void Rub(float progress);
}
