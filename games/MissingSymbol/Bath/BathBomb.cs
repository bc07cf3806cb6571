using System.Numerics;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Patterns.EventBus;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>A bath bomb: dropped into the bath it jumps in, fizzes and tints the water its colour, then comes back to its place a while later.</summary>
public sealed class BathBomb : Behaviour
{
    private IEventBus? _eventBus;

    public Drag? Drag { get; set; }

    public DraggableAnimator? DraggableAnimator { get; set; }

    public BoolAnimator? BoolAnimator { get; set; }

    public Color Color { get; set; } = Color.White;

    public float RespawnDelay { get; set; } = 3f;

    /// <summary>Set when its stage is over: it still comes back into view but can no longer be taken.</summary>
    public bool Retired { get; set; }

    public float DropTime { get; set; } = 0.15f;

    public float JumpPower { get; set; } = 1f;

    private Drag Item => Drag ?? throw new InvalidOperationException($"The bath bomb '{Name}' has no drag.");

    [Inject]
    public void Inject(IEventBus eventBus) => _eventBus = eventBus;

    public void Init()
    {
        var bus = _eventBus ?? throw new InvalidOperationException($"The bath bomb '{Name}' was not injected with the scene's bus.");
        bus.Subscribe<BeginDragEvent>(OnBeginDrag);
        bus.Subscribe<ReturnEvent>(OnReturn);
    }

    public async Promise Show()
    {
        if (!Retired)
        {
            Item.Enable();
        }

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

    /// <summary>Jumps into <paramref name="target"/>, its x kept within <paramref name="width"/> of the target's.</summary>
    public async Promise Drop(Transform target, float width)
    {
        ArgumentNullException.ThrowIfNull(target);
        Item.Disable();
        Transform.Parent = target;
        var to = target.Position;
        var x = Math.Clamp(Transform.Position.X, to.X - width, to.X + width);
        await Transform.DoJump(new Vector3(x, to.Y, Transform.Position.Z), JumpPower, 1, DropTime).ToPromise();
    }

    /// <summary>Vanishes, flies home unseen and shows again after <see cref="RespawnDelay"/>.</summary>
    public async Promise Use()
    {
        await Hide();
        Item.Return();
        await Timeline.Delay(RespawnDelay);
        _ = Show();
    }

    private void OnBeginDrag(BeginDragEvent e)
    {
        if (e.Drag.SceneObject == SceneObject)
        {
            DraggableAnimator?.KillAnimations();
        }
    }

    private void OnReturn(ReturnEvent e)
    {
        if (e.Drag.SceneObject == SceneObject)
        {
            DraggableAnimator?.ReturnToDefaultPosition();
        }
    }
}
