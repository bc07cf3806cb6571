/*
 * Carries one dressing item from its shelf to the animal or back out of play. The spawner makes
 * it, then calls Init, which needs the bus from Inject, and then Show, which allows dragging. From
 * there the bus drives it: picking it up stops its own animations, and a ReturnEvent marks it
 * returned and fades it out.
 */
using System.Numerics;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Patterns.EventBus;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>An accessory made at run time: put on at its kind's place on the animal, or, sent back, it fades out where it is and is not used again.</summary>
public sealed class Accessory : Behaviour
{
    private IEventBus? _eventBus;

    public AccessoryType Type { get; private set; }

    public Drag? Drag { get; set; }

    public DraggableAnimator? DraggableAnimator { get; set; }

    public BoolAnimator? BoolAnimator { get; set; }

    public SpriteRenderer? SpriteRenderer { get; set; }

    public BoxCollider2D? BoxCollider { get; set; }

    /// <summary>How much larger than its picture the accessory's grip is.</summary>
    public float ColliderScale { get; set; } = 1.1f;

    public bool IsReturned { get; private set; }

    [Inject]
    public void Inject(IEventBus eventBus) => _eventBus = eventBus;

    /// <summary>Takes the look <paramref name="sprite"/> holds and the kind.</summary>
    public void Init(SpriteRenderer sprite, AccessoryType type)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        var renderer = SpriteRenderer ?? throw new InvalidOperationException($"The accessory '{Name}' has no renderer.");
        renderer.Sprite = sprite.Sprite;
        if (BoxCollider is not null)
        {
            var size = renderer.LocalRect.Size * renderer.Transform.LocalScale.X;
            // The horizontal scale is applied to both sides, and each side is raised to at least
            // 0.8 before the grip factor. A look of 0.5 by 2 units thus becomes 0.8 by 2, then
            // 0.88 by 2.2 at a factor of 1.1.
            BoxCollider.Size = new Vector2(MathF.Max(size.X, 0.8f), MathF.Max(size.Y, 0.8f)) * ColliderScale;
        }

        var bus = _eventBus ?? throw new InvalidOperationException($"The accessory '{Name}' was not injected with the scene's bus.");
        bus.Subscribe<BeginDragEvent>(OnBeginDrag);
        bus.Subscribe<ReturnEvent>(OnReturn);
        Type = type;
    }

    public async Promise Show()
    {
        // Dragging is allowed before the fade is awaited, so the child can grab the accessory
        // while it is still appearing.
        Drag?.Enable();
        if (BoolAnimator is not null)
        {
            await BoolAnimator.SetValueAsync(true);
        }
    }

    public async Promise Hide()
    {
        Drag?.Disable();
        if (BoolAnimator is not null)
        {
            await BoolAnimator.SetValueAsync(false);
        }
    }

    public Promise MoveTowardsPosition(Vector3 position) =>
        (DraggableAnimator ?? throw new InvalidOperationException($"The accessory '{Name}' has no animator.")).MoveTowardsPosition(position);

    public void ReturnAccessory()
    {
        // Set before the fade starts, so code that asks during the fade already sees the accessory
        // as returned.
        IsReturned = true;
        SceneObject.Promise(Hide, PromiseMode.Single);
    }

    private void OnBeginDrag(BeginDragEvent e)
    {
        // The bus reports the drags of other things too, so the scene object tells whether this
        // accessory is meant.
        if (e.Drag.SceneObject == SceneObject)
        {
            DraggableAnimator?.KillAnimations();
        }
    }

    private void OnReturn(ReturnEvent e)
    {
        if (e.Drag.SceneObject == SceneObject)
        {
            ReturnAccessory();
        }
    }
}
