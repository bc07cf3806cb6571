using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Patterns.EventBus;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// A thing of the bath the child drags to the animal: shown and hidden by its bool animator, its drag on
/// only while it is shown; taken by the finger its idle animations stop, and let go where it is not taken
/// it goes back to its place.
/// </summary>
public abstract class BathThing : Behaviour
{
    private IEventBus? _eventBus;

    public Drag? Drag { get; set; }

    public DraggableAnimator? DraggableAnimator { get; set; }

    public BoolAnimator? BoolAnimator { get; set; }

    public float DropTime { get; set; } = 0.15f;

    public float JumpPower { get; set; } = 1f;

    /// <summary>What the thing is called in the failures it reports ("bath bomb").</summary>
    protected abstract string Kind { get; }

    protected Drag Item => Drag ?? throw new InvalidOperationException($"The {Kind} '{Name}' has no drag.");

    [Inject]
    public void Inject(IEventBus eventBus) => _eventBus = eventBus;

    public void Init()
    {
        var bus = _eventBus ?? throw new InvalidOperationException($"The {Kind} '{Name}' was not injected with the scene's bus.");
        bus.Subscribe<BeginDragEvent>(OnBeginDrag);
        bus.Subscribe<ReturnEvent>(OnReturn);
    }

    public async Promise Show()
    {
        Item.Enable();
        if (BoolAnimator is not null)
        {
            await BoolAnimator.SetValueAsync(true);
        }
    }

    public async Promise Hide()
    {
        Item.Disable();
        if (BoolAnimator is not null)
        {
            await BoolAnimator.SetValueAsync(false);
        }
    }

    /// <summary>Taken by the finger: its idle animations stop.</summary>
    protected virtual void OnTaken() => DraggableAnimator?.KillAnimations();

    /// <summary>Let go where it is not taken: back to its place.</summary>
    protected virtual void OnReturned() => DraggableAnimator?.ReturnToDefaultPosition();

    private void OnBeginDrag(BeginDragEvent e)
    {
        if (e.Drag.SceneObject == SceneObject)
        {
            OnTaken();
        }
    }

    private void OnReturn(ReturnEvent e)
    {
        if (e.Drag.SceneObject == SceneObject)
        {
            OnReturned();
        }
    }
}
