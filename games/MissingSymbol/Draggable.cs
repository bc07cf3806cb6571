using System.Numerics;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Patterns.EventBus;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>A bath thing the child drags: shown and hidden by its bool animator, sent home by its animator when it is not taken.</summary>
public sealed class Draggable : Behaviour
{
    private IEventBus? _eventBus;

    public Drag? Drag { get; set; }

    public DraggableAnimator? DraggableAnimator { get; set; }

    public BoolAnimator? BoolAnimator { get; set; }

    public float DropTime { get; set; } = 0.15f;

    public float JumpPower { get; set; } = 1f;

    private Drag Item => Drag ?? throw new InvalidOperationException($"The bath thing '{Name}' has no drag.");

    private DraggableAnimator Mover => DraggableAnimator ?? throw new InvalidOperationException($"The bath thing '{Name}' has no animator.");

    [Inject]
    public void Inject(IEventBus eventBus) => _eventBus = eventBus;

    public void Init()
    {
        var bus = _eventBus ?? throw new InvalidOperationException($"The bath thing '{Name}' was not injected with the scene's bus.");
        bus.Subscribe<BeginDragEvent>(OnBeginDrag);
        bus.Subscribe<ReturnEvent>(OnReturn);
    }

    public async Promise Show()
    {
        Item.Enable();
        if (BoolAnimator is { } visibility)
        {
            await visibility.SetValueAsync(true);
        }
    }

    public async Promise Hide()
    {
        Item.Disable();
        if (BoolAnimator is { } visibility)
        {
            await visibility.SetValueAsync(false);
        }
    }

    /// <summary>Jumps onto <paramref name="target"/>'s height, its x kept within [<paramref name="minX"/>, <paramref name="maxX"/>].</summary>
    public async Promise Drop(Transform target, float minX, float maxX)
    {
        ArgumentNullException.ThrowIfNull(target);
        Transform.Parent = target;
        var to = target.Position;
        var x = Math.Clamp(Transform.Position.X, minX, maxX);
        await Transform.DoJump(new Vector3(x, to.Y, to.Z), JumpPower, 1, DropTime).ToPromise();
    }

    public Promise MoveTowardsPosition(Vector3 position) => Mover.MoveTowardsPosition(position);

    public Promise MoveTowardsTransform(Transform target) => Mover.MoveTowardsTransform(target);

    public void Use() => Mover.Use();

    public void ShowWaterBorder() => Mover.StartFloat();

    public void HideWaterBorder() => Mover.EndFloat();

    private void OnBeginDrag(BeginDragEvent e)
    {
        if (e.Drag.SceneObject != SceneObject)
        {
            return;
        }

        Mover.KillAnimations();
        Mover.EndFloat();
    }

    private void OnReturn(ReturnEvent e)
    {
        if (e.Drag.SceneObject != SceneObject)
        {
            return;
        }

        Mover.ReturnToDefaultPosition();
        Mover.EndFloat();
    }
}
