/*
 * Turns tutorial events from the bus into calls on the injected TutorialController. Construct has
 * to run before OnCreated, which subscribes five handlers that OnDestroyed takes off again. The
 * three hand events stop what is shown and then make their request, while the stop and disable
 * events make a single call.
 */
using Galvor.Patterns.EventBus;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials.Events;

namespace Tumbli.Tutorials;

/// <summary>
/// Offers the scene's hands as bus events, for parts of a scene that do not hold the controller:
/// every hand event replaces the hands shown before it.
/// </summary>
public sealed class TutorialEventBusController : Behaviour
{
    private IEventBus? _eventBus;
    private TutorialController? _controller;
    /// <summary>
    /// The handlers are kept in fields so that UnSubscribe gets the very objects Subscribe was
    /// given.
    /// </summary>
    private BusEvent<DragDropTutorialEvent>? _onDragDrop;
    private BusEvent<TapTutorialEvent>? _onTap;
    private BusEvent<SplineTutorialEvent>? _onSpline;
    private BusEvent<StopTutorialEvent>? _onStop;
    private BusEvent<DisableTutorialEvent>? _onDisable;

    [Inject]
    public void Construct(IEventBus eventBus, TutorialController controller)
    {
        _eventBus = eventBus;
        _controller = controller;
    }

    protected override void OnCreated()
    {
        if (_eventBus is not { } bus)
        {
            throw new InvalidOperationException($"The tutorial event listener on '{Name}' was not injected; it must be made through the scene's container.");
        }

        _onDragDrop = OnDragDrop;
        _onTap = OnTap;
        _onSpline = OnSpline;
        _onStop = OnStop;
        _onDisable = OnDisable;
        bus.Subscribe(_onDragDrop);
        bus.Subscribe(_onTap);
        bus.Subscribe(_onSpline);
        bus.Subscribe(_onStop);
        bus.Subscribe(_onDisable);
    }

    protected override void OnDestroyed()
    {
        // All five fields are filled before the first Subscribe, so a null _onDragDrop means
        // nothing was subscribed.
        if (_eventBus is not { } bus || _onDragDrop is null)
        {
            return;
        }

        bus.UnSubscribe(_onDragDrop);
        bus.UnSubscribe(_onTap!);
        bus.UnSubscribe(_onSpline!);
        bus.UnSubscribe(_onStop!);
        bus.UnSubscribe(_onDisable!);
    }

    private void OnDragDrop(DragDropTutorialEvent e)
    {
        // Stop does not give back used requests: with a limit of 3, a fourth event clears the
        // shown hand and brings no new one.
        _controller!.Stop();
        _controller.DragDrop(e);
    }

    private void OnTap(TapTutorialEvent e)
    {
        _controller!.Stop();
        _controller.Tap(e);
    }

    private void OnSpline(SplineTutorialEvent e)
    {
        _controller!.Stop();
        _controller.Spline(e);
    }

    private void OnStop(StopTutorialEvent e) => _controller!.Stop();

    /// <summary>
    /// Refuses later requests only; a hand already shown stays until a stop.
    /// </summary>
    private void OnDisable(DisableTutorialEvent e) => _controller!.SetTutorialEnabled(false);
}
