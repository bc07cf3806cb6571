/*
 * Turns drag events from the bus into a flow between 0 and 1, and that flow into the particle
 * system's emission rate. The event handlers and the two water switches only write the flow, while
 * OnLateUpdate lowers it and passes it to the jet. Injection must come before Init, which throws
 * without a bus, and Hide removes the subscriptions Init makes.
 */
using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Patterns.EventBus;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// The shower head with its jet: the water runs at full flow while the head is dragged, fades out
/// in two thirds of a second while the finger rests and stops as the finger lifts.
/// </summary>
public sealed class Shower : Behaviour, ILateUpdate
{
    private IEventBus? _eventBus;
    private float _waterFlow;

    public BoolAnimator? BoolAnimator { get; set; }

    public ShowerDrag? Drag { get; set; }

    public ParticleSystem? Particle { get; set; }

    /// <summary>Flow lost per second.</summary>
    public float WaterFlowFalloff { get; set; } = 1.5f;

    /// <summary>The jet's emission at full flow.</summary>
    public float EmissionRate { get; set; } = 35f;

    public float WaterFlow => _waterFlow;

    [Inject]
    public void Inject(IEventBus eventBus) => _eventBus = eventBus;

    public void Init()
    {
        var bus = _eventBus ?? throw new InvalidOperationException($"The shower '{Name}' was not injected with the scene's bus.");
        bus.Subscribe<EndDragEvent>(OnEndDrag);
        bus.Subscribe<DragEvent>(OnDrag);
        Drag?.Enable();
    }

    public void EnableWater() => _waterFlow = 1f;

    public void DisableWater() => _waterFlow = 0f;

    public void OnLateUpdate()
    {
        // The decay also runs during a drag, so each drag event has to refill the flow. At the
        // default falloff, a full flow left alone for 0.5 s drops to 1 - 1.5 * 0.5 = 0.25.
        _waterFlow = Math.Clamp(_waterFlow - (WaterFlowFalloff * Host.Time.DeltaTime), 0f, 1f);
        if (Particle is not null)
        {
            Particle.RateMultiplier = EmissionRate * _waterFlow;
        }
    }

    public async Promise Show()
    {
        if (BoolAnimator is not null)
        {
            await BoolAnimator.SetValueAsync(true);
        }
    }

    public async Promise Hide()
    {
        _eventBus?.UnSubscribe<EndDragEvent>(OnEndDrag);
        _eventBus?.UnSubscribe<DragEvent>(OnDrag);
        Drag?.Disable();
        // With the end-drag handler already unsubscribed, the flow is zeroed here.
        _waterFlow = 0f;
        if (Drag is not null)
        {
            var head = Drag.Transform;
            // Slides the head back to local x 0 and waits for it before the animator is switched
            // off.
            await TweenManager.Of(Host).To(() => head.LocalPosition.X, x => head.LocalPosition = head.LocalPosition with { X = x }, 0f, 0.5f).SetTarget(head).ToPromise();
        }

        if (BoolAnimator is not null)
        {
            await BoolAnimator.SetValueAsync(false);
        }
    }

    private void OnDrag(DragEvent e)
    {
        // The bus is shared, so drags of other objects are ignored.
        if (e.Drag == Drag)
        {
            _waterFlow = 1f;
        }
    }

    private void OnEndDrag(EndDragEvent e)
    {
        if (e.Drag == Drag)
        {
            _waterFlow = 0f;
        }
    }
}
