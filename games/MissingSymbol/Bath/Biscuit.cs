using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Patterns.EventBus;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>A biscuit: fed to the animal it is eaten, flies home unseen and comes back a while later; <see cref="Type"/> is the feeling it gives.</summary>
public sealed class Biscuit : Behaviour
{
    private IEventBus? _eventBus;

    public Drag? Drag { get; set; }

    public DraggableAnimator? DraggableAnimator { get; set; }

    public BoolAnimator? BoolAnimator { get; set; }

    /// <summary>Which of the animal's emotions this biscuit shows.</summary>
    public int Type { get; set; }

    public float RespawnDelay { get; set; } = 3f;

    public float DropTime { get; set; } = 0.15f;

    public float JumpPower { get; set; } = 1f;

    private Drag Item => Drag ?? throw new InvalidOperationException($"The biscuit '{Name}' has no drag.");

    [Inject]
    public void Inject(IEventBus eventBus) => _eventBus = eventBus;

    public void Init()
    {
        var bus = _eventBus ?? throw new InvalidOperationException($"The biscuit '{Name}' was not injected with the scene's bus.");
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

    public async Promise Use()
    {
        await Hide();
        Item.Return();
        await Timeline.Delay(RespawnDelay);
        _ = Show();
    }

    public async Promise MoveTowardsTransform(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Item.Disable();
        Transform.Parent = target;
        await Transform.DoJump(target.Position, JumpPower, 1, DropTime).ToPromise();
    }

    private void OnBeginDrag(BeginDragEvent e)
    {
        if (e.Drag.SceneObject != SceneObject)
        {
            return;
        }

        DraggableAnimator?.KillAnimations();
        DraggableAnimator?.EndFloat();
    }

    private void OnReturn(ReturnEvent e)
    {
        if (e.Drag.SceneObject == SceneObject)
        {
            DraggableAnimator?.ReturnToDefaultPosition();
        }
    }
}
